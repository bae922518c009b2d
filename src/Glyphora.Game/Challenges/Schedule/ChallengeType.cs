namespace Vantrel.Challenges;

/// <summary>The set that a challenge level comes from. The names are part of database paths and file names.</summary>
public enum ChallengeType
{
    None = -99,
    Daily = -1,
    Tutorial,
    Easy,
    Medium,
    Hard,
}
