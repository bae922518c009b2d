using System.Globalization;
using System.Text;
using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>
/// Turns written words into the capitals of a language's crosswords, which drop accents that the alphabet lacks.
/// </summary>
internal sealed class Lettering(LanguageProfile profile)
{
    public const int ShortestWord = 3;
    public const int LongestWord = 8;

    private static readonly Dictionary<char, string> Ligatures = new()
    {
        ['ß'] = "SS",
        ['œ'] = "OE",
        ['æ'] = "AE",
        ['ĳ'] = "IJ",
        ['ς'] = "Σ",
    };

    private readonly TextInfo casing = CultureInfo.GetCultureInfo(profile.Code).TextInfo;

    /// <summary>The language's rules of upper and lower case.</summary>
    public TextInfo Casing => casing;
    private readonly HashSet<char> alphabet =
    [
        .. CharsLookup.CharsForLanguage[profile.Language].Except(profile.Unused),
    ];
    private readonly Dictionary<char, string?> capitals = [];

    /// <summary>The letters in order: the same for all words that one wheel spells in full.</summary>
    public static string Sorted(string letters)
    {
        var sorted = letters.ToCharArray();
        Array.Sort(sorted);
        return new string(sorted);
    }

    /// <summary>
    /// The capitals without the accents that only lengthen or stress a vowel (PINÁBA is PINABA), which is how a
    /// refusal matches them. Letters of their own stay: Ö is no O in Swedish, nor Ş an S in Turkish, nor Ñ an N.
    /// </summary>
    public static string Folded(string capitals)
    {
        var folded = new StringBuilder();
        foreach (var letter in capitals.Normalize(NormalizationForm.FormD))
        {
            if (!(VowelMarks.Contains(letter) && folded.Length > 0 && Vowels.Contains(folded[^1])))
                folded.Append(letter);
        }
        return folded.ToString().Normalize(NormalizationForm.FormC);
    }

    // The acute, the grave and the double acute; and the vowels of the Latin and Greek alphabets.
    private const string VowelMarks = "\u0301\u0300\u030B";
    private const string Vowels = "AEIOUYΑΕΗΙΟΥΩ";

    /// <summary>Every choice of letters from a wheel that is long enough for a word, each sorted.</summary>
    public static IEnumerable<string> Selections(string sortedWheel) =>
        Enumerable
            .Range(1, (1 << sortedWheel.Length) - 1)
            .Where(mask => int.PopCount(mask) >= ShortestWord)
            .Select(mask => string.Concat(sortedWheel.Where((_, i) => (mask >> i & 1) == 1)))
            .Distinct();

    /// <summary>The word in capitals, or null when the alphabet cannot write it.</summary>
    public string? Capitals(string word)
    {
        var result = new StringBuilder();
        foreach (var letter in word)
        {
            if (!capitals.TryGetValue(letter, out var capital))
                capitals[letter] = capital = Capital(letter);
            if (capital is null)
                return null;
            result.Append(capital);
        }
        return result.ToString();
    }

    /// <summary>The word in capitals, or null when no wheel could spell it.</summary>
    public string? Playable(string word) =>
        Capitals(word) is { Length: >= ShortestWord and <= LongestWord } playable ? playable : null;

    private string? Capital(char letter)
    {
        var capital = casing.ToUpper(letter);
        if (alphabet.Contains(capital))
            return capital.ToString();
        if (Ligatures.TryGetValue(letter, out var letters))
            return letters.All(alphabet.Contains) ? letters : null;
        if (!char.IsLetter(letter))
            return null;
        var plain = casing.ToUpper(letter.ToString().Normalize(NormalizationForm.FormD)[0]);
        return alphabet.Contains(plain) ? plain.ToString() : null;
    }
}
