namespace Vantrel.Challenges;

/// <summary>How hard a challenge is. Card challenges get harder as the collection grows.</summary>
public enum ChallengeDifficulty
{
    Easy,
    Medium,
    Hard,
}
