using System.Globalization;
using System.Text;

namespace Glyphora.Services;

/// <summary>
/// Puts a name that other players see into one plain form, so that no two names look alike and no name hides marks:
/// compatibility forms become plain letters, invisible and direction marks go, and where Latin, Greek and Cyrillic
/// letters are mixed, the look-alikes of the fewer are written in the letters of the most.
/// </summary>
public static class DisplayNames
{
    // Letters that are drawn the same in the three alphabets, by Latin letter.
    private static readonly (char Latin, string Others)[] LookAlikes =
    [
        ('A', "АΑ"),
        ('B', "ВΒ"),
        ('C', "С"),
        ('E', "ЕΕ"),
        ('H', "НΗ"),
        ('I', "ІΙ"),
        ('J', "Ј"),
        ('K', "КΚ"),
        ('M', "МΜ"),
        ('N', "Ν"),
        ('O', "ОΟ"),
        ('P', "РΡ"),
        ('S', "Ѕ"),
        ('T', "ТΤ"),
        ('X', "ХΧ"),
        ('Y', "УΥ"),
        ('Z', "Ζ"),
        ('a', "а"),
        ('c', "с"),
        ('e', "е"),
        ('i', "іι"),
        ('j', "ј"),
        ('o', "оο"),
        ('p', "рρ"),
        ('s', "ѕ"),
        ('x', "х"),
        ('y', "у"),
    ];

    private static readonly Dictionary<char, char> ToLatin = LookAlikes
        .SelectMany(pair => pair.Others.Select(other => (other, pair.Latin)))
        .ToDictionary(pair => pair.other, pair => pair.Latin);

    private enum Script
    {
        Other,
        Latin,
        Greek,
        Cyrillic,
    }

    public static string Normalize(string name)
    {
        var plain = string.Concat(
                name.Normalize(NormalizationForm.FormKC)
                    .Where(c => CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.Format && !char.IsControl(c))
            )
            .Trim();
        var scripts = plain.Where(char.IsLetter).GroupBy(ScriptOf).Where(group => group.Key != Script.Other).ToList();
        if (scripts.Count < 2)
            return plain;
        var main = scripts.OrderByDescending(group => group.Count()).ThenBy(group => group.Key).First().Key;
        return string.Concat(
            plain.Select(c => ScriptOf(c) is var script && script != main && script != Script.Other ? Fold(c, main) : c)
        );
    }

    /// <summary>
    /// The form that names which look alike share, whatever their case and alphabets: two names with one skeleton are
    /// one name.
    /// </summary>
    public static string Skeleton(string name) =>
        string.Concat(Normalize(name).ToUpperInvariant().Select(c => ToLatin.GetValueOrDefault(c, c)));

    /// <summary>A look-alike in the main alphabet, or the letter as it is where it has none.</summary>
    private static char Fold(char letter, Script main)
    {
        var latin = ToLatin.GetValueOrDefault(letter, ScriptOf(letter) == Script.Latin ? letter : '\0');
        if (latin == '\0')
            return letter;
        if (main == Script.Latin)
            return latin;
        var others = Array.Find(LookAlikes, pair => pair.Latin == latin).Others ?? "";
        return others.FirstOrDefault(other => ScriptOf(other) == main) is var found and not '\0' ? found : letter;
    }

    private static Script ScriptOf(char c) =>
        c switch
        {
            >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '\u00C0' and <= '\u024F' => Script.Latin,
            >= '\u0370' and <= '\u03FF' => Script.Greek,
            >= '\u0400' and <= '\u052F' => Script.Cyrillic,
            _ => Script.Other,
        };
}
