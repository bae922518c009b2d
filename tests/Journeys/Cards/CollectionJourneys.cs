/*
 * Plays through the card collection: winning cards by finishing levels, finding them under their
 * category, opening and flipping one, and paging the carousel on its back. Collector is imported
 * statically and supplies Owning for the prepared player, Grid for the thumbnails of the chosen
 * category and Names for the card names in it. Most scripts enter by cardCollectionButton, then
 * act through taps and compare the grid with the card data.
 */
using System.Numerics;
using Glyphora.Engine;
using Glyphora.Levels;
using Vantrel;
using Vantrel.Cards;
using Vantrel.Init;
using static Glyphora.Journeys.Cards.Collector;

namespace Glyphora.Journeys.Cards;

public sealed class CollectionJourneys
{
    [Fact]
    public void Twenty_levels_win_the_four_cards_that_stood_behind_them() =>
        Play.Game(game =>
        {
            // In the order they are won, one for every five levels.
            int[] cards = [3001, 2019, 4021, 1002];
            for (var level = 1; level <= 20; level++)
            {
                game.ReachBoard();
                // Levels 1 to 5 give index 0 and level 6 gives 1, so a card stays behind the board
                // for five levels.
                Assert.Equal(cards[(level - 1) / 5], Scene.Find<CardTexture>()!.LoadedCardId);
                Assert.Equal(1080, game.PictureOf("CardTexture")!.Width);
                game.Play(1);
                // Counts finished groups of five: after level 4 the list is still empty, after
                // level 5 it holds 3001, after level 20 all four.
                Assert.Equal(string.Join('|', cards[..(level / 5)]), game.Preferences.GetString("claimed_cards", ""));
            }

            // An offer may still open just after the board is up.
            game.ReachBoard();
            game.Wait(1);
            game.ReachBoard();
            game.Tap("backButton");
            game.Wait(3);
            // The wheel may or may not open by itself here, and would cover the collection button.
            if (game.IsShown("LuckyWheelPopupView"))
                game.Tap("closeButton");
            game.Tap("cardCollectionButton");
            // Answers the notice about downloads, which comes on the first visit; the second visit
            // below must not show it again.
            game.Tap("acceptButton");
            foreach (var card in cards)
            {
                var category = CardsData.GetCardCategory(card);
                game.Tap($"{category}Tab");
                // Choosing a tab refills the grid, so wait until its size fits. It has a place for
                // each card of the category, won or not, while Names gives just the won one.
                game.Until(() => Grid.Thumbnails.Count == CardsConfig.CardCategoriesCount[category]);
                Assert.Equal([CardsData.GetCardInfo(card).CardName], Names());
                Assert.Equal(300, Grid.Thumbnails[0].Node.GetInChildren<Image>()!.Picture!.Width);
            }

            game.Tap("backButton");
            game.Tap("cardCollectionButton");
            Assert.False(game.IsShown("CardDownloadInfoPopupView"));
            Assert.Equal(CardCategory.Famous, Grid.Category);
        });

    [Fact]
    public void Cards_lie_in_the_order_they_were_won_and_only_once_after_a_visit_to_the_shop() =>
        Play.Game(
            Owning("3004|2019|3001|3004|3999|3002"),
            game =>
            {
                game.Tap("cardCollectionButton");
                game.Wait(2);
                game.Tap("shopButton");
                game.Until("ShopView");
                game.Tap("backButton");
                game.Wait(2);

                // From six entries three remain: 3004 is listed twice but shown once, 2019 belongs
                // to another category, and 3999 is no known card.
                Assert.Equal(["Rome", "London", "Paris"], Names());
                // Hidden thumbnails are counted as well, so a second set built on the return from
                // the shop would show up as more than 112.
                Assert.Equal(112, Grid.Node.GetAllInChildren<CardThumbView>(includeHidden: true).Count());
                Assert.Contains("3/112", game.Texts("CitiesTab"));
                game.Tap("backButton");
                game.UntilGone("CardCollectionView");
            }
        );

    [Fact]
    public void The_last_card_can_be_scrolled_to_and_only_those_near_the_view_hold_a_picture() =>
        Play.Game(
            Owning(string.Join('|', Enumerable.Range(3001, 112))),
            game =>
            {
                game.Tap("cardCollectionButton");
                game.Wait(2);
                // Far more than the grid's length, so that it stops at its end.
                game.Scroll(Screen.Center, -500);
                game.Wait(2);

                // Of 112 owned cards only about a screenful may hold a picture; the upper bound
                // catches pictures that are not released while scrolling.
                Assert.InRange(Grid.Thumbnails.Count(card => !card.IsImageNull), 7, 15);
                game.Tap(Grid.Thumbnails[^1]);
                game.Until(() => game.CanTap("closeButton"));
                Assert.Contains(CardsData.GetCardInfo(3112).CardName, game.Texts("frontCard"));
            }
        );

