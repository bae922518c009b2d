using System.Globalization;
using static Vantrel.GameplayStatsKeys;

namespace Vantrel;

/// <summary>
/// Counts what happens in each attempt at a level, for the level events of <see cref="Tracking"/>. A level is known
/// here by its number in single player and by its hash in every other mode.
/// </summary>
public static partial class GameplayStats
{
    private static readonly string[] WordForms = [matchCount, bonusCount, repeatCount, noMatchCount];
    private static readonly string[] Hints = [hint1, hint2, hint3];
    private static readonly string[] AllStats = [.. WordForms, .. Hints, duration];

    public static (string Key, int Count) GetGameStartCounter(object level)
    {
        var key = $"{LSh.Language}_{level}_game_start_counter";
        return (key, App.Preferences.GetInt(key));
    }

    /// <summary>Begins a new attempt.</summary>
    public static void IncreaseGameStartCounter(object level)
    {
        var (key, count) = GetGameStartCounter(level);
        App.Preferences.SetInt(key, count + 1);
        App.Preferences.SetString(StartKey(level), Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        App.Preferences.Save();
    }

    /// <summary>Counts towards the latest attempt at the current single-player level, whatever the mode.</summary>
    public static void IncreaseStat(string statName)
    {
        var level = LSh.CurrentLevel;
        SetLatest(level, statName, GetSingleStat(level, statName, LatestAttempt(level)) + 1);
    }

    public static int GetSingleStat(object level, string statName, int gameStartCounter) =>
        App.Preferences.GetInt(StatKey(level, gameStartCounter, statName));

    public static Dictionary<string, int> GetStats(object level, int gameStartCounter) =>
        AllStats.ToDictionary(stat => stat, stat => GetSingleStat(level, stat, gameStartCounter));

    /// <summary>The sums over the first attempts; empty for none.</summary>
    public static Dictionary<string, int> GetCumulativeGameplayStats(object level, int gameStartCounter) =>
        Enumerable
            .Range(1, gameStartCounter)
            .SelectMany(attempt => GetStats(level, attempt))
            .GroupBy(stat => stat.Key, stat => stat.Value)
            .ToDictionary(stat => stat.Key, stat => stat.Sum());

    public static Dictionary<string, object?> GetCurrentStats(object level) =>
        ToApiDictionary(GetStats(level, LatestAttempt(level)));

    /// <exception cref="KeyNotFoundException">The level was never started.</exception>
    public static Dictionary<string, object?> GetCumulativeStats(object level) =>
        ToApiDictionary(GetCumulativeGameplayStats(level, LatestAttempt(level)));

    public static Dictionary<string, object?> ToApiDictionary(Dictionary<string, int> stats) =>
        new()
        {
            ["wordforms"] = string.Join(',', WordForms.Select(stat => stats[stat])),
            ["hints"] = string.Join(',', Hints.Select(stat => stats[stat])),
            ["duration"] = stats.GetValueOrDefault(duration),
        };

    /// <summary>Seconds since the latest attempt began; 0 when that is not known.</summary>
    public static int GetDurationInSeconds(object level) =>
        long.TryParse(App.Preferences.GetString(StartKey(level)), CultureInfo.InvariantCulture, out var start)
            ? (int)((Clock.Now.Ticks - start) / TimeSpan.TicksPerSecond)
            : 0;

    public static int UpdateDuration(object levelId)
    {
        var seconds = GetDurationInSeconds(levelId);
        SetLatest(levelId, duration, seconds);
        return seconds;
    }

    private static void SetLatest(object level, string statName, int value)
    {
        App.Preferences.SetInt(StatKey(level, LatestAttempt(level), statName), value);
        App.Preferences.Save();
    }

    private static int LatestAttempt(object level) => GetGameStartCounter(level).Count;

    private static string StartKey(object level) => GetGameStartCounter(level).Key + "start_ticks";

    private static string StatKey(object level, int attempt, string statName) =>
        $"{LSh.Language}_{level}_{attempt}_{statName}";
}
