namespace Glyphora.Content.Levels;

/// <summary>The words of a language: the few that a grid may ask for, and the many that a wheel accepts.</summary>
internal sealed class Lexicon
{
    /// <summary>No grid word is rarer than this, whatever the level.</summary>
    public const int RarityLimit = 20_000;

    // Dictionaries glue any two short words together, which lets names and typing errors through.
    private const int ShortestCompound = 7;

    private const double InflectionHandicap = 2.5;

    // Short entries far down a frequency list are mostly noise.
    private static readonly Dictionary<int, double> LengthHandicaps = new() { [3] = 1.5, [4] = 1.2 };

    private readonly LanguageProfile profile;
    private readonly WordSources sources;
    private readonly Lettering lettering;
    private readonly IReadOnlyList<ISpeller> spellers;
    private readonly ExclusionList exclusions;
    private readonly Dictionary<string, int> ranks;
    private readonly ILookup<string, string> commonWords;
    private readonly ILookup<string, GridWord> gridWords;
    private readonly Dictionary<string, string[]> accepted = [];

    public Lexicon(LanguageProfile profile, WordSources sources)
    {
        this.profile = profile;
        this.sources = sources;
        lettering = new Lettering(profile);
        spellers = sources.Spellers(profile, lettering);
        exclusions = new ExclusionList(
            new[] { "all", profile.Language.ToString() }
                .Select(name => Workspace.Content($"words/{name}.txt"))
                .Where(File.Exists),
            lettering
        );
        ranks = sources.Ranks(profile);
        var playable = ranks.Keys.Where(word => lettering.Playable(word) is not null).ToList();
        commonWords = playable.ToLookup(word => Lettering.Sorted(lettering.Playable(word)!));
        var suspects = sources.Blocklist(profile).Select(lettering.Capitals).ToHashSet();
        gridWords = playable
            .Select(Judge)
            .OfType<GridWord>()
            .Where(word => !suspects.Contains(word.Text) || exclusions.IsHarmless(word.Text))
            .OrderBy(word => word.Rarity)
            .ThenBy(word => word.Text, StringComparer.Ordinal)
            .DistinctBy(word => word.Text)
            .ToLookup(word => Lettering.Sorted(word.Text));
    }

    /// <summary>The sorted letters of every wheel that some grid word uses in full.</summary>
    public IEnumerable<string> Wheels => gridWords.Select(group => group.Key);

    public IEnumerable<GridWord> GridWords(string wheel) =>
        Lettering.Selections(wheel).SelectMany(letters => gridWords[letters]);

    /// <summary>Every word that the wheel spells.</summary>
    public IEnumerable<string> AllWords(string wheel) =>
        Lettering.Selections(wheel).SelectMany(Accepted).Distinct().Order(StringComparer.Ordinal);

    private string[] Accepted(string letters)
    {
        if (accepted.TryGetValue(letters, out var known))
            return known;
        var candidates = spellers.SelectMany(speller => speller.Candidates(letters)).Union(commonWords[letters]);
        return accepted[letters] = [
            .. from written in candidates
            let analysis = Analyse(written)
            where analysis is not null && (!analysis.IsCompound || ranks.ContainsKey(written))
            let text = lettering.Playable(written)!
            where !exclusions.IsRefused(text, Stem(written, analysis))
            select text,
        ];
    }

    private GridWord? Judge(string written)
    {
        var text = lettering.Playable(written)!;
        var rarity = ranks[written] / profile.Reach * LengthHandicaps.GetValueOrDefault(text.Length, 1);
        // The second dictionary only adds bonus words, so that all grids follow one spelling.
        if (rarity > RarityLimit || spellers[0].Analyse(written) is not { IsMarked: false } analysis)
            return null;
        var stem = Stem(written, analysis);
        var isInflected = stem != text || analysis.IsBare && profile.ListsForms;
        if (isInflected || analysis.IsCompound)
            rarity *= InflectionHandicap;
        var unfit =
            rarity > RarityLimit
            || analysis.IsCompound && text.Length < ShortestCompound
            || analysis.IsBare && sources.IsRatherEnglish(written, profile)
            || exclusions.IsRefused(text, stem)
            || exclusions.IsBonusOnly(text, stem);
        return unfit ? null : new GridWord(text, stem, (int)rarity, isInflected);
    }

    private Analysis? Analyse(string written) =>
        spellers.Select(speller => speller.Analyse(written)).FirstOrDefault(analysis => analysis is not null);

    private string Stem(string written, Analysis analysis)
    {
        var isForm =
            analysis.Stem != written
            && !analysis.IsCompound
            && (profile.Inflections is null || EndingsOf(written, profile.Inflections).Any());
        var stem = isForm
            ? analysis.Stem
            : EndingsOf(written, profile.Endings)
                .Select(ending => written[..^ending.Length])
                .FirstOrDefault(start => IsLikelyStem(start, written));
        return lettering.Capitals(stem ?? written) ?? lettering.Capitals(written)!;
    }

    // A stem is not much rarer than its forms: "bus" is no plural of "bu".
    private bool IsLikelyStem(string start, string written) =>
        start.Length > 1
        && ranks.TryGetValue(start, out var rank)
        && rank / 4 < ranks.GetValueOrDefault(written, int.MaxValue)
        && Analyse(start) is not null;

    private static IEnumerable<string> EndingsOf(string written, string endings) =>
        endings
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Where(ending => written.EndsWith(ending, StringComparison.Ordinal));
}
