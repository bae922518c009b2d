namespace Glyphora.Levels;

/// <summary>Which languages can be played.</summary>
public static class Languages
{
    /// <summary>The languages that have levels, in the order in which the game lists them.</summary>
    public static IReadOnlyList<Language> Offered { get; } = [.. Enum.GetValues<Language>().Where(IsOffered)];

    public static bool IsOffered(this Language language) =>
        Enum.IsDefined(language) && language is not (Language.CH or Language.JPH or Language.JPK);
}
