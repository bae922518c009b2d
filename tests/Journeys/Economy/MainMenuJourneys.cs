/*
 * Checks what the main menu offers at different levels, how it announces a new mode, and how taps
 * and automatic popups get along when they come close together. The tests start a player at a
 * chosen level, change progress directly or move the clock, and then look at the elements on the
 * menu and at the current screen. Several of them depend on short waits, because a popup that is
 * about to open or still closing is just what they are after.
 */
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Storage;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class MainMenuJourneys
{
    [Fact]
    public void Modes_unlock_at_their_levels() =>
        OnMenu(
            Options(level: 9),
            game =>
            {
                Assert.Equal(["Challenges Level 10"], game.Texts("challengeLocked"));
                string[] modes = ["challengeButton", "cardCollectionButton", "multiplayerButton"];
                // Tries the level just before each threshold and the threshold itself: challenges
                // open at 10 and multiplayer at 20. The card collection is in the list of names
                // but is not expected at any of these levels. The menu stays open, so it has to
                // follow each change of level by itself.
                foreach (
                    var (level, open) in new[]
                    {
                        (9, ""),
                        (10, modes[0]),
                        (19, modes[0]),
                        (20, $"{modes[0]} {modes[2]}"),
                    }
                )
                {
                    PlayerProgress.SetLevel(level);
                    Assert.Equal(open, string.Join(' ', modes.Where(game.IsShown)));
                    Assert.Equal([$"LEVEL {level}"], game.Texts("playButton"));
                }
            }
        );

    [Fact]
    public void A_new_mode_glows_until_it_is_opened() =>
        OnMenu(
            Options(level: 10),
            game =>
            {
                PlayerProgress.AddEvent(GameEvent.ChallengesUnlocked);
                // The glow has a delay: not yet there after 1.5 seconds, it must appear within one
                // more.
                game.Wait(1.5);
                Assert.False(game.IsShown("challengeGlow"));
                game.Until("challengeGlow", seconds: 1);

                game.Tap("challengeButton");
                Assert.True(game.IsShown("UnlockChallenges"));
                Assert.False(game.IsShown("challengeGlow"));
            }
        );

    [Fact]
    public void Play_waits_for_an_automatic_popup_that_is_on_its_way() =>
        OnMenu(game =>
        {
            // A minute away makes an automatic popup due on the return to the start screen. The
            // tap on play comes before it has appeared, and must give way to it instead of
            // starting the level behind it.
            game.Minimise(TimeSpan.FromMinutes(1));
            Navigation.ToStartScreen();
            game.Tap("playButton");
            game.Until<LuckyWheelPopupView>(seconds: 1);
            Assert.False(Navigation.IsInGameplay());

            Navigation.CloseAllPopups();
            game.Wait(0.5);
            // With no popup on its way, the same tap starts the level.
            game.Tap("playButton");
            Assert.True(Navigation.IsInGameplay());
        });

    [Fact]
    public void An_automatic_popup_is_not_closed_by_the_one_that_was_just_going() =>
        OnMenu(game =>
        {
            // The script ends on the tap on close without a wait, so the settings are still
            // closing when the wheel opens. A close that simply took the topmost popup would hit
            // the wheel.
            game.Run("tap settingsButton\nwait 1\ntap closeButton");
            Navigation.ToScreen<LuckyWheelPopupView>();
            game.Wait(1);
            Assert.IsType<LuckyWheelPopupView>(Navigation.CurrentScreen);
        });

    [Fact]
    public void Multiplayer_asks_for_an_account_first() =>
        OnMenu(
            Options(level: 20),
            game =>
            {
                game.Tap("multiplayerButton");
                // The popup must carry the player's goal along, so that registering can lead on to
                // the multiplayer game.
                Assert.True(game.Until<RegisterPopupView>().ToMultiplayerGame);
                Assert.Equal([TextLocalisation.Text(TextNames.multitext53)], game.Texts("WarningWindow"));
            }
        );

    [Fact]
    public void The_developer_tools_open_on_the_configured_code_and_afterwards_on_any_key() =>
        OnMenu(
            Options() with
            {
                Settings = new() { DeveloperAccessCode = "1234567" },
            },
            game =>
            {
                // Seven other digits come first, then six of the code's seven, and nothing opens
                // yet. The 7 completes 1234567, so the last digits typed are what counts and
                // earlier wrong ones do no harm.
                Assert.False(Opens(game, "5870964" + "123456"));
                Assert.True(Opens(game, "7"));
                Navigation.CloseAllPopups();
                // Once the code has been entered, a single digit that is not part of it is enough.
                Assert.True(Opens(game, "0"));
            }
        );

    private static bool Opens(GameDriver game, string digits)
    {
        // Each digit has an invisible-to-the-caller name of its own: the digit 7 taps
        // "7adminButton".
        foreach (var digit in digits)
            game.Tap($"{digit}adminButton");
        return game.IsShown(nameof(AdminView));
    }

    // A player restored on a new device has a high level and no card yet, so the collection alone is locked.
    [Theory]
    [InlineData(1, "Challenges Level 10", "Multiplayer Level 20")]
    [InlineData(30, "Challenges", "Multiplayer")]
    public void Every_mode_tile_is_named_in_the_same_case_locked_or_not(int level, string challenges, string versus) =>
        Play.Game(
            Players.Returning(game => game.Preferences.SetInt("EN_level_number", level)),
            game =>
            {
                // The locked collection shows that the menu is ready, at level 1 as well as at
                // level 30. The two neighbouring names drop their level once they are open.
                game.Until("collectionLockedButton");
                Assert.Equal([challenges, "Collection", versus, "Lucky wheel"], game.Texts("modes"));
            }
        );
}
