namespace Glyphora.Content.Levels;

/// <summary>
/// Two spellings of one language, of which grids ask only for the game's own (LITRE, not LITER); the other's spellings
/// stay bonus words. A word is the other's where a spelling rule turns it into a word that only the own dictionary
/// knows.
/// </summary>
internal sealed class Varieties(ISpeller own, ISpeller other)
{
    // The other spelling, then the game's own, and the shortest word that the rule applies to: PER is no PRE.
    private static readonly (string Other, string Own, int Shortest)[] Rules =
    [
        ("er", "re", 5),
        ("or", "our", 5),
        ("og", "ogue", 5),
        ("ense", "ence", 5),
        ("eled", "elled", 5),
        ("eling", "elling", 5),
        ("eler", "eller", 5),
        ("plow", "plough", 4),
        ("mold", "mould", 4),
        ("skeptic", "sceptic", 4),
        ("pajama", "pyjama", 4),
        ("cozy", "cosy", 4),
    ];

    // Words that both spell, of which the game's texts use the second.
    private static readonly (string Other, string Own, int Shortest)[] Preferences =
    [
        ("meter", "metre", 5),
        ("gray", "grey", 4),
    ];

    /// <summary>The word is spelt as the other variety spells it.</summary>
    public bool IsOthers(string word) =>
        Respellings(word, Rules, toOwn: true).Any(IsOwnOnly) && !IsOwnWord(word)
        || Respellings(word, Preferences, toOwn: true).Any(IsOwnOnly);

    /// <summary>
    /// The other variety's spellings of a word that only the game's own spells so: they are the same word.
    /// </summary>
    public IEnumerable<string> OthersSpellings(string word) =>
        IsOwnOnly(word)
            ? Respellings(word, Rules, toOwn: false)
                .Where(spelling => other.Analyse(spelling) is not null && !IsOwnWord(spelling))
                .Concat(Respellings(word, Preferences, toOwn: false))
            : [];

    private bool IsOwnOnly(string word) => own.Analyse(word) is not null && other.Analyse(word) is null;

    // The own dictionary knows the word as the other does, not merely as another word with an ending: LITER is
    // a word of its own in the other and "lit" with -er in the own.
    private bool IsOwnWord(string word) =>
        own.Analyse(word) is { } mine
        && other.Analyse(word) is var theirs
        && (theirs is null || theirs.Stem == mine.Stem);

    private static IEnumerable<string> Respellings(
        string word,
        (string Other, string Own, int Shortest)[] rules,
        bool toOwn
    ) =>
        from rule in rules
        where word.Length >= rule.Shortest
        from spelling in Respellings(word, toOwn ? rule.Other : rule.Own, toOwn ? rule.Own : rule.Other)
        select spelling;

    private static IEnumerable<string> Respellings(string word, string from, string to)
    {
        for (
            var at = word.IndexOf(from, StringComparison.Ordinal);
            at >= 0;
            at = word.IndexOf(from, at + 1, StringComparison.Ordinal)
        )
            yield return word[..at] + to + word[(at + from.Length)..];
    }
}
