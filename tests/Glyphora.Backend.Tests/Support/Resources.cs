namespace Glyphora.Backend.Tests;

/// <summary>A small resources folder with English content only.</summary>
internal static class Resources
{
    /// <summary>
    /// CART runs across the top, and CAT and TAR hang from its ends: eight cells. ART is a secret word, which fits down
    /// from the A of CART.
    /// </summary>
    public static Level Level { get; } = NewLevel();

    public static string LevelText { get; } = Convert.ToBase64String(Level.ToBytes());

    public static byte[] Picture { get; } = [255, 216, 1, 2, 3];

    public static string WriteTo(string folder)
    {
        var record = Level.ToBytes();
        LevelPack.Of(Language.EN, [Level, Level]).Save(folder);
        Dictionary<string, IReadOnlyList<ChallengeLevel>> challenges = new() { ["Easy"] = [new(record, 7.5f)] };
        new BackendLevels([record], challenges, [record, record, record]).Save(folder, Language.EN);
        File.WriteAllText(Path.Combine(folder, "LanguageData/EN/questions.json"), """[{"Question":"Why?"}]""");
        var thumbs = Directory.CreateDirectory(Path.Combine(folder, "Storage/card-thumb"));
        File.WriteAllBytes(Path.Combine(thumbs.FullName, "1001.jpg"), Picture);
        return folder;
    }

    private static Level NewLevel()
    {
        var level = new Level(Language.EN, "CART", 4, 3);
        level.Add(new("CART", Direction.Horizontal, 0, 0));
        level.Add(new("CAT", Direction.Vertical, 0, 0));
        level.Add(new("TAR", Direction.Vertical, 3, 0));
        level.Add(Word.Bonus("ART"));
        return level;
    }
}
