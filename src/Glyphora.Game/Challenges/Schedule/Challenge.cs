namespace Vantrel.Challenges;

// PENDING(challenges)
public sealed class Challenge
{
    public ChallengeDifficulty ChallengeDifficulty { get; set; }
    public ChallengeRewardType ChallengeRewardType { get; set; }
    public int GoldAmountOrCardId { get; set; }
    public int TotalLevelNumber { get; set; }
    public int TotalLives { get; set; }
    public int CurrentLevel { get; set; }
    public int Lives { get; set; }
    public bool IsWonLastGame { get; set; }
    public int EntryFee { get; set; }
    public string ChallengeId { get; set; } = "";
    public string SpawnRuleId { get; set; } = "";
    public DateTime StartTime { get; set; }
}

public enum ChallengeDifficulty
{
    Easy,
    Medium,
    Hard,
}

public enum ChallengeRewardType
{
    Gold,
    Card,
}
