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
    private readonly Dictionary<string, List<(string Root, int Affixes)>> forms = [];

    /// <summary>
    /// Each form with the roots that it is made of: every root that one affix turns into it, else the roots that the
    /// fewest affixes do.
    /// </summary>
    public IReadOnlyDictionary<string, List<(string Root, int Affixes)>> Expand(IEnumerable<string> roots)
    {
        foreach (var root in roots.Where(root => root.Length <= LongestRoot && root.All(char.IsLetter)))
        foreach (var entry in dictionary[root])
        {
            if (!entry.ContainsFlag(dictionary.Affix.NeedAffix))
                Add(root, root, 0);
            (this.root, affixes) = (root, 0);
            Visit(root, entry.Flags, MostSuffixes, mayPrefix: true);
        }
        return forms;
    }

    private string root = "";
    private int affixes;

    private void Add(string form, string root, int count)
    {
        if (form.Length > Lettering.LongestWord)
            return;
        if (!forms.TryGetValue(form, out var made))
            forms[form] = made = [];
        if (made.Contains((root, count)))
            return;
        var fewest = made.Count > 0 ? made.Min(entry => entry.Affixes) : int.MaxValue;
        if (count <= 1 || count <= fewest)
            made.Add((root, count));
        if (count < fewest)
            made.RemoveAll(entry => entry.Affixes > Math.Max(1, count));
    }

    private void Visit(string word, FlagSet flags, int suffixesLeft, bool mayPrefix)
    {
        foreach (var flag in flags)
        {
            if (suffixesLeft > 0)
                AddSuffixes(word, flag, suffixesLeft - 1, mayPrefix);
            if (mayPrefix)
                AddPrefixes(word, flag, flags, suffixesLeft);
        }
    }

    private void Made(string form, FlagSet flags, int suffixesLeft, bool mayPrefix)
    {
        affixes++;
        Add(form, root, affixes);
        Visit(form, flags, suffixesLeft, mayPrefix);
        affixes--;
    }

    private void AddSuffixes(string word, FlagValue flag, int suffixesLeft, bool mayPrefix)
    {
        foreach (var suffix in suffixes[flag])
        {
            if (word.Length + Growth(suffix) > Lettering.LongestWord)
                break;
            if (word.EndsWith(suffix.Strip, StringComparison.Ordinal) && suffix.Conditions.IsEndingMatch(word))
                Made(word[..^suffix.Strip.Length] + suffix.Append, suffix.ContClass, suffixesLeft, mayPrefix);
        }
    }

    private void AddPrefixes(string word, FlagValue flag, FlagSet flags, int suffixesLeft)
    {
        foreach (var prefix in prefixes[flag])
        {
            if (word.Length + Growth(prefix) > LongestRoot)
                break;
            if (word.StartsWith(prefix.Strip, StringComparison.Ordinal) && prefix.Conditions.IsStartingMatch(word))
                Made(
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
