/*
 * Checks what the stage paints, and how often, by drawing into bitmaps and counting calls of paint
 * callbacks. Tests of partial drawing keep one bitmap across frames, apply a change, let the stage
 * update it, and have `AssertUpToDate` compare it with a fresh capture. The kept bitmap must match
 * the stage's size and hold a full draw before `DrawChanges` can build on it. Other tests cover
 * hidden surfaces, frozen backgrounds, picture encoding and the reuse of rendered pictures.
 */
using System.Numerics;
using SkiaSharp;

namespace Glyphora.Engine.Tests;

public sealed class DrawingTests : StageTest
{
    private static readonly SKImageInfo Window = new(540, 960);

    [Fact]
    public void Drawing_only_the_changes_gives_the_same_picture_as_drawing_everything()
    {
        var tile = Show(
            new Box(Color.Hex(0x3366cc), 20) { Lip = 8, Shadow = 12 }
                .Sized(200)
                .Add(new Label("A"))
        );
        var other = Show(new Circle(Color.White).Sized(150).At(300, 600));
        // The changes build on each other: the label changes on a tile that has already moved, and
        // the last one destroys a node moved and reordered before.
        Action[] changes =
        [
            () => tile.At(-300, 200),
            () => tile.Node.GetInChildren<Label>()!.Text = "Longer",
            () => tile.Node.Alpha = 0.5f,
            () => other.At(-300, 200).Node.SiblingIndex = 0,
            () => tile.Active = false,
            () => other.Node.Destroy(),
        ];
        using var kept = new SKBitmap(Window);
        using var canvas = new SKCanvas(kept);
        Stage.Draw(canvas);
        foreach (var change in changes)
        {
            change();
            Play();
            Assert.True(Stage.NeedsDraw);
            // An empty area would mean the change was missed, and one above 480 rows that far more
            // than the change was painted again.
            Assert.InRange(Stage.DrawChanges(canvas).Height, 1, Window.Height / 2);
            AssertUpToDate(kept);
        }
    }

    [Fact]
    public void A_graphic_that_is_copied_from_its_stamp_still_follows_every_change()
    {
        // 621 by 1104 is 1.15 times the usual 540 by 960, so lengths no longer fall on the same
        // pixels. The bitmap below has to have this size too.
        Stage.Resize(621, 1104);
        var button = Show(new Box(Color.Hex(0x3366cc), 20) { Gloss = 0.2f }.Sized(300, 120));
        using var kept = new SKBitmap(621, 1104);
        using var canvas = new SKCanvas(kept);
        Action[] changes =
        [
            () => button.At(100, -40),
            () => button.Color = Color.White,
            () => button.Scaled(2),
            () => button.Node.Alpha = 0.5f,
        ];
        foreach (var change in changes)
        {
            // Several draws without a change let the stage settle on copying the button from its
            // stamp; only then does the change test that the stamp is not used stale.
            for (var draw = 0; draw < 5; draw++)
                Stage.Draw(canvas);
            change();
            Stage.DrawChanges(canvas);
            AssertUpToDate(kept);
        }
    }

    [Fact]
    public void A_frame_in_which_nothing_shown_changed_is_not_drawn()
    {
        var shown = Show(new Box(Color.White).Sized(100));
        // This tween runs on in every frame, but on a hidden node, so it must not ask for a draw.
        Show(new Node().Hidden()).RotateTo(360, 1).SetLoops(Tween.Forever);
        using var surface = SKSurface.Create(Window);
        Stage.Draw(surface.Canvas);
        // Setting the scale an unscaled box already has must not count as a change either.
        shown.Node.Scale = Vector2.One;
        Play(0.5f);
        Assert.False(Stage.NeedsDraw);
    }

    [Fact]
    public void A_backdrop_fills_a_wide_window_and_a_clip_cuts_its_children()
    {
        Stage.Resize(400, 100);
        Show(new Box(Color.White).CoveringWindow());
        Show(new Node().Sized(400).Clipping().Add(new Box(Color.Black).Sized(5000)));
        // A pixel's index is row times width plus column. Column 200 is the middle, inside the
        // clip; column 185 is just outside it, where the much larger black box must not reach.
        var pixels = Screen.Capture().GetPixels();
        Assert.Equal(
            [SKColors.White, SKColors.White, SKColors.Black],
            [pixels[0], pixels[50 * 400 + 185], pixels[50 * 400 + 200]]
        );
    }

