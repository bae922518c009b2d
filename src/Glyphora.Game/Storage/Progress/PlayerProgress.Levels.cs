namespace Vantrel.Storage;

// How far the player has come in each language, and on which level set.
public static partial class PlayerProgress
{
    private const string LevelsetKey = "level_set";
    private const string LevelsetStatusKey = "level_set_status";

    public static event Action<int>? OnLevelChanged;

    public static bool IsChallengeUnlocked => LSh.CurrentLevel >= 10;

    public static bool IsMultiplayerUnlocked => LSh.CurrentLevel >= 20;

    public static void SetLevel(int value)
    {
        AS.Level = value;
        // Cleared first: being cut off in between must not leave the old cells on the new level.
        SavedGame.ResetLevelProgress();
        SetAndAlert(LevelKey(LSh.Language), value);
        OnLevelChanged?.Invoke(value);
    }

    public static void IncreaseCurrentLevel()
    {
        if (!CurrentGame.IsMultiplayer)
            SetLevel(LSh.CurrentLevel + 1);
    }

    public static int TotalLevelsPlayed() => Get(PPK.TotalLevelsPlayed, 0);

    public static void IncreaseTotalLevelsPlayed() => Set(PPK.TotalLevelsPlayed, TotalLevelsPlayed() + 1);

    public static LevelsetStatus GetLevelsetStatus(Language language) =>
        (LevelsetStatus)GetLanguageSensitive(language, LevelsetStatusKey, (int)LevelsetStatus.NotAsked);

    public static LevelsetStatus GetLevelsetStatus() =>
        GetLanguageSensitive(LevelsetStatusKey, LevelsetStatus.NotExists);

    // The three level-set writes belong together, so they leave saving to the next write.
    public static void SetLevelsetStatus(Language language, LevelsetStatus status) =>
        Store.SetInt(KeyFor(language, LevelsetStatusKey), (int)status);

    public static string GetLevelsetName(Language language) => GetLanguageSensitive(language, LevelsetKey, "");

    public static void SetLevelset(Language language, string levelsetName) =>
        Store.SetString(KeyFor(language, LevelsetKey), levelsetName);

    public static int GetLevelsetCount(string? levelsetName) =>
        string.IsNullOrEmpty(levelsetName) ? 0 : Get(LevelsetCountKey(levelsetName), 0);

    public static void SetLevelsetCount(string? levelsetName, int count)
    {
        if (!string.IsNullOrEmpty(levelsetName))
            Store.SetInt(LevelsetCountKey(levelsetName), count);
    }

    internal static string LevelKey(Language language) => KeyFor(language, "level_number");

    private static string LevelsetCountKey(string levelsetName) => levelsetName + "_level_set_count";
}
