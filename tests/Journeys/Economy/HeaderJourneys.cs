/*
 * Checks which elements the header shows as the player moves between menu, level and shop, and
 * where its back button leads. Some tests tap through the game as a player would, while others ask
 * HeaderView for layouts directly to hit moments that taps rarely reach. Layouts behave like a
 * stack: a new one covers the last, and going back uncovers it, so the tests compare
 * game.Header(), the shown names joined by spaces, before and after each step.
 */
using Glyphora.Engine;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Storage;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class HeaderJourneys
{
    [Fact]
    public void The_header_follows_the_player_into_a_level_through_the_shop_and_back() =>
        OnMenu(game =>
        {
            Assert.Equal("shopButton", game.Header());
            game.ReachBoard();
            Assert.Equal("backButton levelName shopButton", game.Header());
            Assert.Equal(["Level 6"], game.Texts("levelName"));

            game.Tap("shopButton");
            // The second tap, made with the shop already open, must not add a step: a single tap
            // on back below returns to the level.
            game.Tap("shopButton");
            Assert.Equal("backButton shopButton", game.Header());
            game.Tap("backButton");
            Assert.Equal("backButton levelName shopButton", game.Header());

            game.Tap("backButton");
            game.Until<MainMenuView>();
            Assert.Equal("shopButton", game.Header());
        });

    [Theory]
    [InlineData(1_050)]
    [InlineData(99_999)]
    [InlineData(888_888)]
    public void The_balance_keeps_clear_of_its_coin_and_its_plus(int gold) =>
        OnMenu(game =>
        {
            PlayerProgress.SetGold(gold);
            // The stored amount was changed directly, so the button is told to redraw, through the
            // main thread's queue. The wait lets the label settle on the final amount before it is
            // measured.
            MainThread.Post(() => Scene.Find<GoldButtonView>()!.UpdateGoldAmount());
            game.Wait(2);
            var text = game.Until("shopButton").Subtree().Single(node => node.Name == "text");
            var label = text.Get<Label>()!;
            Assert.Equal(Numbers.Amount(gold), label.PlainText);
            // Character rectangles are in the label's own space, so the left edge of the first
            // character and the right edge of the last are converted to world space before they
            // are compared with the coin and the plus.
            var (first, last) = (label.CharacterRect(0), label.CharacterRect(label.PlainText.Length - 1));
            var (start, end) = (text.ToWorld(new(first.Min.X, 0)).X, text.ToWorld(new(last.Max.X, 0)).X);
            var (coin, plus) = (game.Until("coin").WorldRect, game.Until("plus").WorldRect);
            // The text may touch the coin but must end at least 12 units before the plus: if it
            // ends at 100, the plus may start at 112 or later. The message prints the four edges
            // for a failure.
            Assert.True(start >= coin.Max.X && plus.Min.X - end >= 12, $"{coin.Max.X} {start}..{end} {plus.Min.X}");
        });

    [Fact]
    public void A_shop_opened_while_the_level_starts_keeps_the_back_button() =>
        OnMenu(game =>
        {
            game.Tap("playButton");
            // Follows the tap on play without a wait, so the shop opens while the level is still
            // starting. The level's layout is then asked for underneath the open shop and must not
            // replace the shop's header.
            Navigation.ToScreen<ShopView>();
            HeaderView.Instance.GrammarQuestion();
            game.Wait(3);
            Assert.Equal("backButton shopButton", game.Header());

            game.Tap("backButton");
            Assert.True(Navigation.IsGameplay());
            // With the shop gone, the layout requested in the meantime comes to light, and it
            // shows no elements.
            Assert.Equal("", game.Header());
        });

    [Fact]
    public void A_double_click_on_back_goes_back_one_step() =>
        OnMenu(game =>
        {
            game.ReachBoard();
            game.Run("tap shopButton\nwait 1");
            // The position is taken once, so that the second click lands on the same spot whatever
            // the header shows by then. If that click counted too, it would lead on from the level
            // to the main menu.
            var back = game.Until("backButton").WorldPosition;
            game.Click(back);
            game.Wait(0.15);
            game.Click(back);
            Assert.True(Navigation.IsGameplay());
        });

    [Fact]
    public void Back_passes_over_the_handler_of_a_popup_that_has_gone() =>
        OnMenu(game =>
        {
            var presses = 0;
            HeaderView.Instance.ChallengeGame();
            // The listener belongs to the layout below the shop. Had the closed shop left its own
            // handler behind, the first press would go there and the count would still be 0.
            HeaderView.Instance.BackListener(() => presses++);
            game.Tap("shopButton");
            Navigation.CloseAllPopups();

            game.Tap("backButton");
            Assert.Equal(1, presses);
            game.Tap("backButton");
            // The handler is used up by one press, so a second press must not run it again.
            Assert.Equal(1, presses);
        });

    [Fact]
    public void A_layout_asked_for_twice_is_left_with_one_step_back() =>
        OnMenu(game =>
        {
            var header = HeaderView.Instance;
            header.SinglePlayerGame();
            header.Report();
            game.Wait(0.3);
            // Asks for the layout that is already on top. Were it stacked twice, the first Revert
            // would uncover another empty header instead of the level's.
            header.Report();
            Assert.Equal("", game.Header());

            header.Revert();
            Assert.Equal("backButton levelName shopButton", game.Header());
            header.Revert();
            Assert.Equal("shopButton", game.Header());
        });

    [Fact]
    public void A_layout_asked_for_while_the_game_loads_comes_afterwards() =>
        Play.Game(
            new() { Scene = () => Scene.Root.Add(new HeaderView()) },
            game =>
            {
                // The scene holds little more than the header at this point, and the request is
                // made before loading has finished. The first reading therefore finds nothing, and
                // the second, with no wait written between them, finds the requested layout.
                HeaderView.Instance.SinglePlayerGame();
                Assert.Equal("", game.Header());
                // Level 1 of a new player has no way back.
                Assert.Equal("levelName shopButton", game.Header());
            }
        );
}
