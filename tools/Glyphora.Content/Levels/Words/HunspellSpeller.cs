using System.Text;
using System.Text.Unicode;
using WeCantSpell.Hunspell;

namespace Glyphora.Content.Levels;

/// <summary>Spells with a Hunspell dictionary.</summary>
internal sealed class HunspellSpeller : ISpeller
{
    private const string StemField = "st:";

    private static readonly string[] MarkedFields = ["po:interj", "po:sen_int", "[CAT=in]"];

    // Abbreviations and symbols, which the dictionary knows but which are no words.
    private static readonly string[] NoWordFields = ["po:abr", "po:acronym", "po:symbol", "[CAT=abbr]", "[CAT=abr]"];

    // By default a check gives up after a time, which would make the levels depend on the machine.
    private static readonly QueryOptions Patient = new() { TimeLimitCompoundCheck = TimeSpan.FromMinutes(1) };

    private readonly WordList dictionary;
    private readonly bool capitalisesNouns;
    private readonly ILookup<string?, string> forms;
    private readonly IReadOnlyDictionary<string, List<(string Root, int Affixes)>> made;

    public HunspellSpeller(string file, LanguageProfile profile, Lettering lettering)
    {
        dictionary = Read(file);
        capitalisesNouns = profile.CapitalisesNouns;
        var roots = dictionary.RootWords.Where(root =>
            root.Length > 0 && !root.Skip(capitalisesNouns ? 1 : 0).Any(char.IsUpper)
        );
        made = new AffixExpander(dictionary).Expand(roots);
        forms = made
            .Keys.Select(form => capitalisesNouns ? form.ToLowerInvariant() : form)
            .Distinct()
            .ToLookup(form => lettering.Playable(form) is { } word ? Lettering.Sorted(word) : null);
    }

    public static WordList Read(string file)
    {
        // Several dictionaries are in ISO 8859 encodings.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        using var words = File.OpenRead(file);
        using var affixes = new MemoryStream(WithTextFlags(File.ReadAllBytes(Path.ChangeExtension(file, ".aff"))));
        return WordList.CreateFromStreams(words, affixes);
    }

    public IEnumerable<string> Candidates(string sortedLetters) => forms[sortedLetters];

    /// <summary>Every short form that the dictionary derives.</summary>
    public IEnumerable<string> Forms => forms.Where(group => group.Key is not null).SelectMany(group => group);

    public Analysis? Analyse(string word)
    {
        var asWritten = AnalyseExactly(word);
        if (!capitalisesNouns || asWritten?.Stem == word)
            return asWritten;
        // The noun is the base form where a verb has the same letters, as in "Reise" and "reise".
        var noun = AnalyseExactly(char.ToUpperInvariant(word[0]) + word[1..]);
        return noun?.Stem == word ? noun : asWritten ?? noun;
    }

    // The Hungarian affix file is UTF-8 but names its flags with raw bytes, which would all be read as the same flag.
    private static byte[] WithTextFlags(byte[] affixes)
    {
        if (Utf8.IsValid(affixes) || affixes.IndexOf("SET UTF-8"u8) < 0)
            return affixes;
        var lines = Encoding.Latin1.GetString(affixes).Split('\n');
        var text = lines.Select(line =>
            line.StartsWith("AF ") ? line : string.Join(' ', line.Split(' ').Select(Decode))
        );
        return Encoding.UTF8.GetBytes($"SET UTF-8\nFLAG UTF-8\n{string.Join('\n', text)}");

        static string Decode(string field) =>
            Encoding.Latin1.GetBytes(field) is var bytes && Utf8.IsValid(bytes)
                ? Encoding.UTF8.GetString(bytes)
                : field;
    }

    private Analysis? AnalyseExactly(string word)
    {
        var result = dictionary.CheckDetails(word, Patient);
        if (!result.Correct)
            return null;
        var own = Entries(word);
        var derivations = made.GetValueOrDefault(word) ?? [];
        // The nearest root carries the word's sense: "peers" is the plural of "peer", not "pee" made a noun.
        var nearest = derivations
            .Where(entry => entry.Root != word)
            .OrderBy(entry => entry.Affixes)
            .ThenByDescending(entry => entry.Root.Length)
            .Select(entry => entry.Root)
            .FirstOrDefault();
        var root =
            own.Length > 0 || string.IsNullOrEmpty(result.Root) ? word
            : nearest is not null && !result.Info.HasFlag(SpellCheckResultType.Compound) ? nearest
            : result.Root;
        var entries = Entries(root);
        var stems = own.Select(entry => entry.Morphs.FirstOrDefault(field => field.StartsWith(StemField))).ToList();
        var stem = stems.Count > 0 && !stems.Contains(null) ? stems[0]![StemField.Length..] : root;
        string Lower(string text) => capitalisesNouns ? text.ToLowerInvariant() : text;
        return new Analysis(
            Lower(stem),
            own.Length == 0 && result.Info.HasFlag(SpellCheckResultType.Compound),
            entries.Length > 0 && entries.All(IsMarked)
        )
        {
            IsBare = own.Length > 0 && own.All(entry => entry.Flags.IsEmpty),
            IsNoWord =
                entries.Length > 0
                && entries.All(entry => entry.Morphs.Any(field => NoWordFields.Any(field.StartsWith))),
            Roots = derivations
                .Where(entry => entry.Root == word)
                .Select(entry => entry.Root)
                .Concat(nearest is null ? [] : [nearest])
                .Select(Lower)
                .Distinct()
                .ToArray(),
        };
    }

    // A root that needs an affix, or that only stands inside a compound, is no word on its own.
    private WordEntryDetail[] Entries(string root) =>
        [
            .. dictionary[root]
                .Where(entry =>
                    !entry.ContainsFlag(dictionary.Affix.OnlyInCompound)
                    && !entry.ContainsFlag(dictionary.Affix.ForbiddenWord)
                    && !entry.ContainsFlag(dictionary.Affix.NeedAffix)
                ),
        ];

    private bool IsMarked(WordEntryDetail entry) =>
        entry.ContainsFlag(dictionary.Affix.NoSuggest)
        || entry.ContainsFlag(dictionary.Affix.Warn)
        || entry.Morphs.Any(field => MarkedFields.Any(field.StartsWith));
}