    /// <summary>
    /// Measured from the shared middle, the panel reaches 500 across and 700 down. A drawing at
    /// (440, 630) ends at (490, 680), which is inside a square corner but outside one of radius
    /// 120, whose arc is centred on (380, 580). At (440, 0) it lies behind the straight edge and is
    /// spared; at (470, 0) it ends at 520 and shows.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(0.9f, 0, 0, 0, 1)]
    [InlineData(1, 0, 440, 630, 0)]
    [InlineData(1, 120, 440, 630, 1)]
    [InlineData(1, 120, 440, 0, 0)]
    [InlineData(1, 120, 470, 0, 1)]
    public void A_panel_spares_only_what_is_wholly_behind_its_solid_part(
        float alpha,
        float radius,
        float x,
        float y,
        int paints
    )
    {
        var painted = 0;
        Show(new Engine.Drawing((_, _, _) => painted++).Sized(100).At(x, y));
        Show(new Box(Color.White.WithAlpha(alpha), radius) { Shadow = 40 }.Sized(1000, 1400));
        Screen.Capture();
        Assert.Equal(paints, painted);
    }

    [Fact]
    public void What_lies_partly_behind_a_solid_panel_is_painted_only_around_it_and_shows_again_when_it_moves()
    {
        // Two probe spots near the left and right edges. `QuickReject` is true for a rectangle
        // outside the canvas's clip, so its negation tells whether the stage lets paint through
        // there.
        var (under, beside) = (SKRect.Create(10, 10, 10, 10), SKRect.Create(Screen.Width - 20, 10, 10, 10));
        var painted = new List<(bool Under, bool Beside)>();
        Show(new Box(Color.Hex(0x3366cc)).Stretched());
        Show(
            new Engine.Drawing(
                (canvas, _, _) => painted.Add((!canvas.QuickReject(under), !canvas.QuickReject(beside)))
            ).Stretched()
        );
        var panel = Show(new Box(Color.White).Stretched(0, 0, Screen.Width / 2, 0));
        using var kept = new SKBitmap(Window);
        using var canvas = new SKCanvas(kept);
        Stage.Draw(canvas);
        Assert.Equal([(false, true)], painted);

        // The panel now covers the right half, so the left spot is laid bare and the right one
        // hidden.
        panel.Node.Position += new Vector2(Screen.Width / 2, 0);
        Play();
        Stage.DrawChanges(canvas);
        Assert.Equal((true, false), painted[^1]);
        AssertUpToDate(kept);
    }

    [Fact]
    public void What_lies_behind_a_freezing_shade_is_copied_once_while_a_card_flies_over_it_and_again_when_it_changes()
    {
        var paints = 0;
        Show(new Box(Color.Hex(0x3366cc)).Stretched());
        // At -560 the tile lies beyond the card's left edge at -500, so its later change of colour
        // is not hidden by the card.
        var tile = Show(new Box(Color.White).Sized(60).At(-560, -1000));
        Show(new Engine.Drawing((_, _, _) => paints++).Sized(80));
        Show(new Box(Color.Black.WithAlpha(0.88f)) { FreezesWhatIsBehind = true }.Stretched());
        var card = Show(new Box(Color.Hex(0xcc3333)).Sized(1000, 1400));
        using var kept = new SKBitmap(Window);
        using var canvas = new SKCanvas(kept);

        // The card hides the drawing wholly, then only in part: the copy holds it all the same. A change behind
        // the shade is painted, and copied once it holds still.
        List<Action> frames = [.. new[] { 0f, 760, 0, 760, 0 }.Select(y => (Action)(() => card.At(0, y)))];
        frames.AddRange([() => tile.Color = Color.Hex(0xffcc00), () => card.At(0, 760), () => card.At(0, 0)]);
        var painted = new List<int>();
        foreach (var change in frames)
        {
            change();
            Play();
            paints = 0;
            Stage.Draw(canvas);
            // Noted before `AssertUpToDate`, whose own capture may run the paint callback as well.
            painted.Add(paints);
            AssertUpToDate(kept);
        }
        // The drawing is painted in the first two frames, then not while only the card moves. The
        // tile's new colour in the sixth frame brings two more paints, although the drawing itself
        // did not change.
        Assert.Equal([1, 1, 0, 0, 0, 1, 1, 0], painted);
    }

