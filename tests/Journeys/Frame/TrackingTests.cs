/*
 * Checks the names and fields of the events that reach the recorder installed at the start of each
 * game. Two tests play through the screens, a challenge and a purchase; the other two go through
 * WithLevel, which hands them a level built by hand, and call the tracking methods directly.
 * Events reads the current recorder, so it only makes sense inside a running game. Tests that
 * compare whole lists of names first clear what start-up and the menu have sent.
 */
using Glyphora.Journeys.Challenges;
using Glyphora.Journeys.Economy;
using Glyphora.Levels;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay;
using Vantrel.Storage;

namespace Glyphora.Journeys.Frame;

/// <summary>The events that the game sends, for what the player does or raised by hand about a real level.</summary>
public sealed class TrackingTests
{
    private static List<(string Name, Dictionary<string, object?> Data)> Events => Recorder.Current.Events;

    [Fact]
    public void A_challenge_game_is_reported_with_the_state_of_its_challenge() =>
        Play.Game(
            Challenger.AtLevelTen(_ => Recorder.Install()),
            game =>
            {
                game.OpenList();
                game.Enter(Challenger.Morning);
                game.Solve();

                // Single also fails when an event is missing or sent twice; the equal hash ties
                // the completion to its start.
                var start = Events.Single(sent => sent.Name == "gameStartChallenge").Data;
                var end = Events.Single(sent => sent.Name == "puzzleCompletedChallenge").Data;
                Assert.Equal(start["hash"], end["hash"]);
                // A game takes its life at the start, and so counts as lost until it is won.
                Assert.Equal<object?>(
                    [Challenger.Morning, true, 0, 1],
                    [start["spawnRuleId"], start["isGoldChallenge"], start["winCount"], start["loseCount"]]
                );
            }
        );

    [Fact]
    public void A_purchase_is_reported_from_its_click_to_its_grant() =>
        Play.Game(
            Players.Returning(_ => Recorder.Install()),
            game =>
            {
                game.Until("MainMenuView");
                Events.Clear();
                game.Tap("shopButton");
                game.Buy("gold1");
                game.Wait(3);

                // The names are sorted, so the order of sending is not checked, but one extra or
                // repeated event breaks the comparison.
                Assert.Equal(
                    ["gold1Purchase", "purchaseCompleted", "purchaseInitiated", "successfulInAppPurchase", "viewShop"],
                    Events.Select(sent => sent.Name).Order(StringComparer.Ordinal)
                );
            }
        );

    /// <summary>
    /// Level 7 with six ads brings nothing extra, level 30 with seven brings the milestone and the
    /// ad revenue. Level 50 shows that not every round number is a milestone, and the Report case
    /// that level 30 is none in that mode.
    /// </summary>
    [Theory]
    [InlineData(7, 6, GameMode.SinglePlayer, "puzzleCompleted")]
    [InlineData(
        30,
        7,
        GameMode.SinglePlayer,
        "tap_singular social:USD levelReached30 puzzleCompleted social:level_reached_30 level_reached_30"
    )]
    [InlineData(50, 0, GameMode.SinglePlayer, "puzzleCompleted")]
    [InlineData(60, 0, GameMode.SinglePlayer, "levelReached60 puzzleCompleted")]
    [InlineData(30, 0, GameMode.Report, "puzzleCompleted")]
    [InlineData(0, 0, GameMode.MultiPlayer, "puzzleCompletedMP")]
    public void A_completion_brings_the_milestones_and_the_ad_revenue_that_are_due(
        int number,
        int adsSeen,
        GameMode mode,
        string names
    ) =>
        WithLevel(
            number,
            (_, level) =>
            {
                CurrentGame.GameMode = mode;
                AdsTracker.AdCount = adsSeen;

                Tracking.TrackPuzzleCompleted(level);

                Assert.Equal(names, string.Join(' ', Events.Select(sent => sent.Name)));
                Assert.False(AdsTracker.ShouldFlushFacebook);
            }
        );

    [Fact]
    public void An_interruption_reports_its_attempt_and_the_completion_reports_them_all() =>
        WithLevel(
            1,
            (game, level) =>
            {
                Tracking.TrackGameStart(level);
                GameplayStats.WordNotExists("TAC");
                game.Wait(2.2);
                GameplayStats.WordFound("CAT", isSecret: true);
                GameplayStats.IncreaseStat(GameplayStatsKeys.hint2);
                Tracking.TrackGameClosed(level);

                Tracking.TrackGameStart(level);
                game.Wait(3.7);
                GameplayStats.WordDuplicate();
                GameplayStats.WordNotExists("TCA");
                GameplayStats.WordFound("ACT", isSecret: false);
                Tracking.TrackPuzzleCompleted(level);
                Tracking.TrackGameClosed(level);

                // In the first attempt CAT takes 2 tries, TAC and itself, and 2.2 seconds give 2.
                // In the second, ACT takes 3 tries, and 3.7 seconds show as 4 for the word but 3
                // for the attempt. The completion adds both up: duration 5, and wordforms 1,0,0,1
                // and 1,0,1,1 make 2,0,1,2. The last gameClosed covers the second attempt alone,
                // and its three empty word lists leave the three leading spaces.
                string[] keys = ["wOrder", "wTrialCount", "wDuration", "wordforms", "hints", "duration"];
                Assert.Equal(
                    ["CAT* 2 2 1,0,0,1 0,1,0 2", "CAT*|ACT 2|3 2|4 2,0,1,2 0,1,0 5", "   1,0,1,1 0,0,0 3"],
                    Events
                        .Where(sent => sent.Name is "gameClosed" or "puzzleCompleted")
                        .Select(sent => string.Join(' ', keys.Select(key => sent.Data[key])))
                );
            }
        );

    private static void WithLevel(int number, Action<GameDriver, LevelInformation> test) =>
        Play.Game(
            Players.Returning(_ => Recorder.Install()),
            game =>
            {
                game.Until("MainMenuView");
                // The record is that of level 1 whatever the number; only LevelId varies, which is
                // enough to bring up the milestones.
                var record = LevelPack.Load(Repository.Resources, Language.EN).GetLevel(1);
                var level = new LevelInformation
                {
                    LevelId = number,
                    Language = Language.EN,
                    Level = record,
                    Puzzle = new(record),
                    ThemeInformation = null!,
                };
                Events.Clear();
                test(game, level);
                Assert.Empty(game.Errors);
            }
        );
}
