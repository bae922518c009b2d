/*
 * Drives a running game with Escape, the mouse's back button and Enter, and checks which screen or
 * popup is in front afterwards. The first test walks from the menu through popups, the shop and
 * the board and back again. The others cover places where a key must do nothing: the first launch,
 * a first level, a running challenge or match, and a button that something else covers. Screens
 * and popups move in and out over time, so each key press is followed by a wait before the result
 * is read; a check made too early would see the old screen.
 */
using Glyphora.Engine;
using Glyphora.Journeys.Challenges;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Init;
using Vantrel.Navigation;
using Vantrel.Storage;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Frame;

/// <summary>Escape and the mouse's back button do what a click on the popup's close or the header's back does.</summary>
public sealed class BackKeyJourneys
{
    [Fact]
    public void Escape_and_the_back_button_close_the_popup_in_front_or_go_back_a_screen() =>
        OnMenu(game =>
        {
            // Nothing is open on the main menu, so Escape has nothing to close and must not bring
            // up a popup either.
            game.Press(Key.Escape);
            game.Wait(1);
            Assert.False(Navigation.IsAnyPopupOpen());

            (string Open, Key Key, Func<bool> Arrived)[] steps =
            [
                ("tap settingsButton", Key.Escape, () => Navigation.CurrentScreen is MainMenuView),
                ("tap shopButton", Key.Back, () => Navigation.CurrentScreen is MainMenuView),
                ("tap playButton", Key.Escape, () => Navigation.CurrentScreen is MainMenuView),
                ("tap playButton\ntap shopButton", Key.Escape, () => Navigation.IsGameplay()),
                ("", Key.Back, () => Navigation.CurrentScreen is MainMenuView),
            ];
            // The steps share one game, and each starts where the one before ended: the fourth
            // leaves the board open, so the fifth opens nothing and presses Back from there.
            foreach (var (open, key, arrived) in steps)
            {
                game.Run(open + "\nwait 1.5");
                // Without this check, a step whose goal was already met would pass even if the key
                // did nothing.
                Assert.False(arrived());
                game.Press(key);
                game.Wait(1.5);
                Assert.True(arrived(), $"{open} then {key}: {Navigation.CurrentScreen}");
            }

            // A text field keeps its Escape, which puts the old text back; the next one closes the dialog.
            game.Run("tap settingsButton\ntap loginButton\ntap googleConnectButton\ntap nameField\ntype ada");
            game.Press(Key.Escape);
            game.Wait(0.5);
            Assert.True(game.IsShown("AccountDialog"));
            // The first Escape took the focus from the field and left the dialog open; with no
            // field in focus, the next one reaches the dialog.
            Assert.Null(game.Stage.Input.Focus);
            game.Press(Key.Escape);
            game.UntilGone("AccountDialog");
            Assert.IsType<RegisterPopupView>(Navigation.CurrentScreen);
            game.Press(Key.Escape);
            game.UntilGone("RegisterPopupView");
            // Opened from the settings, the account popup goes back to them.
            game.Until<SettingsPopupView>(seconds: 1);
            game.Press(Key.Escape);
            game.UntilGone(nameof(SettingsPopupView));
            Assert.False(Navigation.IsAnyPopupOpen());
        });

    [Fact]
    public void Escape_does_nothing_where_there_is_no_way_back() =>
        Play.Game(game =>
        {
            game.Until<LanguagePopupView>();
            game.Wait(1);
            // No language has been chosen yet, so neither key may close the popup that asks for
            // it.
            game.Press(Key.Escape);
            game.Press(Key.Back);
            game.Wait(1);
            Assert.IsType<LanguagePopupView>(Navigation.CurrentScreen);

            // A new player's first level has no way back until its tutorial is done.
            game.Run("tap \"English\"\ntap confirmButton");
            game.ReachBoard();
            game.Wait(2);
            game.Press(Key.Escape);
            game.Wait(1.5);
            Assert.True(Navigation.IsInGameplay());
        });

    [Fact]
    public void Enter_presses_the_way_on_in_front_where_a_click_would_reach_it() =>
        Play.Game(game =>
        {
            game.Tap("\"English\"");
            game.Press(Key.Enter);
            game.ReachBoard();

            game.Solve();
            // Next must be open to a click here, so that the shop is the one thing that holds
            // Enter back in the next step.
            game.Until(() => game.CanTap("nextButton"), seconds: 10);
            // The shop covers the result's Next, and Enter leaves it alone until the shop has closed.
            game.Tap("shopButton");
            game.Until<ShopView>();
            game.Wait(1);
            game.Press(Key.Enter);
            game.Wait(1);
            Assert.True(game.IsShown(nameof(ShopView)));
            game.Press(Key.Escape);
            game.UntilGone(nameof(ShopView));
            game.Wait(1);
            game.Press(Key.Enter);
            game.UntilGone("LevelCompleteView");
            game.ReachBoard();
            // One level was solved, so the game stands at level 2 after the Enter that followed
            // the shop's closing.
            Assert.Equal(2, LSh.CurrentLevel);
        });

    [Fact]
    public void Escape_does_not_give_up_a_running_challenge_nor_its_life() =>
        Play.Game(
            Challenger.AtLevelTen(),
            game =>
            {
                game.OpenList();
                game.Enter(Challenger.Morning);
                game.Wait(4);
                // Read once the challenge is running, so that the comparison below covers what the
                // keys did and not what starting may cost.
                var lives = Challenger.Stored(Challenger.Morning).Lives;
                // The back button is in view, so there is a way out here that the keys must leave
                // alone.
                Assert.True(game.IsShown("backButton"));
                game.Press(Key.Escape);
                game.Press(Key.Back);
                // Gives a result or an advertisement time to show up, in case a key did end the
                // challenge.
                game.Wait(3);

                Assert.True(Navigation.IsGameplay());
                Assert.False(game.IsShown(Challenger.Result) || game.IsShown("InterstitialDialog"));
                Assert.Equal(lives, Challenger.Stored(Challenger.Morning).Lives);
            }
        );

    [Fact]
    public void Escape_does_not_give_up_a_running_match() =>
        Matches.Alone(game =>
        {
            game.PlayWithBob(MultiplayerGameType.OneVOne);
            game.Wait(1.5);
            Assert.True(game.IsShown("backButton"));
            game.Press(Key.Escape);
            game.Press(Key.Back);
            game.Wait(3);
            Assert.True(Navigation.IsGameplay());
            // A board in front is not enough: it must still be the match and not a level that took
            // its place.
            Assert.True(CurrentGame.IsMultiplayer);
        });
}
