using System.Globalization;

namespace Vantrel;

/// <summary>The casing rules of the player's language, whatever the device is set to.</summary>
public static class CultureReference
{
    public static TextInfo GetTextInfo() =>
        CultureInfo.GetCultureInfo(LanguageUtil.GetCultureName(LSh.Language)).TextInfo;
}
