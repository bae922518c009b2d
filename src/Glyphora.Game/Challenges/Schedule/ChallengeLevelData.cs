namespace Vantrel.Challenges;

/// <summary>One challenge level, as the database and the downloaded files hold it.</summary>
/// <param name="LevelData">The level record in its text form.</param>
/// <param name="ActionInterval">The mean number of seconds that the opponent takes for a word.</param>
public sealed record ChallengeLevelData(string LevelData, float ActionInterval);
