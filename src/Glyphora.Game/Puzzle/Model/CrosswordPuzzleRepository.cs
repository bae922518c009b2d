using System.Globalization;

namespace Vantrel.Gameplay;

/// <summary>
/// Turns a level number into a puzzle. Levels up to 2000 come from the player's downloaded level set and later ones
/// from the endless sequence; the built-in pack stands in for whatever has not been downloaded.
/// </summary>
public static class CrosswordPuzzleRepository
{
    public const int LastLevelsetLevel = 2000;

    /// <summary>The name of the endless sequence, which is cached like a level set.</summary>
    public const string EndlessLevelset = "nextLevels";

    private const int FirstStandInLevel = 700;
    private const int LastStandInLevel = 1399;

    public static CrosswordPuzzle CreateCrosswordPuzzle(Level level, string? extraScores = null) =>
        new(level) { ExtraScores = ParseExtraScores(extraScores) };

    public static Level FromBase64(string levelBinary, Language lang) => Level.FromBase64(lang, levelBinary);

    public static Level LoadLevel(int levelIndex)
    {
        var lang = LSh.Language;
        return levelIndex > LastLevelsetLevel
            ? TryGetNextLevel(lang, levelIndex)
            : TryGetFromLevelset(levelIndex, lang, "") ?? LevelLoader.LoadLevel(lang, levelIndex);
    }

    /// <summary>A level from the cache; an empty set name means the player's set.</summary>
    public static Level? TryGetFromLevelset(int levelIndex, Language lang, string levelsetName)
    {
        if (levelsetName == "")
            levelsetName = PlayerProgress.GetLevelsetName(lang);
        if (levelsetName == "")
            return null;
        var path = CachePath(lang, levelsetName, levelIndex);
        return Level.FromFile(lang, path, levelsetName, error => ReportDamagedLevel(error, lang, path));
    }

    /// <summary>An endless level, or a random built-in one that is remembered until it is solved.</summary>
    public static Level TryGetNextLevel(Language lang, int levelIndex)
    {
        // The saved progress is the stand-in's, so a download that arrives late must not take its place.
        var standIn = LS.Get(SKe.LastPlayedInfiniteLevel);
        if (standIn == 0)
        {
            if (TryGetFromLevelset(levelIndex - LastLevelsetLevel, lang, EndlessLevelset) is { } level)
                return level;
            standIn = App.Random.Next(FirstStandInLevel, LastStandInLevel + 1);
            SavedGame.ResetLevelProgress();
            LS.Set(SKe.LastPlayedInfiniteLevel, standIn);
        }
        return LevelLoader.LoadLevel(lang, standIn);
    }

    /// <summary>Whether the current level has been downloaded.</summary>
    public static bool LevelsetLevelExists(string levelsetName) =>
        File.Exists(
            LSh.CurrentLevel > LastLevelsetLevel
                ? CachePath(LSh.Language, EndlessLevelset, LSh.CurrentLevel - LastLevelsetLevel)
                : CachePath(LSh.Language, levelsetName, LSh.CurrentLevel)
        );

    /// <summary>Where a downloaded level is kept, by its number within its set.</summary>
    public static string CachePath(Language lang, string levelsetName, int number) =>
        Path.Combine(App.DataFolder, "Levels", lang.ToString(), levelsetName, $"{number}.bytes");

    /// <summary>Reads items of the form <c>score$x-y</c>, joined by <c>*</c>.</summary>
    public static Dictionary<Cell, int> ParseExtraScores(string? extraScores)
    {
        var scores = new Dictionary<Cell, int>();
        foreach (var item in string.IsNullOrEmpty(extraScores) ? [] : extraScores.Split('*'))
        {
            if (item.Split('$') is not [var score, var place] || place.Split('-') is not [var x, var y])
                throw new FormatException($"'{item}' is not an extra score.");
            scores[new Cell(Number(x), Number(y))] = Number(score);
        }
        return scores;

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    private static void ReportDamagedLevel(Exception error, Language lang, string path)
    {
        var message = $"Problematic level lang:{lang} levelset:{PlayerProgress.GetLevelsetName(lang)} level:{path}";
        Platform.Crashes.LogException(error);
        Platform.Crashes.LogException(new InvalidDataException(message));
    }
}
