/*
 * Keeps one fixed table, keyed by language, from which both lookups read and which nothing changes
 * once it is built. Numbers hands the culture found here to CultureInfo, so it decides how amounts
 * and percentages are written.
 */
namespace Vantrel;

/// <summary>What each language calls itself, and the culture whose rules it follows.</summary>
public static class LanguageUtil
{
    /// <summary>
    /// The culture can't be derived from the key: GR maps to "el", SE to "sv", and JPH and JPK
    /// share "ja", so a culture doesn't lead back to one language.
    /// </summary>
    private static readonly Dictionary<Language, (string NativeName, string Culture)> Table = new()
    {
        [Language.AZ] = ("Azərbaycanca", "az-Latn"),
        [Language.BR] = ("Português Brasileiro", "pt-BR"),
        [Language.BU] = ("Български", "bg"),
        [Language.CH] = ("中文(zhong wen)", "zh-Hans"),
        [Language.CS] = ("Čeština", "cs"),
        [Language.DA] = ("Dansk", "da"),
        [Language.DE] = ("Deutsch", "de"),
        [Language.EN] = ("English", "en-US"),
        [Language.ES] = ("Español", "es"),
        [Language.FI] = ("Suomi", "fi"),
        [Language.FR] = ("Français", "fr"),
        [Language.GR] = ("Ελληνικά", "el"),
        [Language.HR] = ("Hrvatski", "hr"),
        [Language.HU] = ("Magyar", "hu"),
        [Language.ID] = ("Indonesia", "id"),
        [Language.IT] = ("Italiano", "it"),
        [Language.JPH] = ("にほんご", "ja"),
        [Language.JPK] = ("ニホンゴ", "ja"),
        [Language.LT] = ("Lietuvių", "lt"),
        [Language.MA] = ("Bahasa Melayu", "ms"),
        [Language.NL] = ("Nederlands", "nl"),
        [Language.NO] = ("Norsk", "nn"),
        [Language.PL] = ("Polski", "pl"),
        [Language.PT] = ("Português", "pt-PT"),
        [Language.RO] = ("Română", "ro"),
        [Language.RU] = ("Русский язык", "ru"),
        [Language.SE] = ("Svenska", "sv"),
        [Language.SK] = ("Slovenský", "sk"),
        [Language.SL] = ("Slovenščina", "sl"),
        [Language.TR] = ("Türkçe", "tr"),
        [Language.UK] = ("Українська", "uk"),
    };

    /// <summary>
    /// A language without a row throws here, while GetCultureName lets it through.
    /// </summary>
    public static string GetNativeLanguageName(Language language) =>
        Table.TryGetValue(language, out var row)
            ? row.NativeName
            : throw new ArgumentOutOfRangeException(nameof(language));

    /// <summary>
    /// Without a row, numbers still format, by US rules: 2000 becomes "2,000".
    /// </summary>
    public static string GetCultureName(Language language) =>
        Table.TryGetValue(language, out var row) ? row.Culture : "en-US";
}
