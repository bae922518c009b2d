/*
 * Holds the rules from which the schedule makes its challenges, and turns remote text tables into
 * values for one difficulty. Each table is split and then indexed with the number of the enum
 * member, so its entries must stand in the order Easy, Medium, Hard. The power-up table goes
 * through a checked parser with a built-in table behind it, while the two number tables are parsed
 * directly and throw on a missing or malformed entry.
 */
using System.Globalization;
using static Vantrel.Challenges.ChallengeDifficulty;

namespace Vantrel.Challenges;

/// <summary>The rules of the schedule, and the remote settings that hold one entry for each difficulty.</summary>
public static class ChallengesConfig
{
    public const string MorningRuleId = "morningChallenge";
    public const string EveningRuleId = "eveningChallenge";

    private const int HalfDay = 12 * 60 * 60;

    /// <summary>
    /// Built once and shared: RenewChallenges writes a higher card tier into the card rule itself,
    /// so a raised difficulty lasts until the process ends.
    /// </summary>
    public static IReadOnlyList<ChallengeSpawnRule> ChallengeSpawnRules { get; } =
    [
        new(MorningRuleId, ChallengeRewardType.Gold, HalfDay, 500, 8, 0, Easy, 3, 0),
        new(EveningRuleId, ChallengeRewardType.Gold, HalfDay, 500, 20, 0, Easy, 3, 1),
        new("card", ChallengeRewardType.Card, 2 * HalfDay, 0, 8, 1, Easy, 3, 2),
    ];

    /// <summary>What a card challenge asks of a player who has won that many cards.</summary>
    public static (ChallengeDifficulty Difficulty, int Levels) CardTier(int cards) =>
        cards switch
        {
            < 20 => (Easy, 3),
            < 70 => (Medium, 5),
            _ => (Hard, 7),
        };

    /// <summary>A slip in the remote table is reported, and the built-in table used in its place.</summary>
    public static Dictionary<PowerUpType, int> GetChallengePowerUpMap(ChallengeDifficulty difficulty)
    {
        var table = Config.ChallengePowerupMapConfig;
        if (ParsePowerUps(table, difficulty) is { } amounts)
            return amounts;
        DescriptiveError.Log($"'{table}' has no power-ups for {difficulty}", nameof(Config.ChallengePowerupMapConfig));
        return ParsePowerUps(Config.DefaultChallengePowerupMap, difficulty)!;
    }

    public static float GetSpeedSolveConfig(ChallengeDifficulty difficulty) =>
        NumberFor(Config.ChallengeSolveSpeedConfig, difficulty);

    public static float GetChallengeHintUseProbability(ChallengeDifficulty difficulty) =>
        NumberFor(Config.ChallengeHintUseProbabilityConfig, difficulty);

    /// <summary>
    /// With "3-1|2-1|1-0" and Medium, entry 1 is "2-1", which gives 2 Hint and 1 TargetedHint. A
    /// missing entry, a third number or a part that is no integer gives null.
    /// </summary>
    private static Dictionary<PowerUpType, int>? ParsePowerUps(string table, ChallengeDifficulty difficulty) =>
        table.Split('|').ElementAtOrDefault((int)difficulty)?.Split('-') is [var first, var second]
        && int.TryParse(first, CultureInfo.InvariantCulture, out var hints)
        && int.TryParse(second, CultureInfo.InvariantCulture, out var targetedHints)
            ? new() { [PowerUpType.Hint] = hints, [PowerUpType.TargetedHint] = targetedHints }
            : null;

    private static float NumberFor(string table, ChallengeDifficulty difficulty) =>
        float.Parse(table.Split('-')[(int)difficulty], CultureInfo.InvariantCulture);
}
