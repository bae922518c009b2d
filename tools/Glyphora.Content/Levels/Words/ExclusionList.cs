namespace Glyphora.Content.Levels;

/// <summary>What a reader of the levels decided about single words; content/words/README.md gives the format.</summary>
internal sealed class ExclusionList
{
    private const char Wildcard = '*';
    private const string Refused = "[refused]";
    private const string BonusOnly = "[bonus-only]";
    private const string Harmless = "[harmless]";
    private const string Fine = "[fine]";
    private const string SharedFile = "all.txt";

    private readonly Dictionary<string, HashSet<string>> sections = new()
    {
        [Refused] = [],
        [BonusOnly] = [],
        [Harmless] = [],
        [Fine] = [],
    };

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
    }

    /// <summary>
    /// A reader has gone through the language's words and said which are fine, so that no other is asked for.
    /// </summary>
    public bool HasReadings { get; private set; }

    /// <summary>How many entries each section holds.</summary>
    public IReadOnlyDictionary<string, int> Sizes =>
        sections.ToDictionary(entry => entry.Key, entry => entry.Value.Count);

    /// <summary>A slur or an obscenity, which no level accepts.</summary>
    public bool IsRefused(string word, string stem) => Lists(Refused, word, stem);

    /// <summary>A word that counts as a bonus word but is never asked for.</summary>
    public bool IsBonusOnly(string word, string stem) => Lists(BonusOnly, word, stem);

    /// <summary>A word that the blocklists or an entry for its stem suspect wrongly.</summary>
    public bool IsHarmless(string word) => sections[Harmless].Contains(word);

    /// <summary>A word that a reader found fit to be asked for in a grid.</summary>
    public bool IsFine(string word) => sections[Fine].Contains(word);

    /// <summary>A word that no section names, neither as itself nor by its stem or a <c>*</c> entry.</summary>
    public bool IsUnread(string word, string stem) =>
        !IsFine(word) && !IsRefused(word, stem) && !IsBonusOnly(word, stem);

    private bool Lists(string section, string word, string stem)
    {
        var entries = sections[section];
        return entries.Contains(word)
            || !IsHarmless(word)
                && !IsFine(word)
                && (
                    entries.Contains(stem)
                    || Enumerable.Range(1, word.Length).Any(length => entries.Contains(word[..length] + Wildcard))
                );
    }
}
