namespace Vantrel.Challenges;

/// <summary>What a challenge is played for.</summary>
public enum ChallengeRewardType
{
    Gold,
    Card,
}
