namespace Vantrel.Gameplay;

/// <summary>The board's themes, one for each category of cards.</summary>
public static class ThemeName
{
    public const string Art = "art";
    public const string Wildlife = "wildlife";
    public const string Cities = "cities";
    public const string Famous = "famous";
    public const string Wonders = "wonders";
}
