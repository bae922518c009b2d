namespace Glyphora.Content.Levels;

/// <summary>What a reader of the levels decided about single words; content/words/README.md gives the format.</summary>
internal sealed class ExclusionList
{
    private const char Wildcard = '*';
    private const string Refused = "[refused]";
    private const string BonusOnly = "[bonus-only]";
    private const string Harmless = "[harmless]";
    private const string Fine = "[fine]";
    private const string NotAWord = "[not-a-word]";
    private const string SharedFile = "all.txt";

    private readonly Dictionary<string, HashSet<string>> sections = new()
    {
        [Refused] = [],
        [BonusOnly] = [],
        [Harmless] = [],
        [Fine] = [],
        [NotAWord] = [],
    };

    // The refusals as their letters stand without accents, which is how they are matched.
    private readonly Dictionary<string, HashSet<string>> folded = [];

    public ExclusionList(IEnumerable<string> files, Lettering lettering)
    {
        foreach (var file in files)
        {
            HashSet<string>? section = null;
            var entries = File.ReadLines(file)
                .SelectMany(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries));
            foreach (var entry in entries)
            {
                if (entry.StartsWith('['))
                {
                    section = sections.GetValueOrDefault(entry);
                    if (entry == Fine && Path.GetFileName(file) == SharedFile)
                        throw new ContentException(
                            $"{file}: {Fine} belongs in the file of the language that was read."
                        );
                    HasReadings |= entry == Fine;
                }
                if (section is null)
                    throw new ContentException(
                        $"{file}: expected {string.Join(" or ", sections.Keys)} at \"{entry}\"."
                    );
                if (entry.StartsWith('['))
                    continue;
                if (section == sections[Fine] && entry.EndsWith(Wildcard))
                    throw new ContentException($"{file}: {Fine} takes whole words only, not \"{entry}\".");
                if (lettering.Capitals(entry.TrimEnd(Wildcard)) is { } word)
                    section.Add(entry.EndsWith(Wildcard) ? word + Wildcard : word);
            }
        }
        folded[Refused] = [.. sections[Refused].Select(Lettering.Folded)];
    }

    /// <summary>
    /// A reader has gone through the language's words and said which are fine, so that no other is asked for.
    /// </summary>
    public bool HasReadings { get; private set; }

    /// <summary>How many entries each section holds.</summary>
    public IReadOnlyDictionary<string, int> Sizes =>
        sections.ToDictionary(entry => entry.Key, entry => entry.Value.Count);

    /// <summary>
    /// A slur or an obscenity, which no level accepts. It is matched without accents, so that <c>pina*</c> covers
    /// PINÁBA, and on every stem that the word may be a form of.
    /// </summary>
    public bool IsRefused(string word, params IEnumerable<string> stems) =>
        Lists(Lettering.Folded(word), stems.Select(Lettering.Folded), folded[Refused], word, exemptsFine: false);

    /// <summary>A word that counts as a bonus word but is never asked for.</summary>
    public bool IsBonusOnly(string word, params IEnumerable<string> stems) =>
        Lists(word, stems, sections[BonusOnly], word, exemptsFine: true);

    /// <summary>
    /// A fragment, an abbreviation or a symbol that a dictionary lists: no word of the language at all. It is matched
    /// as written, accents and all: LAT is no Hungarian word, LÁT is.
    /// </summary>
    public bool IsNotAWord(string word) =>
        sections[NotAWord] is var entries
        && (
            entries.Contains(word) || Enumerable.Range(1, word.Length).Any(n => entries.Contains(word[..n] + Wildcard))
        );

    /// <summary>A word that the blocklists or an entry for its stem suspect wrongly.</summary>
    public bool IsHarmless(string word) => sections[Harmless].Contains(word);

    /// <summary>A word that a reader found fit to be asked for in a grid.</summary>
    public bool IsFine(string word) => sections[Fine].Contains(word);

    /// <summary>A word that no section names, neither as itself nor by its stem or a <c>*</c> entry.</summary>
    public bool IsUnread(string word, string stem) =>
        !IsFine(word) && !IsRefused(word, stem) && !IsBonusOnly(word, stem) && !IsNotAWord(word);

    /// <summary>The entries of a section that catch the word through one of its stems or a <c>*</c> entry.</summary>
    public IEnumerable<string> Catching(string word, IEnumerable<string> stems)
    {
        foreach (var (name, entries) in new[] { (Refused, folded[Refused]), (BonusOnly, sections[BonusOnly]) })
        {
            var plain = name == Refused ? Lettering.Folded(word) : word;
            if (entries.Contains(plain) || IsHarmless(word))
                continue;
            foreach (var stem in stems.Select(stem => name == Refused ? Lettering.Folded(stem) : stem))
                if (entries.Contains(stem))
                    yield return $"{name} {stem.ToLowerInvariant()}";
            if (name == BonusOnly && IsFine(word))
                continue;
            foreach (var length in Enumerable.Range(1, plain.Length))
                if (entries.Contains(plain[..length] + Wildcard))
                    yield return $"{name} {plain[..length].ToLowerInvariant()}{Wildcard}";
        }
    }

    // A verdict on a stem reaches every form of it, and a refusal by a * entry reaches even a word that a reader
    // found fine: only [harmless] lifts them.
    private bool Lists(
        string word,
        IEnumerable<string> stems,
        HashSet<string> entries,
        string asWritten,
        bool exemptsFine
    ) =>
        entries.Contains(word)
        || !IsHarmless(asWritten)
            && (
                stems.Any(entries.Contains)
                || !(exemptsFine && IsFine(asWritten))
                    && Enumerable.Range(1, word.Length).Any(length => entries.Contains(word[..length] + Wildcard))
            );
}
