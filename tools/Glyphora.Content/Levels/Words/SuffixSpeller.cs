namespace Glyphora.Content.Levels;

/// <summary>
/// Turkic dictionaries know far fewer forms than the language makes by stringing suffixes on a word ("yol", "yolda").
/// So a word that the subtitles use is also a word where it is one the dictionary knows with a few of the language's
/// suffixes after it.
/// </summary>
internal sealed class SuffixSpeller(ISpeller dictionary, IReadOnlySet<string> attested, string suffixes) : ISpeller
{
    private const int MostSuffixes = 3;
    private const int ShortestStem = 2;

    // Three-letter tokens of subtitles are mostly suffixes written apart ("dan") or noise.
    private const int ShortestForm = 4;

    private readonly string[] endings = suffixes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    private readonly Dictionary<string, Analysis?> known = [];

    public Analysis? Analyse(string word) =>
        Known(word) ?? (word.Length >= ShortestForm && attested.Contains(word) ? Split(word) : null);

    public IEnumerable<string> Candidates(string sortedLetters) => dictionary.Candidates(sortedLetters);

    // The longest stem first, which is the likeliest reading.
    private Analysis? Split(string word)
    {
        for (var length = word.Length - 1; length >= ShortestStem; length--)
        {
            if (IsChain(word[length..], MostSuffixes) && Known(word[..length]) is { IsMarked: false } stem)
                return new Analysis(stem.Stem, IsCompound: false, IsMarked: false);
        }
        return null;
    }

    private bool IsChain(string rest, int left) =>
        rest.Length == 0
        || left > 0
            && endings.Any(ending =>
                rest.StartsWith(ending, StringComparison.Ordinal) && IsChain(rest[ending.Length..], left - 1)
            );

    private Analysis? Known(string word)
    {
        if (!known.TryGetValue(word, out var analysis))
            known[word] = analysis = dictionary.Analyse(word);
        return analysis;
    }
}
