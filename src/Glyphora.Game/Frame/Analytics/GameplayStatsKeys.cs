namespace Vantrel;

/// <summary>The names under which an attempt's counters are stored.</summary>
public static class GameplayStatsKeys
{
    public const string matchCount = "match_count";
    public const string bonusCount = "bonus_count";
    public const string repeatCount = "repeat_count";
    public const string noMatchCount = "no_match_count";

    /// <summary>The letter power-up.</summary>
    public const string hint1 = "hint1";

    /// <summary>The targeted hint.</summary>
    public const string hint2 = "hint2";

    /// <summary>The plain hint.</summary>
    public const string hint3 = "hint3";
    public const string duration = "duration";
}
