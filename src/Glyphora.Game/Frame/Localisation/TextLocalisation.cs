using System.Diagnostics.CodeAnalysis;

namespace Vantrel;

/// <summary>Looks up the game's texts in the player's language.</summary>
public static class TextLocalisation
{
    private static readonly HashSet<ILocalisationChangedListener> Listeners = [];
    private static byte[]? bytes;

    /// <summary>The current language's compiled table, which every lookup reads in place.</summary>
    public static byte[] Bytes
    {
        get
        {
            if (bytes is null)
                SetLanguage(LSh.Language);
            return bytes;
        }
    }

    public static string Text(TextNames name, bool capitalize = false)
    {
        var text = FlexBuffer.ReadString(Bytes, (int)name);
        return capitalize ? CultureReference.ToCapitals(text) : text;
    }

    /// <summary>A text in any language; the current one stays as it is.</summary>
    public static string Text(TextNames name, Language language) =>
        language == LSh.Language ? Text(name) : FlexBuffer.ReadString(GetBytesForLanguage(language), (int)name);

    /// <summary>Cuts a text at "|" and gives each label its part; a label for which none is left is emptied.</summary>
    public static void Deal(TextNames name, params ReadOnlySpan<Label> labels)
    {
        var parts = Text(name).Split('|');
        for (var i = 0; i < labels.Length; i++)
            labels[i].Text = parts.ElementAtOrDefault(i) ?? "";
    }

    public static string GetMonthText(int month) =>
        month is >= 1 and <= 12
            ? Text(TextNames.multitext65 + month - 1)
            : throw new KeyNotFoundException($"There is no month {month}.");

    [MemberNotNull(nameof(bytes))]
    public static void SetLanguage(Language lang)
    {
        bytes = GetBytesForLanguage(lang);
        foreach (var listener in Listeners.ToArray())
            listener.LocalisationChanged();
    }

    public static byte[] GetBytesForLanguage(Language language) =>
        Assets.Bytes($"LanguageData/{language}/strings.bytes")
        ?? throw new FileNotFoundException($"The texts of {language} are missing from the resources.");

    public static void AddListener(ILocalisationChangedListener listener) => Listeners.Add(listener);

    public static void RemoveListener(ILocalisationChangedListener listener) => Listeners.Remove(listener);
}
