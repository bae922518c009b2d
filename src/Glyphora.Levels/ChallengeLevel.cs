namespace Glyphora.Levels;

/// <summary>A level record for a challenge, with the mean seconds between two moves of its opponent.</summary>
public sealed record ChallengeLevel(byte[] Record, float ActionInterval);
