/*
 * Builds a theme from a name, its colour and a card; the overloads fill in whichever of name and
 * card is missing and end in the last one.
 */
namespace Vantrel.Gameplay;

/// <summary>Makes themes. Unless told otherwise, the board shows the world of the next card to be won.</summary>
public static class ThemeFactory
{
    /// <summary>
    /// Keys are lower case because Get(int) lowers the category's name before the lookup; a name
    /// without an entry throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, string> ThemeData = new()
    {
        [ThemeName.Famous] = "#d30015",
        [ThemeName.Wildlife] = "#36a355",
        [ThemeName.Cities] = "#0075cc",
        [ThemeName.Art] = "#5c50ad",
        [ThemeName.Wonders] = "#ffaf53",
        ["open-letter"] = "#ffaf53",
    };

    public static ThemeInformation Get() => Get(CardsManager.NextCard.CardId);

    public static ThemeInformation Get(int cardId) =>
        Get(CardsData.GetCardCategory(cardId).ToString().ToLowerInvariant(), cardId);

    public static ThemeInformation Get(string themeName) => Get(themeName, CardsManager.NextCard.CardId);

    public static ThemeInformation Get(string themeName, int cardId) => new(themeName, ThemeData[themeName], cardId);
}