    [Fact]
    public void Names_follow_a_change_of_language() =>
        Play.Game(
            Owning("3004"),
            game =>
            {
                game.Tap("cardCollectionButton");
                // The first visit builds the names in the old language, so the second shows
                // whether they are renewed.
                game.Tap("backButton");
                GameBootstrap.GetNavigation().ToScreen<LanguagePopupView>();
                game.Tap("\"Deutsch\"");
                game.Tap("confirmButton");
                game.Until(() => LSh.Language == Language.DE);
                game.Tap("cardCollectionButton");

                Assert.Equal(["Rom"], Names());
            }
        );

    [Fact]
    public void A_card_opens_flips_closes_and_opens_face_up_again() =>
        Play.Game(
            Owning("3001"),
            game =>
            {
                game.OpenFirstCard();
                Assert.Equal(1080, game.PictureOf("frontCardImage")!.Width);
                Assert.Equal(Screen.Center, game.Until("frontCard").WorldPosition);

                game.Tap("flipButton");
                game.UntilGone("frontCard");
                Assert.Contains("No. 1 of 112", game.Texts("backCard"));
                Assert.False(game.CanTap("closeButton"));
                // Turned back and over once more just before closing, so that the next opening
                // shows whether the turned state is carried over.
                game.Tap("flipButtonBack");
                game.Tap("flipButton");
                game.Tap("closeButton");
                game.UntilGone("SelectedCardView");

                // Only 3001 is owned, so the second place is an empty one. Click merely presses at
                // the position, where Tap would look for something to be tapped.
                game.Click(Grid.Thumbnails[1].Node.WorldPosition);
                Assert.False(game.IsShown("SelectedCardView"));
                game.Tap(Grid.Thumbnails[0]);
                game.Until(() => game.CanTap("flipButton"));
                Assert.False(game.IsShown("backCard"));
            }
        );

    /// <summary>
    /// 3001 is the only card owned, so 5001 is a prize the player does not have yet. The flag
    /// passed to OpenCard differs as well, but the missing category button is expected in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(5001, false, false)]
    [InlineData(3001, true, true)]
    public void A_prize_on_show_offers_no_wallpaper_and_flips_only_once_owned(int cardId, bool prevented, bool flips) =>
        Play.Game(
            Owning("3001"),
            game =>
            {
                game.Until("playButton");
                GameBootstrap.SelectedCardView.OpenCard(
                    new(cardId, CardsData.GetCardCategory(cardId), default, prevented)
                );
                game.Until(() => game.CanTap("closeButton"));

                Assert.False(game.CanTap("categoryButton"));
                // Presses the card itself, which lies at the centre of the screen.
                game.Click(Screen.Center);
                game.Wait(1);
                Assert.Equal(flips, game.IsShown("backCard"));
            }
        );

    [Fact]
    public void The_carousel_turns_by_itself_and_more_slowly_after_a_swipe() =>
        Play.Game(
            Owning("3001"),
            game =>
            {
                game.OpenFirstCard();
                game.Tap("flipButton");
                var pager = game.Until<HorizontalScrollSnapExt>();
                Assert.InRange(SecondsUntilPage(1), 4.9, 5.1);
                // Counted from the moment the page before was reached, so the time of the slide
                // comes on top of the five seconds. The third wait shows that the last page leads
                // back to the first.
                Assert.InRange(SecondsUntilPage(2), 5, 7);
                Assert.InRange(SecondsUntilPage(0), 5, 7);
                game.Wait(2);

                // Backwards off the first page, a short swipe, and one of more than half a page.
                foreach (var (way, page) in new[] { (300, 0), (-200, 1), (600, 0), (-600, 1) })
                {
                    // Starts half the distance back, so the swipe is centred on the pager. For 300
                    // it runs from -150 to +150 in eleven points 30 apart.
                    var from = pager.Node.WorldPosition - new Vector2(way / 2, 0);
                    game.Drag([.. Enumerable.Range(0, 11).Select(step => from + new Vector2(way * step / 10, 0))]);
                    game.Wait(2);
                    // Dragging right goes back a page and dragging left goes on, but never past
                    // the first page. The offset must be a whole number of page widths, so the
                    // slide has settled and not stopped halfway.
                    Assert.Equal((page, page * pager.Node.Width), (pager.CurrentPage, pager.Offset));
                }
                // The two seconds waited after the last swipe come on top, so the page stands for
                // 10 to 12 seconds instead of 5 to 7.
                Assert.InRange(SecondsUntilPage(2), 8, 10);

                // Measures game time from the call, not from the last turn of the page, so any
                // wait before it shortens the result.
                double SecondsUntilPage(int page)
                {
                    var start = game.Seconds;
                    game.Until(() => pager.CurrentPage == page);
                    return game.Seconds - start;
                }
            }
        );
}
