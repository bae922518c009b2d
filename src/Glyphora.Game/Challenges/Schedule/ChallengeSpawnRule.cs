namespace Vantrel.Challenges;

/// <summary>The pattern from which the schedule makes one kind of challenge, again and again.</summary>
/// <param name="RespawnTimeInSeconds">How long each challenge is open.</param>
/// <param name="GoldRewardAmount">Nominal: the player's gold profile sets what is paid.</param>
/// <param name="TargetSpawnHour">The hour at which its challenges open; 0 switches the rule off.</param>
public sealed record ChallengeSpawnRule(
    string SpawnRuleId,
    ChallengeRewardType ChallengeRewardType,
    int RespawnTimeInSeconds,
    int GoldRewardAmount,
    int TargetSpawnHour,
    int AllowedRetryCount,
    ChallengeDifficulty ChallengeDifficulty,
    int TotalLevelNumber,
    int DisplayOrder
)
{
    private const int CardsPerPriceStep = 3;

    public int Lives { get; init; } = 3;

    public ChallengeDifficulty ChallengeDifficulty { get; set; } = ChallengeDifficulty;

    public int TotalLevelNumber { get; set; } = TotalLevelNumber;

    /// <summary>A base price set too high on the server makes a dear ticket, not one that wraps round to a gift.</summary>
    public int EntryFee =>
        ChallengeRewardType == ChallengeRewardType.Card
            ? Saturated((long)Config.ChallengeBasePrice * (ChallengesData.WonCards.Count / CardsPerPriceStep + 1))
            : 0;

    internal static int Saturated(long gold) => (int)Math.Clamp(gold, 0, int.MaxValue);
}
