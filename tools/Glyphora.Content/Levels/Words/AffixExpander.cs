using WeCantSpell.Hunspell;

namespace Glyphora.Content.Levels;

/// <summary>
/// Lists the short forms of a Hunspell dictionary: each root with up to one prefix and two suffixes. It errs on the
/// side of too many, since the dictionary itself judges every form before a level takes it.
/// </summary>
internal sealed class AffixExpander(WordList dictionary)
{
    private const int MostSuffixes = 2;

    // A suffix may take letters away, so a root can be longer than a word made of it.
    private const int LongestRoot = Lettering.LongestWord + 4;

    private readonly ILookup<FlagValue, PrefixEntry> prefixes = Usable(dictionary.Affix.Prefixes);
    private readonly ILookup<FlagValue, SuffixEntry> suffixes = Usable(dictionary.Affix.Suffixes);
    private readonly HashSet<string> forms = [];

    public IEnumerable<string> Expand(IEnumerable<string> roots)
    {
        foreach (var root in roots.Where(root => root.Length <= LongestRoot && root.All(char.IsLetter)))
        foreach (var entry in dictionary[root])
            Visit(root, entry.Flags, MostSuffixes, mayPrefix: true);
        return forms;
    }

    private void Visit(string word, FlagSet flags, int suffixesLeft, bool mayPrefix)
    {
        if (word.Length <= Lettering.LongestWord)
            forms.Add(word);
        foreach (var flag in flags)
        {
            if (suffixesLeft > 0)
                AddSuffixes(word, flag, suffixesLeft - 1, mayPrefix);
            if (mayPrefix)
                AddPrefixes(word, flag, flags, suffixesLeft);
        }
    }

    private void AddSuffixes(string word, FlagValue flag, int suffixesLeft, bool mayPrefix)
    {
        foreach (var suffix in suffixes[flag])
        {
            if (word.Length + Growth(suffix) > Lettering.LongestWord)
                break;
            if (word.EndsWith(suffix.Strip, StringComparison.Ordinal) && suffix.Conditions.IsEndingMatch(word))
                Visit(word[..^suffix.Strip.Length] + suffix.Append, suffix.ContClass, suffixesLeft, mayPrefix);
        }
    }

    private void AddPrefixes(string word, FlagValue flag, FlagSet flags, int suffixesLeft)
    {
        foreach (var prefix in prefixes[flag])
        {
            if (word.Length + Growth(prefix) > LongestRoot)
                break;
            if (word.StartsWith(prefix.Strip, StringComparison.Ordinal) && prefix.Conditions.IsStartingMatch(word))
                Visit(
                    prefix.Append + word[prefix.Strip.Length..],
                    flags.Union(prefix.ContClass),
                    suffixesLeft,
                    mayPrefix: false
                );
        }
    }

    // Shortest first, so that a search can stop early: Hungarian has tens of thousands of affixes.
    private static ILookup<FlagValue, T> Usable<T>(AffixCollection<T> groups)
        where T : AffixEntry =>
        groups
            .SelectMany(group => group)
            .Where(affix => affix.Append.All(char.IsLower))
            .OrderBy(Growth)
            .ToLookup(affix => affix.AFlag);

    private static int Growth(AffixEntry affix) => affix.Append.Length - affix.Strip.Length;
}
