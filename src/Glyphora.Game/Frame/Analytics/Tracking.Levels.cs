/*
 * Builds and sends the analytics events of a level's life: started, closed midway and completed.
 * The three Track methods share LevelEvent for the common fields, AttemptKey to find the attempt's
 * counters in GameplayStats, and NameInMode for the event name. TrackGameStart has to come first
 * for a level, because it opens the attempt whose duration and counts the other two report.
 * Building an event can empty stored word lists, so the order of steps inside each method matters.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel;

// The start, interruption and completion of a level, in every mode.
public static partial class Tracking
{
    public static void TrackGameStart(LevelInformation level) =>
        ReportingFailure(() =>
        {
            // Opens the new attempt and stores its start time, from which the durations are later
            // measured.
            GameplayStats.IncreaseGameStartCounter(AttemptKey(level));
            LevelEvent(level).Send(NameInMode("gameStart"));
            TrackEarnedMoney(level);
        });

    public static void TrackGameClosed(LevelInformation level) =>
        ReportingFailure(() =>
        {
            // Empties the session lists only; the level lists go on growing until the level is
            // completed.
            var data = LevelEvent(level, GameplayStats.SessionMetric);
            // Must precede GetCurrentStats, which reads the stored duration. It overwrites rather
            // than adds: closed after 40 seconds and again after 90, the attempt holds 90.
            GameplayStats.UpdateDuration(AttemptKey(level));
            data.With(GameplayStats.GetCurrentStats(AttemptKey(level))).Send(NameInMode("gameClosed"));
        });

    public static void TrackPuzzleCompleted(LevelInformation level) =>
        ReportingFailure(() =>
        {
            TrackEarnedMoney(level);
            var data = LevelEvent(level, GameplayStats.LevelMetric);
            // The two milestone lists differ in levels and in event names. Level 30 is in both, so
            // it sends levelReached30 here and level_reached_30 below.
            if (CurrentGame.IsSinglePlayer && level.LevelId is 15 or 30 or 60)
                EventData.Stamped().Send($"levelReached{level.LevelId}");

            // LevelEvent emptied only the level lists. Without this, words of the finished level
            // would turn up in the next gameClosed event.
            GameplayStats.ResetSessionForWordFound();
            GameplayStats.UpdateDuration(AttemptKey(level));
            // Sums all attempts, so three of 40, 25 and 60 seconds report 125. It throws for a
            // level that was never started, and before anything is added to the event, which then
            // goes out without these fields.
            IgnoringFailure(() => data.With(GameplayStats.GetCumulativeStats(AttemptKey(level))));
            data.Send(NameInMode("puzzleCompleted"));

            if (CurrentGame.IsSinglePlayer && level.LevelId is 10 or 20 or 30 or 40)
            {
                var milestone = $"level_reached_{level.LevelId}";
                IgnoringFailure(() => Platform.Social.LogEvent(milestone, WithLevel(EventData.Stamped(), level)));
                // The completed event is sent a second time under the milestone's name, with all
                // its fields.
                data.Send(milestone);
            }
        });

    /// <summary>Reports the money earned from ads, once enough of them have been counted.</summary>
    public static void TrackEarnedMoney(LevelInformation level) =>
        IgnoringFailure(() =>
        {
            if (!AdsTracker.ShouldFlushFacebook)
                return;
            var amount = AdsTracker.TotalEarnedMoney;
            var data = WithLevel(EventData.Stamped(), level).With("amount", amount);
            IgnoringFailure(() => data.Send("tap_singular"));
            // With changes the same event and returns it, so the package name is added only after
            // the send above.
            Platform.Social.LogPurchase(amount, "USD", data.With("mygame_packagename", Platform.Settings.PackageId));
            // Comes last, so if logging the purchase throws, the total is not flushed and stays
            // for a later call.
            AdsTracker.FlushFacebook();
        });

    public static void AddMultiplayerInformation(Dictionary<string, object?> map)
    {
        var score = PlayerProgress.Get<PlayerScore?>(PPK.PlayerScore, null);
        map["gameId"] = MatchId;
        map["gameType"] = MatchType;
        // The key is present even without a score, with an empty text as its value.
        map["playerScore"] = score is null ? "" : Json.Serialize(score);
    }

    public static void AddChallengeInformation(Dictionary<string, object?> map)
    {
        // Within a level event, this exception ends in ReportingFailure, so the event is logged as
        // an error and not sent.
        var challenge = ChallengesData.CurrentChallenge ?? throw new InvalidOperationException("No challenge is on.");
        map["difficulty"] = challenge.ChallengeDifficulty.ToString();
        map["cardIdOrGoldAmount"] = challenge.GoldAmountOrCardId;
        map["isGoldChallenge"] = challenge.ChallengeRewardType == ChallengeRewardType.Gold;
        map["totalLevels"] = challenge.TotalLevelNumber;
        map["totalLives"] = challenge.TotalLives;
        map["currentLevel"] = challenge.CurrentLevel;
        map["currentLives"] = challenge.Lives;
        // Derived from what is left: 3 lives in total with 1 remaining gives 2 losses, and being
        // on level 4 gives 3 wins.
        map["loseCount"] = challenge.TotalLives - challenge.Lives;
        map["winCount"] = challenge.CurrentLevel - 1;
        map["hasWonLastGame"] = challenge.IsWonLastGame;
        map["price"] = challenge.EntryFee;
        map["challengeId"] = challenge.ChallengeId;
        map["spawnRuleId"] = challenge.SpawnRuleId;
        map["creationDate"] = challenge.StartTime.ToString(CultureInfo.CurrentCulture);
        map["botMoveInterval"] = ChallengeSolutionManager.Interval;
        map["totalDuration"] = ChallengeSolutionManager.Duration;
        map["usedPowerupCount"] = ChallengeSolutionManager.PowerupCount;
        map["wordFormCount"] = ChallengeSolutionManager.WordFormCount;
    }

    /// <summary>What every level event carries. The word lists of a metric are emptied as they are read.</summary>
    private static EventData LevelEvent(LevelInformation level, string? wordMetric = null)
    {
        var data = WithLevel(EventData.Stamped().With("hash", level.Puzzle.LevelHash), level);
        if (wordMetric is not null)
        {
            // The three lists run in parallel and must be read and emptied together. With "4|9",
            // "1|3" and "CAT|DOG*", the second word took 9 seconds and 3 tries, and the star marks
            // it as secret.
            data["wDuration"] = GameplayStats.GetWordFoundValue(GameplayStats.DurationValue, wordMetric, true);
            data["wTrialCount"] = GameplayStats.GetWordFoundValue(GameplayStats.TrialCountValue, wordMetric, true);
            data["wOrder"] = GameplayStats.GetWordFoundValue(GameplayStats.WhichWordValue, wordMetric, true);
        }

        data.WithWallet();
        // Challenge is tested first, so a game that counts as both carries only the challenge
        // fields.
        if (CurrentGame.IsChallenge)
            AddChallengeInformation(data);
        else if (CurrentGame.IsMultiplayer)
            AddMultiplayerInformation(data);
        return data;
    }

    private static EventData WithLevel(EventData data, LevelInformation level) =>
        data.With("level", level.LevelId).With("language", level.Language.ToString());

    /// <summary>
    /// Start, close and completion must arrive at the same key, or the later events would read the
    /// counters of another attempt.
    /// </summary>
    private static string AttemptKey(LevelInformation level) =>
        CurrentGame.IsSinglePlayer ? level.LevelId.ToString(CultureInfo.InvariantCulture) : level.Puzzle.LevelHash;

    private static string NameInMode(string name) =>
        CurrentGame.GameMode switch
        {
            GameMode.Challenge => name + "Challenge",
            GameMode.MultiPlayer => name + "MP",
            _ => name,
        };

    /// <summary>
    /// The compiler fills label with the name of the calling method, such as TrackGameStart, so
    /// callers leave it out. The error is logged and goes no further, but steps already taken, such
    /// as a counted attempt, stay done.
    /// </summary>
    private static void ReportingFailure(Action send, [CallerMemberName] string label = "")
    {
        try
        {
            send();
        }
        catch (Exception error)
        {
            DescriptiveError.Log(error, label);
        }
    }
}
