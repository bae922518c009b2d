using System.Globalization;
using System.Text;

namespace Glyphora.Levels.Tests;

/// <summary>
/// What the readers decided in content/words, read on its own terms: exact words and <c>word*</c> entries. Forms that
/// the generator derives from a stem are beyond it, so it checks what was written down, and all of that.
/// </summary>
internal sealed class WordVerdicts
{
    private const char Wildcard = '*';

    private readonly Dictionary<string, HashSet<string>> sections = [];

    private readonly Language language;

    private WordVerdicts(Language language) => this.language = language;

    // Letters of the alphabet that these languages' crosswords write without their accent.
    private static readonly Dictionary<Language, string> Unaccented = new()
    {
        [Language.FR] = "ÇÉ",
        [Language.RU] = "Ё",
    };

    /// <summary>The verdicts of all.txt and the language's own file, in the capitals of its levels.</summary>
    public static WordVerdicts Of(Language language, string? folder = null)
    {
        folder ??= Path.Combine(Repository.Content, "words");
        var alphabet = CharsLookup
            .CharsForLanguage[language]
            .Except(Unaccented.GetValueOrDefault(language, ""))
            .ToHashSet();
        var culture = CultureInfo.GetCultureInfo(language is Language.TR or Language.AZ ? "tr" : "en");
        var verdicts = new WordVerdicts(language);
        foreach (var name in new[] { "all", language.ToString() })
        {
            // Every offered language has been read: a missing file would let every word through unchecked.
            var file = Path.Combine(folder, name + ".txt");
            if (!File.Exists(file))
                throw new FileNotFoundException($"{language} has no verdicts at {file}.");
            var section = "";
            var entries = File.ReadLines(file)
                .SelectMany(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries));
            foreach (var entry in entries)
            {
                if (entry.StartsWith('['))
                    (section, verdicts.HasReadings) = (entry, verdicts.HasReadings || entry == "[fine]");
                else
                    verdicts.Section(section).Add(Capitals(entry, culture, alphabet));
            }
        }
        return verdicts;
    }

    /// <summary>The language has been read, so that only its fine words may stand in a grid.</summary>
    public bool HasReadings { get; private set; }

    /// <summary>Why no level may accept the word, even as a bonus word, or null when it may.</summary>
    public string? Refusal(string word)
    {
        foreach (var section in new[] { "[refused]", "[not-a-word]" })
        {
            // A refusal matches without the accents of long and stressed vowels: pina* is PINÁBA too. A non-word is
            // matched as written: LAT is no Hungarian word, LÁT is.
            var plain = section == "[refused]" ? Folded(word) : word;
            var entries = section == "[refused]" ? FoldedSection(section) : Section(section);
            if (entries.Contains(plain))
                return section;
            var exempt = Section("[harmless]").Contains(word);
            if (!exempt && Enumerable.Range(1, plain.Length).Any(n => entries.Contains(plain[..n] + Wildcard)))
                return section + " by a " + Wildcard + " entry";
        }
        return null;
    }

    /// <summary>Why a grid may not ask for the word, or null when it may.</summary>
    public string? Objection(string word)
    {
        if (Refusal(word) is { } refusal)
            return refusal;
        if (Section("[bonus-only]").Contains(word))
            return "[bonus-only]";
        var exempt = IsFine(word) || Section("[harmless]").Contains(word);
        if (
            !exempt && Enumerable.Range(1, word.Length).Any(n => Section("[bonus-only]").Contains(word[..n] + Wildcard))
        )
            return "[bonus-only] by a " + Wildcard + " entry";
        return HasReadings && !IsFine(word) ? "not in [fine]" : null;
    }

    // A reader who read one spelling of an English word has read the other: CENTRE is CENTER.
    private static readonly (string Own, string Other)[] Spellings =
    [
        ("RE", "ER"),
        ("OUR", "OR"),
        ("OGUE", "OG"),
        ("ENCE", "ENSE"),
        ("LL", "L"),
        ("OU", "O"),
        ("GREY", "GRAY"),
        ("SCEP", "SKEP"),
        ("PYJ", "PAJ"),
        ("COS", "COZ"),
    ];

    private bool IsFine(string word) =>
        Section("[fine]").Contains(word)
        || language == Language.EN
            && Spellings.Any(spelling =>
                word.Contains(spelling.Own) && Section("[fine]").Contains(word.Replace(spelling.Own, spelling.Other))
            );

    // Only the accents that lengthen or stress a vowel: Ö is no O in Swedish, nor Ş an S in Turkish.
    private static string Folded(string capitals)
    {
        var folded = new StringBuilder();
        foreach (var letter in capitals.Normalize(NormalizationForm.FormD))
        {
            if (!("\u0301\u0300\u030B".Contains(letter) && folded.Length > 0 && "AEIOUYΑΕΗΙΟΥΩ".Contains(folded[^1])))
                folded.Append(letter);
        }
        return folded.ToString().Normalize(NormalizationForm.FormC);
    }

    private readonly Dictionary<string, HashSet<string>> folded = [];

    private HashSet<string> FoldedSection(string name) =>
        folded.TryGetValue(name, out var words) ? words : folded[name] = [.. Section(name).Select(Folded)];

    private HashSet<string> Section(string name) =>
        sections.TryGetValue(name, out var words) ? words : sections[name] = [];

    // Letters that the alphabet lacks lose their accents, as they do in the language's crosswords.
    private static string Capitals(string entry, CultureInfo culture, IReadOnlySet<char> alphabet)
    {
        var capitals = new StringBuilder();
        foreach (var letter in entry.Replace("ß", "ss").Replace("œ", "oe").ToUpper(culture))
        {
            if (letter == Wildcard || alphabet.Contains(letter))
                capitals.Append(letter);
            else
                capitals.Append(letter.ToString().Normalize(NormalizationForm.FormD)[0]);
        }
        return capitals.ToString();
    }
}
