namespace Glyphora.Content.Levels;

/// <summary>
/// The prefixes and suffixes with which Malay and Indonesian make words of a root (BUTUH, BUTUHKAN, DIBUTUHKAN), so
/// that a reader's verdict on the root reaches every word made of it.
/// </summary>
internal static class MalayAffixes
{
    private const int ShortestRoot = 3;

    // The nasal prefixes swallow the first letter of some roots: MENYAPU is SAPU, MEMUKUL is PUKUL.
    private static readonly (string Prefix, string Restored)[] Prefixes =
    [
        ("MENGE", ""),
        ("MENY", "S"),
        ("MENG", "K"),
        ("MENG", ""),
        ("MEM", "P"),
        ("MEM", ""),
        ("MEN", "T"),
        ("MEN", ""),
        ("ME", ""),
        ("PENGE", ""),
        ("PENY", "S"),
        ("PENG", "K"),
        ("PENG", ""),
        ("PEM", "P"),
        ("PEM", ""),
        ("PEN", "T"),
        ("PEN", ""),
        ("PER", ""),
        ("PE", ""),
        ("BER", ""),
        ("BE", ""),
        ("TER", ""),
        ("DI", ""),
        ("KE", ""),
        ("SE", ""),
    ];

    private static readonly string[] Suffixes = ["KAN", "AN", "I", "NYA", "LAH", "KAH", "TAH", "PUN", "KU", "MU"];

    /// <summary>The word and every root that stripping one prefix and up to two suffixes leaves, in capitals.</summary>
    public static IEnumerable<string> Roots(string word)
    {
        HashSet<string> roots = [word];
        foreach (var start in Unprefixed(word))
        foreach (var root in Unsuffixed(start, 2))
            roots.Add(root);
        return roots;
    }

    private static IEnumerable<string> Unprefixed(string word)
    {
        yield return word;
        foreach (var (prefix, restored) in Prefixes)
        {
            if (word.StartsWith(prefix, StringComparison.Ordinal) && word.Length - prefix.Length >= ShortestRoot - 1)
                yield return restored + word[prefix.Length..];
        }
    }

    private static IEnumerable<string> Unsuffixed(string word, int left)
    {
        if (word.Length >= ShortestRoot)
            yield return word;
        if (left == 0)
            yield break;
        foreach (var suffix in Suffixes)
        {
            if (word.EndsWith(suffix, StringComparison.Ordinal) && word.Length - suffix.Length >= ShortestRoot)
                foreach (var root in Unsuffixed(word[..^suffix.Length], left - 1))
                    yield return root;
        }
    }
}
