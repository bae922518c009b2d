namespace Vantrel;

/// <summary>Level titles, such as "Level 12".</summary>
public static class LevelName
{
    public static string GetNameForLevel(int level) => $"{TextLocalisation.Text(TextNames.LevelText)} {level}";

    public static string GetLevelName() => GetNameForLevel(LSh.CurrentLevel);

    /// <summary>For the result screen, which is drawn after the level counter has moved on.</summary>
    public static string GetPreviousLevelName() => GetNameForLevel(LSh.CurrentLevel - 1);
}
