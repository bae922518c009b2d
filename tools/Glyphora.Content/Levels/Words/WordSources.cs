namespace Glyphora.Content.Levels;

/// <summary>The open data that levels are made from; CREDITS.md says where to get it.</summary>
internal sealed class WordSources(string wordData, string systemDictionaries)
{
    private const string English = "en";

    // Unrelated enough that a word common in most of them is a film character rather than a word.
    private static readonly string[] ReferenceLists = ["de", "es", "fr", "hr", "it", "pl", "sv", "tr", "id"];

    // About this much of a film's English is left untranslated in its subtitles.
    private const double EnglishLeak = 0.005;

    // Debian's dict-freedict-fin-eng: a Finnish-English dictionary, whose headwords are base forms.
    private const string FinnishHeadwords = "/usr/share/dictd/freedict-fin-eng.index";

    private readonly Dictionary<string, Dictionary<string, double>> shares = [];
    private HashSet<string>? names;

    public IReadOnlyList<ISpeller> Spellers(LanguageProfile profile, Lettering lettering)
    {
        if (profile.Dictionaries.Length == 0)
            return [new FinnishSpeller(Shares(profile.Code).Keys, Headwords(FinnishHeadwords), lettering)];
        List<ISpeller> spellers =
        [
            .. profile.Dictionaries.Select(name => new HunspellSpeller(Dictionary(name), profile, lettering)),
        ];
        if (profile.Suffixes is { } suffixes)
            spellers[0] = new SuffixSpeller(spellers[0], Shares(profile.Code).Keys.ToHashSet(), suffixes);
        if (profile.Analyser is { } analyser)
            spellers.Add(new ApertiumSpeller(analyser, Shares(profile.Code).Keys));
        if (profile.IsMalaysian)
            spellers[0] = new MalaySpeller((HunspellSpeller)spellers[0], Shares(profile.Code).Keys);
        return spellers;
    }

    /// <summary>The outside lists of words that may offend, of the language and of the languages it is kin to.</summary>
    public OutsideLists OutsideLists(string code, Lettering lettering) =>
        new(
            code,
            other => other == code ? Lines($"blocklist/{code}.txt") : OptionalBlocklist(other),
            lettering.Capitals
        );

    /// <summary>The English lists, for the obscenities that travel into every language.</summary>
    public OutsideLists EnglishLists(Lettering lettering) => new(English, OptionalBlocklist, lettering.Capitals);

    private IEnumerable<string> OptionalBlocklist(string code) =>
        File.Exists(Path.Combine(wordData, $"blocklist/{code}.txt")) ? Lines($"blocklist/{code}.txt") : [];

    /// <summary>
    /// Each word of the frequency list with its place in it, 1 for the commonest. The lists count subtitles, so a
    /// word is put back by as much as it owes to being a first name ("tom") or English as well.
    /// </summary>
    public Dictionary<string, int> Ranks(LanguageProfile profile)
    {
        var own = Shares(profile.Code);
        var ascending = own.Values.Order().ToArray();
        return own.ToDictionary(
            entry => entry.Key,
            entry =>
            {
                var index = Array.BinarySearch(ascending, entry.Value - Borrowed(entry.Key, profile.Code));
                return ascending.Length + 1 - (index < 0 ? ~index : index);
            }
        );
    }

    /// <summary>
    /// Dictionaries list English words that occur in titles and set phrases, such as "road" and "blue".
    /// </summary>
    public bool IsRatherEnglish(string word, LanguageProfile profile) =>
        Shares(English).GetValueOrDefault(word) > 2 * Shares(profile.Code).GetValueOrDefault(word);

    private double Borrowed(string word, string code)
    {
        var english = code == English ? 0 : EnglishLeak * Shares(English).GetValueOrDefault(word);
        names ??=
        [
            .. HunspellSpeller
                .Read(Dictionary("en_US"))
                .RootWords.Where(root => char.IsUpper(root[0]))
                .Select(root => root.ToLowerInvariant()),
        ];
        if (!names.Contains(word))
            return english;
        var abroad = ReferenceLists.Select(list => Shares(list).GetValueOrDefault(word)).Order().ToArray();
        // Doubled, because how often a name occurs differs that much from list to list.
        return english + 2 * abroad[abroad.Length / 2];
    }

    private Dictionary<string, double> Shares(string code)
    {
        if (shares.TryGetValue(code, out var known))
            return known;
        var file = $"frequency/{code}.txt";
        var counts = Lines(file)
            .Select(line =>
                line.Split(' ') is [var word, var count]
                    ? (Word: word, Count: Table.Number<double>(count, file))
                    : throw new ContentException($"{file}: \"{line}\" is not a word and a count.")
            )
            .DistinctBy(entry => entry.Word)
            .ToList();
        var total = counts.Sum(entry => entry.Count);
        return shares[code] = counts.ToDictionary(entry => entry.Word, entry => entry.Count / total);
    }

    /// <summary>The headwords of a dictd index, whose lines are "headword, offset, length" parted by tabs.</summary>
    private static IEnumerable<string> Headwords(string index) =>
        File.Exists(index)
            ? File.ReadLines(index).Select(line => line.Split('\t')[0]).Where(word => !word.StartsWith("00database"))
            : throw new ContentException($"Finnish needs the headwords of {index}: install dict-freedict-fin-eng.");

    private string Dictionary(string name) =>
        new[] { Path.Combine(wordData, "dictionaries"), systemDictionaries }
            .Select(folder => Path.Combine(folder, name + ".dic"))
            .FirstOrDefault(File.Exists)
        ?? throw new ContentException($"The Hunspell dictionary {name} is not in {systemDictionaries}.");

    private IEnumerable<string> Lines(string path)
    {
        var file = Path.Combine(wordData, path);
        return File.Exists(file) ? File.ReadLines(file) : throw new ContentException($"The word data lacks {file}.");
    }
}
