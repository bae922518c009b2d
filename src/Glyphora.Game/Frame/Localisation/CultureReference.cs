using System.Globalization;
using System.Text;

namespace Vantrel;

/// <summary>The casing rules of the player's language, whatever the device is set to.</summary>
public static class CultureReference
{
    public static TextInfo GetTextInfo() =>
        CultureInfo.GetCultureInfo(LanguageUtil.GetCultureName(LSh.Language)).TextInfo;

    /// <summary>A text in capitals. Greek drops its stress marks there, which the culture's rules leave on.</summary>
    public static string ToCapitals(string text) =>
        LSh.Language == Language.GR
            ? GetTextInfo().ToUpper(text.Normalize(NormalizationForm.FormD).Replace("\u0301", "")).Normalize()
            : GetTextInfo().ToUpper(text);
}
