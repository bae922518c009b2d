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

    private WordVerdicts() { }

    // Letters of the alphabet that these languages' crosswords write without their accent.
    private static readonly Dictionary<Language, string> Unaccented = new()
    {
        [Language.FR] = "ÇÉ",
        [Language.RU] = "Ё",
    };

    /// <summary>The verdicts of all.txt and the language's own file, in the capitals of its levels.</summary>
    public static WordVerdicts Of(Language language)
    {
        var alphabet = CharsLookup
            .CharsForLanguage[language]
            .Except(Unaccented.GetValueOrDefault(language, ""))
            .ToHashSet();
        var culture = CultureInfo.GetCultureInfo(language is Language.TR or Language.AZ ? "tr" : "en");
        var verdicts = new WordVerdicts();
        foreach (var name in new[] { "all", language.ToString() })
        {
            var file = Path.Combine(Repository.Content, "words", name + ".txt");
            if (!File.Exists(file))
                continue;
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

    /// <summary>Why a grid may not ask for the word, or null when it may.</summary>
    public string? Objection(string word)
    {
        foreach (var section in new[] { "[refused]", "[bonus-only]" })
        {
            if (Section(section).Contains(word))
                return section;
            var exempt = Section("[fine]").Contains(word) || Section("[harmless]").Contains(word);
            if (!exempt && Enumerable.Range(1, word.Length).Any(n => Section(section).Contains(word[..n] + Wildcard)))
                return section + " by a " + Wildcard + " entry";
        }
        return HasReadings && !Section("[fine]").Contains(word) ? "not in [fine]" : null;
    }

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
