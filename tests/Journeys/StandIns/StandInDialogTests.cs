/*
 * Plays the dialogs for ads, sign-in and consent through a game driver, and checks what the
 * platform calls behind them report. The first two tests start from an empty scene and call the
 * platform directly; the third lets the game load by itself up to the consent dialog.
 */
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Init;

namespace Glyphora.Journeys;

/// <summary>The stand-ins' dialogs, driven as a player, over the real embedded backend.</summary>
public sealed class StandInDialogTests
{
    /// <summary>
    /// The scene builds nothing, so the game's own screens do not get in the way of the dialogs.
    /// </summary>
    private static readonly PlaytestOptions EmptyStage = new() { Scene = () => { } };

    [Theory]
    [InlineData(4.7, "dismissed")]
    [InlineData(5.1, "completed dismissed")]
    public void A_video_rewards_only_when_watched_to_its_end(double watched, string expected) =>
        Play.Game(
            EmptyStage,
            game =>
            {
                var video = Platform.Ads.Rewarded;
                var events = new List<string>();
                video.Completed += () => events.Add("completed");
                video.Dismissed += () => events.Add("dismissed");
                video.Load();
                game.Until(() => video.IsReady);

                video.Show("anywhere");
                // A minute in the background must not count as watched: with 4.7 seconds in front,
                // the video still ends without "completed".
                game.Minimise(TimeSpan.FromMinutes(1));
                game.Wait(watched);
                if (game.CanTap("closeButton"))
                    game.Tap("closeButton");
                game.Wait(6);

                Assert.Equal(expected, string.Join(' ', events));
                Assert.False(game.IsShown("VideoDialog"));
            }
        );

    [Fact]
    public void An_account_is_opened_after_two_false_starts_and_then_signed_in_to_by_keyboard() =>
        Play.Game(
            EmptyStage,
            game =>
            {
                // The task stays open while the player is in the dialog, so it is kept here and
                // looked at only at the end.
                var created = Platform.ProviderSignIn.LogIn(SignInProvider.Google);
                game.Run("tap nameField\ntype Ada\nkey tab\ntype abc\ntap createButton");
                game.Until(() => game.Texts("problem").Any(text => text.Contains("at least 6")));
                // The field still holds "abc", so typing "def" makes "abcdef", just long enough.
                // Signing in fails because no account exists yet, and creating one with the same
                // entries then succeeds.
                game.Run("tap passwordField\ntype def\ntap signInButton");
                game.Until(() => game.Texts("problem").Any(text => text.Contains("is wrong")));
                game.Tap("createButton");
                game.UntilGone("AccountDialog");

                var again = Platform.ProviderSignIn.LogIn(SignInProvider.Google);
                // Nothing is tapped first, so the name field must have the focus when the dialog
                // opens. "ada" has to find the account made as "Ada".
                game.Run("wait 1\ntype ada\nkey enter\ntype abcdef\nkey enter");
                game.UntilGone("AccountDialog");

                Assert.True(created.IsCompletedSuccessfully && again.IsCompletedSuccessfully);
                Assert.Equal("Ada", created.Result!.User.DisplayName);
                Assert.Equal(created.Result.User, again.Result!.User);
            }
        );

    [Fact]
    public void Loading_waits_for_a_required_consent_and_goes_on_after_a_refusal() =>
        Play.Game(
            new() { Settings = new() { Consent = { Required = true } } },
            game =>
            {
                // The five seconds after the dialog appears give loading the time to run on, if it
                // did not wait for the answer.
                game.Run("tap \"English\"\ntap confirmButton\nuntil ConsentDialog\nwait 5");
                Assert.False(GameBootstrap.IsGameLoaded());

                game.Tap("refuseButton");
                game.Until(GameBootstrap.IsGameLoaded);
            }
        );
}
