/*
 * Repaints a finished study as dots, stones, glass, stitches, strokes or lines. Most techniques
 * first lay the study down as an underpainting, then cover it with marks whose colours are looked
 * up at their positions. Stamp serves those that repeat one mark on a grid, Scattered those that
 * need loose points, and Cells supplies irregular pieces. The study is only read; chance comes
 * from the easel's dice.
 */
using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

/// <summary>Crafts and ways of painting, each of which rebuilds a study out of its own kind of mark.</summary>
internal static class Techniques
{
    public static void Dots(Easel easel, Study study)
    {
        Underpaint(easel, study, 0.12f);
        foreach (var point in Scattered(easel, 1.9f))
        {
            study[point].ToHsl(out var hue, out var saturation, out var lightness);
            // The added 360 keeps the remainder from going negative: hue 5 with a spread of -10
            // becomes 355.
            var dot = SKColor.FromHsl((hue + 360 + easel.Dice.Spread(16)) % 360, saturation, lightness);
            easel.Disc(point.X, point.Y, easel.Dice.Between(0.75f, 1.1f), dot.Toned(easel.Dice.Spread(0.1f)));
        }
    }

    public static void Mosaic(Easel easel, Study study)
    {
        const float Size = 2.3f;
        Underpaint(easel, study, -0.28f);
        // The stones are laid in rings round the hero, as a mosaicist would.
        for (var radius = Size / 2; radius < 120; radius += Size)
            foreach (var angle in Steps(radius, radius + MathF.Tau, (int)(MathF.Tau * radius / Size)))
            {
                // A ring holds as many stones as fit its length, 28 at radius 10.35. Its angles
                // start at the radius itself, so joints do not line up from ring to ring. The
                // stones are 2 wide at a pitch of 2.3, and the dark underpainting shows as grout.
                var point = new SKPoint(50, 88) + Polar(angle, radius);
                using (easel.At(point.X, point.Y, float.RadiansToDegrees(angle) + easel.Dice.Spread(5)))
                    easel.Fill(Box(-1, -1, 2, 2, 0.3f), study[point].Toned(easel.Dice.Spread(0.09f)));
            }
    }

    public static void StainedGlass(Easel easel, Study study)
    {
        Underpaint(easel, study, 0);
        // Equal sizes make the panes about as large in busy places as in plain ones.
        foreach (var (_, corners) in Cells.Cover(study, easel.Dice, 13, 13))
        {
            var (pane, tone) = (Polygon(corners), easel.Dice.Spread(0.3f));
            // Overlay with a lighter or darker grey varies the pane's brightness while the
            // landscape still shows through.
            easel.Fill(pane, SKColors.Gray.Toned(tone), SKBlendMode.Overlay);
            easel.Blend(pane, pane.Bounds.Top, pane.Bounds.MidY, SKColors.White.Faded(0.2f), SKColors.White.Faded(0));
            easel.Stroke(pane, 0.45f, Colours.Shadow);
        }
        // Lead also runs wherever two colours meet.
        foreach (var point in Grid(0.2f, 0.2f).Where(point => study.Detail(point, 0.16f) > 0.16f))
            easel.Disc(point.X, point.Y, 0.2f, Colours.Shadow);
    }

    public static void Facets(Easel easel, Study study)
    {
        // Pairs each corner with the next, and the last with the first, so that triangles round
        // the seed fill the piece.
        foreach (var (seed, corners) in Cells.Cover(study, easel.Dice, 15, 3.6f))
        foreach (var (from, to) in corners.Zip([.. corners.Skip(1), corners[0]]))
        {
            var facet = Polygon([seed, from, to]);
            // The seed counts twice, so the sample is taken inside the facet, away from its outer
            // edge.
            var colour = study[(seed + seed + from + to).Times(0.25f)].Toned(easel.Dice.Spread(0.07f));
            easel.Fill(facet, colour);
            // A thin outline in the same colour hides the seams between facets.
            easel.Stroke(facet, 0.15f, colour);
        }
    }

    public static void CrossStitch(Easel easel, Study study)
    {
        Underpaint(easel, study, 0.3f);
        Stamp(
            easel,
            study,
            Grid(2.2f, 2.2f),
            thread =>
            {
                // The darker thread goes first, so the other one crosses over it.
                easel.Line(-0.7f, -0.7f, 0.7f, 0.7f, 0.8f, thread.Darker(0.1f));
                easel.Line(0.7f, -0.7f, -0.7f, 0.7f, 0.8f, thread);
            }
        );
    }

    public static void Knit(Easel easel, Study study)
    {
        Underpaint(easel, study, -0.22f);
        // The left half of a stitch; its mirror image makes the right. It is 2.9 high on rows 1.9
        // apart, so the rows interlock.
        var loop = Parse("M0 1.6Q-1.5 .6-1.2-1.3Q.1-.4 0 1.6Z");
        Stamp(
            easel,
            study,
            Grid(2.5f, 1.9f),
            wool =>
            {
                easel.Fill(loop, wool.Lighter(0.06f));
                easel.Fill(loop.Scaled(-1, 1), wool);
            }
        );
    }

