using System.Globalization;

namespace Vantrel;

/// <summary>Numbers as the player's language writes them, whatever the device is set to.</summary>
public static class Numbers
{
    /// <summary>An amount of gold, hints or points, its thousands grouped: "2,000", "2.000" or "2 000".</summary>
    public static string Amount(int amount, Language? language = null) => amount.ToString("N0", Culture(language));

    /// <summary>A share out of 100 with at most one decimal, the sign where the language puts it: "80.5%", "%80,5".</summary>
    public static string Percent(double percent, Language? language = null)
    {
        var culture = Culture(language);
        var format = culture.NumberFormat;
        var number = Math.Round(percent, 1).ToString("#,##0.#", culture);
        return format.PercentPositivePattern switch
        {
            0 => $"{number} {format.PercentSymbol}",
            2 => $"{format.PercentSymbol}{number}",
            3 => $"{format.PercentSymbol} {number}",
            _ => $"{number}{format.PercentSymbol}",
        };
    }

    private static CultureInfo Culture(Language? language) =>
        CultureInfo.GetCultureInfo(LanguageUtil.GetCultureName(language ?? LSh.Language));
}
