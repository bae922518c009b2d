namespace Vantrel.Gameplay;

/// <summary>Reads the built-in levels, keeping one language's pack in memory.</summary>
public static class LevelLoader
{
    private static LevelPack? pack;

    /// <summary>
    /// Beyond the end of the pack the levels begin again, so that no number leaves a player without one.
    /// </summary>
    public static Level LoadLevel(Language lang, int levelNumber)
    {
        var levels = Pack(lang);
        return levels.Count > 0
            ? levels.GetLevel(Math.Max(levelNumber - 1, 0) % levels.Count + 1)
            : throw new InvalidDataException($"The level pack of {lang} is empty.");
    }

    public static int NumberOfLevels(Language lang) => Pack(lang).Count;

    private static LevelPack Pack(Language lang) =>
        pack?.Language == lang ? pack : pack = LevelPack.Load(Assets.Folder, lang);
}