    /// <summary>Broad strokes first, then finer ones only where there is something to describe.</summary>
    public static void Oils(Easel easel, Study study)
    {
        Underpaint(easel, study, 0);
        // Detail is never negative, so the limit of -1 lets the broad pass cover the whole card.
        foreach (var (size, detail) in new[] { (2.6f, -1), (1.4f, 0.12f), (0.8f, 0.25f) })
        foreach (var point in Scattered(easel, size * 1.1f).Where(point => study.Detail(point, size) > detail))
        {
            // Half a stroke, along a direction that drifts over the card. With the square, large
            // strokes are also longer in proportion: 7.4 by 2.1 at size 2.6, but 0.7 by 0.64 at
            // size 0.8.
            var sweep = Polar(easel.Dice.Noise(point.X / 26, point.Y / 26) * 1.3f - 0.3f, size * size * 0.55f);
            var paint = study[point].Toned(easel.Dice.Spread(0.11f));
            easel.Stroke(Polyline([point - sweep, point + sweep]), size * 0.8f, paint);
        }
    }

    public static void Halftone(Easel easel, Study study)
    {
        Underpaint(easel, study, 0.3f);
        // The dot's radius shrinks with brightness, from 1.25 for black to 0.5 for white.
        Stamp(
            easel,
            study,
            Grid(3, 1.5f, 0.5f),
            ink => easel.Disc(0, 0, 1.25f - ink.Brightness() * 0.75f, ink.Darker(0.1f))
        );
    }

    /// <summary>Wavy lines that swell where the study is dark, printed over a pale wash.</summary>
    public static void Engraving(Easel easel, Study study)
    {
        Underpaint(easel, study, 0.4f);
        for (var y = -3f; y < Easel.Height + 3; y += 1.7f)
        {
            // A list, since the pairing below reads the points twice.
            var cut = Across(x => y + MathF.Sin(x / 9 + y / 22) * 1.8f).ToList();
            // Each short piece gets its own width and colour from its starting point, so one line
            // can swell and thin along its way.
            foreach (var (from, to) in cut.Zip(cut.Skip(1)))
                easel.Line(
                    from.X,
                    from.Y,
                    to.X,
                    to.Y,
                    1.45f - study[from].Brightness() * 1.25f,
                    study[from].Darker(0.22f)
                );
        }
    }

    public static void Pixels(Easel easel, Study study)
    {
        const float Size = 100 / 54f;
        const int Level = 24;
        foreach (var point in Grid(Size, Size))
        {
            // Few colours, dithered like a chessboard, as on an old screen.
            var dither = (int)MathF.Round((point.X + point.Y) / Size) % 2 == 0 ? Level / 4 : Level * 3 / 4;
            // Rounds down to a multiple of 24 after adding 6 or 18, by turns. A channel of 110
            // becomes 96 on one square and 120 on the next, which blend to the eye. The cap
            // matters near white, where 255 + 18 would give 264.
            byte Coarse(byte channel) => (byte)Math.Min(255, (channel + dither) / Level * Level);
            // Grid points are the squares' corners, so the colour is taken from the middle.
            var colour = study[point + new SKPoint(Size / 2, Size / 2)];
            easel.Fill(
                SKRect.Create(point.X, point.Y, Size + 1, Size + 1),
                new SKColor(Coarse(colour.Red), Coarse(colour.Green), Coarse(colour.Blue))
            );
        }
    }

    /// <summary>The study itself, lighter or darker, that shows between the marks.</summary>
    private static void Underpaint(Easel easel, Study study, float tone)
    {
        easel.Canvas.DrawImage(study.Picture, Easel.Frame, new SKSamplingOptions(SKFilterMode.Linear));
        // The sign picks white or shadow and the size its strength; 0 leaves the study as it is.
        easel.Fill(Easel.Frame, (tone > 0 ? SKColors.White : Colours.Shadow).Faded(Math.Abs(tone)));
    }

    /// <summary>
    /// Moves the origin to each point, so a mark is drawn round (0, 0), and passes it the study's
    /// colour there.
    /// </summary>
    private static void Stamp(Easel easel, Study study, IEnumerable<SKPoint> points, Action<SKColor> mark)
    {
        foreach (var point in points)
            using (easel.At(point.X, point.Y))
                mark(study[point]);
    }

    /// <summary>
    /// Nudges grid points in random directions, then shuffles them, so that overlapping marks show
    /// no rows. The list fixes the rolls, and they all come before the caller's own.
    /// </summary>
    private static List<SKPoint> Scattered(Easel easel, float spacing) =>
        [
            .. Grid(spacing, spacing, 0.5f)
                .Select(point => point + Polar(easel.Dice.Between(0, MathF.Tau), spacing * 0.35f))
                .OrderBy(_ => easel.Dice.Between(0, 1)),
        ];
}
