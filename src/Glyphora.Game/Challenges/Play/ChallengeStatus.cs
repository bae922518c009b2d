namespace Vantrel.Challenges;

/// <summary>Where a challenge stands after one of its games.</summary>
public enum ChallengeStatus
{
    Won,
    Lost,
    Continue,
}
