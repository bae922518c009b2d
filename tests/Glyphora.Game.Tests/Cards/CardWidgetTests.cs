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
            Assert.Equal((300, false), (pager.Offset, next.Interactable));
            Assert.Equal([false, false, true, true], pages.Select(page => page.Active));

            Assert.Null(pager.RemoveChild(4));
            Assert.Same(pages[3], pager.RemoveChild(3));
            Assert.Equal((2, 200, true), (pager.CurrentPage, pager.Offset, pages[1].Active));

            Assert.Equal(pages[..3], pager.RemoveAllChildren());
            Assert.Equal((0, 0, 0), (pager.PageCount, pager.CurrentPage, pager.Offset));
        });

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
            Assert.Equal(240, texts.Sum(text => text.Node.Height));
            Assert.True(words == 2 || texts[1].Node.Height > texts[0].Node.Height);
        });
}
