namespace Vantrel.Gameplay;

/// <summary>Where downloaded challenge levels are kept: a folder a language, a JSON file a level.</summary>
public static class ChallengeLevelFiles
{
    public static string PathOf(Language language, ChallengeType type, int index) =>
        Path.Combine(Folder(language), $"{type}{index}.bytes");

    /// <summary>Of every type, and in a fixed order, so that a seeded run picks the same.</summary>
    public static string[] All(Language language) =>
        Directory.Exists(Folder(language))
            ? [.. Directory.GetFiles(Folder(language), "*.bytes").Order(StringComparer.Ordinal)]
            : [];

    private static string Folder(Language language) => Path.Combine(App.DataFolder, "ChallengeLevels2", $"{language}");
}
