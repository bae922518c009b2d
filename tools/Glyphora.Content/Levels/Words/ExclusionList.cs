namespace Glyphora.Content.Levels;

/// <summary>What a reader of the levels decided about single words; content/words/README.md gives the format.</summary>
internal sealed class ExclusionList
{
    private const char Wildcard = '*';

    private readonly Dictionary<string, HashSet<string>> sections = new()
    {
        ["[refused]"] = [],
        ["[bonus-only]"] = [],
        ["[harmless]"] = [],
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
                    section = sections.GetValueOrDefault(entry);
                if (section is null)
                    throw new ContentException(
                        $"{file}: expected {string.Join(" or ", sections.Keys)} at \"{entry}\"."
                    );
                if (lettering.Capitals(entry.TrimEnd(Wildcard)) is { } word)
                    section.Add(entry.EndsWith(Wildcard) ? word + Wildcard : word);
            }
        }
    }

    /// <summary>A slur or an obscenity, which no level accepts.</summary>
    public bool IsRefused(string word, string stem) => Lists("[refused]", word, stem);

    /// <summary>A word that counts as a bonus word but is never asked for.</summary>
    public bool IsBonusOnly(string word, string stem) => Lists("[bonus-only]", word, stem);

    /// <summary>A word that the blocklists or an entry for its stem suspect wrongly.</summary>
    public bool IsHarmless(string word) => sections["[harmless]"].Contains(word);

    private bool Lists(string section, string word, string stem)
    {
        var entries = sections[section];
        return entries.Contains(word)
            || !IsHarmless(word)
                && (
                    entries.Contains(stem)
                    || Enumerable.Range(1, word.Length).Any(length => entries.Contains(word[..length] + Wildcard))
                );
    }
}