    [Fact]
    public void Pictures_survive_encoding_and_damaged_ones_are_refused()
    {
        // Gives 4096 different opaque colours; pixel 300, for example, has red 44 (300 - 256) and
        // green 18 (300 / 16). A swapped or shifted pixel would therefore show.
        SKColor[] colors = [.. Enumerable.Range(0, 64 * 64).Select(i => new SKColor((byte)i, (byte)(i / 16), 7))];
        var picture = Picture.FromPixels(64, 64, colors);
        Assert.Equal(colors, Picture.Decode(picture.EncodePng())!.GetPixels());
        Assert.Null(Picture.Decode(picture.EncodeJpeg()[..^200]));
        Assert.Null(Picture.Decode([1, 2, 3]));
        Assert.Null(Picture.Decode([]));
    }

    [Fact]
    public void Pictures_painted_in_turn_at_one_size_each_keep_their_own_pixels()
    {
        // The second is half blue and half clear: nothing of the first may show through its clear half.
        var red = Picture.Draw(40, 40, canvas => canvas.Clear(SKColors.Red));
        var blue = Picture.Draw(40, 40, canvas => canvas.DrawRect(0, 0, 20, 40, new SKPaint { Color = SKColors.Blue }));
        // Two images share each picture, so the later turns show a picture again after the other
        // one has been painted at the same size.
        var shown = new[] { red, blue, red, blue }.Select(picture => Show(new Image(picture).Sized(40))).ToList();
        var counts = new List<(int Red, int Blue)>();
        for (var turn = 0; turn < shown.Count; turn++)
        {
            shown.ForEach(image => image.Active = false);
            shown[turn].Active = true;
            Play();
            var pixels = Screen.Capture().GetPixels();
            counts.Add((pixels.Count(pixel => pixel == SKColors.Red), pixels.Count(pixel => pixel == SKColors.Blue)));
        }
        // The first showing of each picture sets the count that its second must repeat. Only exact
        // colours count, so a trace of the other picture makes the pairs differ.
        var (reds, blues) = (counts[0].Red, counts[1].Blue);
        Assert.True(reds > 0 && blues > 0);
        Assert.Equal([(reds, 0), (0, blues), (reds, 0), (0, blues)], counts);
    }

    [Fact]
    public void A_picture_shown_at_many_sizes_is_rendered_once_a_size_at_rest_and_not_at_all_while_they_change()
    {
        var renders = 0;
        // The callback paints nothing; it only counts how often the picture is rendered.
        var coin = Picture.Draw(100, 100, canvas => renders++);
        Show(new Image(coin).Sized(200));
        // The sizes run from 150 to 225 in steps of 15. Each round takes off ten times 4, so the
        // coins come to rest at sizes they have not rested at before.
        var flying = Enumerable.Range(0, 6).Select(i => Show(new Image(coin).Sized(150 + 15 * i))).ToList();
        using var surface = SKSurface.Create(Window);
        Stage.Draw(surface.Canvas);
        var counted = new List<int>();
        for (var round = 0; round < 3; round++)
        {
            // They shrink by a pixel every other frame, as coins do that fly to the purse, and then settle.
            renders = 0;
            for (var frame = 0; frame < 40; frame++)
            {
                if (frame % 2 == 0 && frame < 20)
                    flying.ForEach(image => image.Node.Size -= new Vector2(4));
                Play();
                Stage.Draw(surface.Canvas);
            }
            counted.Add(renders);
        }
        // One render for each of the six flying coins, after it settles. The coin resting at 200
        // adds none, since its size was rendered before the counting began.
        Assert.Equal([6, 6, 6], counted);
    }

    // Blending a stamp rounds differently from blending its strokes one by one.
    private static void AssertUpToDate(SKBitmap kept) =>
        Assert.InRange(
            Screen.Capture().GetPixels().Zip(kept.Pixels, (fresh, old) => Math.Abs(fresh.Blue - old.Blue)).Max(),
            0,
            8
        );
}
