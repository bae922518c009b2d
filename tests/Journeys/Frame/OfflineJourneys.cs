/*
 * Checks how long the game may be played without its backend. The allowance and the no-ads flag
 * are written to the preferences before the start, then the game reaches the board and loses the
 * backend. Waiting uses the allowance up, and the outcome is read from the screen and the same
 * preferences.
 */
using Glyphora.Playtest;
using Vantrel.Connectivity;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Storage;

namespace Glyphora.Journeys.Frame;

public sealed class OfflineJourneys
{
    private const string OfflineScreen = nameof(RequireInternetConnectionView);

    [Fact]
    public void A_used_up_allowance_blocks_the_game_until_the_backend_returns() =>
        Play.Game(
            WithShortAllowance(noAds: 0),
            game =>
            {
                GoOffline(game);
                var hints = PlayerProgress.PowerUpAmount(PowerUpType.TargetedHint);
                game.Tap("targetedHintButton");
                Assert.True(GameBootstrap.IsPowerUpMode);
                game.Until(OfflineScreen, seconds: 75);
                // The block interrupts a hint that was chosen but not used, and the player must
                // not lose it.
                Assert.Equal(hints, PlayerProgress.PowerUpAmount(PowerUpType.TargetedHint));
                game.Tap("closeButton");
                game.Wait(3);
                // The close button does not get the player past the block.
                Assert.True(game.IsShown(OfflineScreen));
                Assert.Equal(1, game.Preferences.GetInt("offline_ban"));

                game.Online = true;
                // The return of the backend lifts the block by itself and leads to the menu, not
                // back to the board.
                game.Until("MainMenuView", seconds: 5);

                Assert.False(game.IsShown(OfflineScreen));
                Assert.Equal(90, game.Preferences.GetInt("allowed_offline_time"));
                Assert.Equal(0, game.Preferences.GetFloat("user_offline_time"));
            }
        );

    /// <summary>
    /// Twenty seconds stay below the allowance of 30. With no_ads set, even 120 leave no offline
    /// time stored.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 120)]
    public void A_short_spell_is_free_and_so_is_any_spell_without_ads(int noAds, int seconds) =>
        Play.Game(
            WithShortAllowance(noAds),
            game =>
            {
                GoOffline(game);
                game.Wait(seconds);
                game.Online = true;
                game.Wait(40);
                Assert.False(game.Preferences.HasKey("user_offline_time"));
            }
        );

    private static PlaytestOptions WithShortAllowance(int noAds) =>
        Players.Returning(game =>
        {
            game.Preferences.SetInt("allowed_offline_time", 30);
            game.Preferences.SetInt("no_ads", noAds);
            game.Preferences.SetInt("EN_level_number", 6);
        });

    /// <summary>
    /// The board is reached first, so the connection is lost in the middle of play and not during
    /// the start.
    /// </summary>
    private static void GoOffline(GameDriver game)
    {
        game.ReachBoard();
        game.Online = false;
    }
}
