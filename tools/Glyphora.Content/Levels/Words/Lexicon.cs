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
    private readonly List<GridWord> pool;
    private readonly ILookup<string, GridWord> gridWords;
    private readonly HashSet<string> offensive;
    private readonly Dictionary<string, string[]> accepted = [];

    public Lexicon(LanguageProfile profile, WordSources sources)
    {
        this.profile = profile;
        this.sources = sources;
        lettering = new Lettering(profile);
        spellers = sources.Spellers(profile, lettering);
        exclusions = Exclusions(profile, lettering);
        ranks = sources.Ranks(profile);
        var playable = ranks.Keys.Where(word => lettering.Playable(word) is not null).ToList();
        commonWords = playable.ToLookup(word => Lettering.Sorted(lettering.Playable(word)!));
        // Either outside list keeps a word out of grids; one that both hold is no word for a level at all.
        var first = Capitalised(sources.Blocklist(profile));
        var second = Capitalised(sources.SecondBlocklist(profile));
        offensive =
        [
            .. Capitalised(sources.OwnBlocklist(profile)).Intersect(Capitalised(sources.OwnSecondBlocklist(profile))),
        ];
        offensive.RemoveWhere(exclusions.IsHarmless);
        pool =
        [
            .. playable
                .Select(Judge)
                .OfType<GridWord>()
                .Where(word =>
                    !first.Contains(word.Text) && !second.Contains(word.Text) || exclusions.IsHarmless(word.Text)
                )
                .OrderBy(word => word.Rarity)
                .ThenBy(word => word.Text, StringComparer.Ordinal)
                .DistinctBy(word => word.Text),
        ];
        // Once a reader has said which words are fine, a word that they have not read yet is only a bonus word.
        gridWords = pool.Where(word => !exclusions.HasReadings || exclusions.IsFine(word.Text))
            .ToLookup(word => Lettering.Sorted(word.Text));
    }

    /// <summary>What the readers decided: all.txt and the language's own file of content/words.</summary>
    public static ExclusionList Exclusions(LanguageProfile profile, Lettering lettering) =>
        new(
            new[] { "all", profile.Language.ToString() }
                .Select(name => Workspace.Content($"words/{name}.txt"))
                .Where(File.Exists),
            lettering
        );

    /// <summary>The sorted letters of every wheel that some grid word uses in full.</summary>
    public IEnumerable<string> Wheels => gridWords.Select(group => group.Key);

    /// <summary>Every word that some grid may ask for once a reader finds it fine, commonest first.</summary>
    public IEnumerable<GridWord> Pool => pool;

    /// <summary>The words of the pool that no reader has classed yet.</summary>
    public IEnumerable<GridWord> Unread => pool.Where(word => exclusions.IsUnread(word.Text, word.Stem));

    public IEnumerable<GridWord> GridWords(string wheel) =>
        Lettering.Selections(wheel).SelectMany(letters => gridWords[letters]);

    /// <summary>Every word that the wheel spells.</summary>
    public IEnumerable<string> AllWords(string wheel) =>
        Lettering.Selections(wheel).SelectMany(Accepted).Distinct().Order(StringComparer.Ordinal);

    /// <summary>
    /// The words among the commonest that a dictionary of the language knows, and whether a reader or both outside
    /// lists refuse them.
    /// </summary>
    public IEnumerable<(string Text, bool IsRefused)> CommonWords(int count) =>
        (
            from entry in ranks
            where entry.Value <= count
            let text = lettering.Playable(entry.Key)
            where text is not null
            let analysis = Analyse(entry.Key)
            where analysis is not null
            select (text, exclusions.IsRefused(text, Stem(entry.Key, analysis)) || offensive.Contains(text))
        ).DistinctBy(word => word.text);

    /// <summary>The words among the commonest that no dictionary of the language knows, commonest first.</summary>
    public IEnumerable<string> UnknownWords(int count)
    {
        // Subtitles often drop accents: "perche" is no word, but "perché" gives the same capitals.
        var known = CommonWords(count).Select(word => word.Text).ToHashSet();
        return from entry in ranks
            where entry.Value <= count
            orderby entry.Value
            let text = lettering.Playable(entry.Key)
            where text is not null && !known.Contains(text) && Analyse(entry.Key) is null
            select text;
    }

    /// <summary>What the generator makes of a written word, for a person who wonders why a level takes it or not.</summary>
    public string Explain(string written)
    {
        var text = lettering.Playable(written);
        if (text is null)
            return $"{written}: no wheel spells it";
        var analysis = Analyse(written);
        var rank = ranks.TryGetValue(written, out var place) ? place.ToString() : "not in the frequency list";
        var grid = pool.Find(word => word.Text == text);
        var verdict =
            grid is null ? "not in the grid pool"
            : gridWords[Lettering.Sorted(text)].Contains(grid) ? $"a grid word of rarity {grid.Rarity}"
            : "in the pool, unread";
        var accepted = Accepted(Lettering.Sorted(text)).Contains(text) ? "accepted" : "refused";
        return $"{text}: rank {rank}; {analysis?.ToString() ?? "no dictionary knows it"}; {accepted}; {verdict}";
    }

    private string[] Accepted(string letters)
    {
        if (accepted.TryGetValue(letters, out var known))
            return known;
        var candidates = spellers.SelectMany(speller => speller.Candidates(letters)).Union(commonWords[letters]);
        return accepted[letters] = [
            .. from written in candidates
            let analysis = Analyse(written)
            where analysis is not null && (!analysis.IsCompound || analysis.IsListed || ranks.ContainsKey(written))
            let text = lettering.Playable(written)!
            where !exclusions.IsRefused(text, Stem(written, analysis)) && !offensive.Contains(text)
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
            || isInflected && EndingsOf(written, profile.Possessives).Any()
            || analysis.IsBare && sources.IsRatherEnglish(written, profile)
            || exclusions.IsRefused(text, stem)
            || exclusions.IsBonusOnly(text, stem);
        return unfit ? null : new GridWord(text, stem, (int)rarity, isInflected);
    }

    private HashSet<string> Capitalised(IEnumerable<string> words) =>
        [.. words.Select(lettering.Capitals).OfType<string>()];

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
