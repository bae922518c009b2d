using System.Globalization;

namespace Vantrel;

// How long each found word took and how many tries it needed, kept as lists joined by "|".
public static partial class GameplayStats
{
    /// <summary>The lists that are cleared whenever a level is left or completed.</summary>
    public const string SessionMetric = "session";

    /// <summary>The lists that are cleared only when a level is completed.</summary>
    public const string LevelMetric = "level";

    public const string DurationValue = "duration";
    public const string TrialCountValue = "trial_count";
    public const string WhichWordValue = "which_word";

    /// <summary>When the search for the next word began; the minimum date before the first try.</summary>
    public static DateTime WordFoundTrackerStartedAt { get; set; }

    public static int WordFoundTrialCount { get; set; }

    public static void WordFound(string selectedWord, bool isSecret)
    {
        IncreaseStat(GameplayStatsKeys.matchCount);
        WordTrial(isSecret ? selectedWord + "*" : selectedWord);
    }

    public static void WordNotExists(string selectedWord)
    {
        IncreaseStat(GameplayStatsKeys.noMatchCount);
        WordTrial(null);
    }

    public static void WordDuplicate()
    {
        IncreaseStat(GameplayStatsKeys.repeatCount);
        WordTrial(null);
    }

    /// <summary>Counts a try; one that found a word also records it and starts the next search.</summary>
    public static void WordTrial(string? foundWord)
    {
        if (WordFoundTrackerStartedAt == DateTime.MinValue)
            RestartWordCountTracker();
        WordFoundTrialCount++;
        if (string.IsNullOrEmpty(foundWord))
            return;
        UpdateWordTrialValues(foundWord);
        RestartWordCountTracker();
    }

    public static void UpdateWordTrialValues(string foundWord)
    {
        var seconds = (int)Math.Round((Clock.Now - WordFoundTrackerStartedAt).TotalSeconds);
        foreach (var metric in (string[])[SessionMetric, LevelMetric])
        {
            SetWordFoundValue(DurationValue, metric, seconds.ToString(CultureInfo.InvariantCulture));
            SetWordFoundValue(TrialCountValue, metric, WordFoundTrialCount.ToString(CultureInfo.InvariantCulture));
            SetWordFoundValue(WhichWordValue, metric, foundWord);
        }
    }

    public static void RestartWordCountTracker()
    {
        WordFoundTrackerStartedAt = Clock.Now;
        WordFoundTrialCount = 0;
    }

    /// <summary>Reads a list and, with <paramref name="flush"/>, empties it.</summary>
    public static string GetWordFoundValue(string valueType, string metricType, bool flush)
    {
        var key = ListKey(valueType, metricType);
        var list = App.Preferences.GetString(key);
        if (flush)
            App.Preferences.SetString(key, "");
        return list;
    }

    /// <summary>Appends to a list.</summary>
    public static void SetWordFoundValue(string valueType, string metricType, string newValue)
    {
        var list = GetWordFoundValue(valueType, metricType, flush: false);
        App.Preferences.SetString(ListKey(valueType, metricType), list == "" ? newValue : $"{list}|{newValue}");
    }

    public static void ResetSessionForWordFound()
    {
        foreach (var valueType in (string[])[DurationValue, TrialCountValue, WhichWordValue])
            GetWordFoundValue(valueType, SessionMetric, flush: true);
    }

    private static string ListKey(string valueType, string metricType) =>
        $"word_found_{valueType}_{metricType}_{(CurrentGame.IsMultiplayer ? "MULTIPLAYER" : LSh.Language)}";
}
