/*
 * Checks two rules kept in running state: an unused power-up is given back, and the lucky wheel
 * waits for its time. Both tests wait for the menu, then call the game's methods directly and
 * judge by what these return. Minimise stands for time away from the game.
 */
using Glyphora.Engine;
using Vantrel;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Navigation;
using Vantrel.Storage;

namespace Glyphora.Journeys.Frame;

public sealed class PlayStateTests
{
    [Fact]
    public void An_unused_power_up_is_given_back_once() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                game.Until("MainMenuView");
                var before = PlayerProgress.PowerUpAmount(PowerUpType.TargetedHint);
                GameBootstrap.EnterPowerUpMode(PowerUpType.TargetedHint);

                Assert.True(GameBootstrap.SwitchedOffPowerUpMode());
                // The first call ends the mode and gives the hint back, so a second finds nothing
                // to return.
                Assert.False(GameBootstrap.SwitchedOffPowerUpMode());
                Assert.Equal(before + 1, PlayerProgress.PowerUpAmount(PowerUpType.TargetedHint));
            }
        );

    [Fact]
    public void The_lucky_wheel_offers_itself_only_after_a_pause_and_never_on_a_banned_device() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                game.Until("MainMenuView");
                var popups = Scene.Find<GamePopupsManager>()!;
                Assert.False(popups.Show());

                game.Minimise(TimeSpan.FromSeconds(31));
                AS.AdBanModel = true;
                // A refusal under the ban does not use the offer up: the next call succeeds
                // without another pause.
                Assert.False(popups.Show());
                AS.AdBanModel = false;
                Assert.True(popups.Show());
                game.Until("LuckyWheelPopupView", seconds: 1.1);
                GameBootstrap.GetNavigation().CloseAllPopups();

                // Fourteen minutes are too few after the last offer. One more makes fifteen, so
                // time away adds up over several pauses.
                game.Minimise(TimeSpan.FromMinutes(14));
                Assert.False(popups.Show());
                game.Minimise(TimeSpan.FromMinutes(1));
                Assert.True(popups.Show());
            }
        );
}
