namespace Glyphora.Content.Levels;

/// <summary>The open data that levels are made from; CREDITS.md says where to get it.</summary>
internal sealed class WordSources(string wordData, string systemDictionaries)
{
    private const string English = "en";

    // Unrelated enough that a word common in most of them is a film character rather than a word.
    private static readonly string[] ReferenceLists = ["de", "es", "fr", "hr", "it", "pl", "sv", "tr", "id"];

    // About this much of a film's English is left untranslated in its subtitles.
    private const double EnglishLeak = 0.005;

    private readonly Dictionary<string, Dictionary<string, double>> shares = [];
    private HashSet<string>? names;

    public IReadOnlyList<ISpeller> Spellers(LanguageProfile profile, Lettering lettering) =>
        profile.Dictionaries.Length == 0
            ? [new FinnishSpeller(Shares(profile.Code).Keys)]
            : [.. profile.Dictionaries.Select(name => new HunspellSpeller(Dictionary(name), profile, lettering))];

    /// <summary>Words that may offend. Each language's list leaves out what the English one has.</summary>
    public IEnumerable<string> Blocklist(LanguageProfile profile) =>
        new[] { profile.Code[..2], English }.SelectMany(code => Lines($"blocklist/{code}.txt"));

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
