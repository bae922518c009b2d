/*
 * Tests three pieces of the card screens: the pager, the container that shares room between texts,
 * and the big card's frame. The first two are checked by their numbers after a layout or an
 * animation. The frame is checked by its picture: the stage is captured with the baked frame and
 * then with the plain drawing, and the two are compared pixel by pixel or by their total colour.
 */
using SkiaSharp;

namespace Glyphora.Game.Tests;

public sealed class CardWidgetTests
{
    [Fact]
    public void A_pager_keeps_its_page_buttons_and_mask_right_as_pages_come_and_go() =>
        Installation.Run(game =>
        {
            var (mask, next) = (new Node().Sized(100), new Button());
            var pager = new HorizontalScrollSnapExt { MaskArea = mask, NextButton = next }.Sized(100);
            Scene.Root.Add(pager);
            Node[] pages = [new(), new(), new(), new()];
            foreach (var page in pages)
                pager.AddChild(page);

            pager.GoToPage(3);
            game.Play(3);
            // Each page is as wide as the pager, so page 3 sits at 3 * 100. Being the last, it
            // turns the next button off.
            Assert.Equal((300, false), (pager.Offset, next.Interactable));
            // Only the page in the mask and its direct neighbour stay active.
            Assert.Equal([false, false, true, true], pages.Select(page => page.Active));

            Assert.Null(pager.RemoveChild(4));
            Assert.Same(pages[3], pager.RemoveChild(3));
            // Removing the page on view moves the pager back to the new last one, at 2 * 100, and
            // page 1 becomes active again as its neighbour.
            Assert.Equal((2, 200, true), (pager.CurrentPage, pager.Offset, pages[1].Active));

            Assert.Equal(pages[..3], pager.RemoveAllChildren());
            Assert.Equal((0, 0, 0), (pager.PageCount, pager.CurrentPage, pager.Offset));
        });

    /// <summary>
    /// The bounds hold for both texts, so the short one shrinks along with the long one. Two words
    /// keep the full 48, and 5000 words stop at the floor of 8.
    /// </summary>
    [Theory]
    [InlineData(2, 48, 48)]
    [InlineData(30, 9, 47)]
    [InlineData(5000, 8, 8)]
    public void The_texts_of_a_card_share_their_room_and_shrink_until_they_fit(int words, int least, int most) =>
        Installation.Run(_ =>
        {
            Label[] texts = [Kit.Body("Rome"), Kit.Body(string.Join(' ', Enumerable.Repeat("eternal", words)))];
            var info = new CardInfoContainer([], texts);
            Scene.Root.Add(info.Add(texts.Select(text => new Node().Sized(600, 120).Add(text.Stretched()))));

            info.UpdateContainerSizes();

            Assert.All(texts, text => Assert.InRange(text.FontSize, least, most));
            // The heights are shared out anew but still add up to the two slots of 120. The longer
            // text gets the larger part once there is too little room.
            Assert.Equal(240, texts.Sum(text => text.Node.Height));
            Assert.True(words == 2 || texts[1].Node.Height > texts[0].Node.Height);
        });

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void The_big_cards_baked_frame_looks_like_its_drawing_at_rest_and_growing_and_is_baked_once_a_size(
        int width,
        int height
    ) =>
        Installation.Run(_ =>
        {
            var stage = Stage.Current;
            stage.Resize(width, height);
            var style = CardStyle.Of(CardCategory.Wildlife);
            var size = new Vector2(CardArt.Width, CardArt.Height) * 2.9f;
            var baked = new Node().Sized(size.X, size.Y).With(new CardFrame { Trim = style.Color });
            var drawn = new Node()
                .Sized(size.X, size.Y)
                .With(new Image(CardArt.Frame(style)) { Fit = ImageFit.Stretch })
                .Hidden();
            // The counter is shared by all frames, so the test compares it with its value from
            // before.
            var bakes = CardFrame.Bakes;

            // Captured before either node is added, this is what Ink measures against.
            var background = Pixels();
            Scene.Root.Add(baked, drawn);
            // Both ends of the list are full size, so the last round also shows that coming back
            // to rest needs no second bake.
            foreach (var scale in new[] { 1, 0.3f, 0.6f, 0.9f, 1 })
            {
                baked.Scale = drawn.Scale = new Vector2(scale);
                (baked.Active, drawn.Active) = (true, false);
                var fromBaked = Pixels();
                (baked.Active, drawn.Active) = (false, true);
                var fromDrawing = Pixels();
                if (scale == 1)
                {
                    // At rest, the same to the pixel.
                    Assert.InRange(fromBaked.Zip(fromDrawing, Difference).Max(), 0, 8);
                    continue;
                }
                // Growing, smoothed differently, yet with as much of each colour.
                var (ink, drawnInk) = (Ink(fromBaked), Ink(fromDrawing));
                // Scaling shifts single pixels at the edges, so only the sums are compared, within
                // 4 percent.
                Assert.InRange(ink, drawnInk * 0.96, drawnInk * 1.04);
            }
            Assert.Equal(bakes + 1, CardFrame.Bakes);

            SKColor[] Pixels()
            {
                stage.Step(0.05f);
                stage.Step(0.05f);
                using var image = stage.Capture();
                using var bitmap = SKBitmap.FromImage(image);
                return bitmap.Pixels;
            }

            double Ink(SKColor[] pixels) => pixels.Zip(background, Difference).Sum();

            // The largest gap among red, green and blue, from 0 to 255; alpha is left out.
            static int Difference(SKColor a, SKColor b) =>
                new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs);
        });
}
