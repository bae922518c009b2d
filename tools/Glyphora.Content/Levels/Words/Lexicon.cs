namespace Glyphora.Content.Levels;

/// <summary>The words of a language: the few that a grid may ask for, and the many that a wheel accepts.</summary>
internal sealed class Lexicon
{
    /// <summary>No grid word is rarer than this, whatever the level.</summary>
    public const int RarityLimit = 20_000;

    // Dictionaries glue any two short words together, which lets names and typing errors through.
    private const int ShortestCompound = 7;

    private const double InflectionHandicap = 2.5;

    // Words this short that the frequency list lacks are mostly abbreviations and pieces of words.
    private const int ShortestUnattested = 4;

    // Short entries far down a frequency list are mostly noise.
    private static readonly Dictionary<int, double> LengthHandicaps = new() { [3] = 1.5, [4] = 1.2 };

    private readonly LanguageProfile profile;
    private readonly WordSources sources;
    private readonly Lettering lettering;
    private readonly IReadOnlyList<ISpeller> spellers;
    private readonly Varieties? varieties;
    private readonly ExclusionList exclusions;
    private readonly Dictionary<string, int> ranks;
    private readonly ILookup<string, string> commonWords;
    private readonly List<GridWord> pool;
    private readonly ILookup<string, GridWord> gridWords;
    private readonly OutsideLists outside;
    private readonly OutsideLists? english;
    private readonly Dictionary<string, bool> screened = [];
    private readonly Dictionary<string, string[]> accepted = [];

    public Lexicon(LanguageProfile profile, WordSources sources)
    {
        this.profile = profile;
        this.sources = sources;
        lettering = new Lettering(profile);
        spellers = sources.Spellers(profile, lettering);
        varieties = profile.HasVarieties ? new Varieties(spellers[0], spellers[1]) : null;
        exclusions = Exclusions(profile, lettering);
        ranks = sources.Ranks(profile);
        var playable = ranks.Keys.Where(word => lettering.Playable(word) is not null).ToList();
        commonWords = playable.ToLookup(word => Lettering.Sorted(lettering.Playable(word)!));
        // Any outside list, the English ones too, keeps a word out of grids; one that a list of the language itself
        // names is no word for a level at all, until a reader finds it harmless.
        outside = sources.OutsideLists(profile.Code[..2], lettering);
        english = profile.Code[..2] == "en" ? null : sources.EnglishLists(lettering);
        pool =
        [
            .. playable
                .Select(Judge)
                .OfType<GridWord>()
                .Where(word =>
                    !outside.Names(word.Text) && english?.Names(word.Text) != true || exclusions.IsHarmless(word.Text)
                )
                .OrderBy(word => word.Rarity)
                .ThenBy(word => word.Text, StringComparer.Ordinal)
                .DistinctBy(word => word.Text),
        ];
        // Once a reader has said which words are fine, a word that they have not read yet is only a bonus word.
        gridWords = pool.Where(word => !exclusions.HasReadings || IsFine(word.Text))
            .ToLookup(word => Lettering.Sorted(word.Text));
    }

    // A reader who read one spelling of a word has read the other.
    private bool IsFine(string text) =>
        exclusions.IsFine(text)
        || varieties is not null
            && varieties
                .OthersSpellings(text.ToLowerInvariant())
                .Any(other => lettering.Capitals(other) is { } capitals && exclusions.IsFine(capitals));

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
            where analysis is not null && !analysis.IsNoWord && !exclusions.IsNotAWord(text)
            select (text, exclusions.IsRefused(text, Stems(entry.Key, analysis)) || IsScreened(text))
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
        var stems = analysis is null ? [] : Stems(written, analysis).ToList();
        var why = analysis is null
            ? []
            : new[]
            {
                stems.Count > 0 ? "stems " + string.Join(' ', stems) : "",
                IsWord(written, text, analysis) ? "" : "no word",
                string.Join(", ", exclusions.Catching(text, stems)),
                exclusions.IsRefused(text, stems) ? "refused by a reader" : "",
                string.Join(", ", outside.Naming(text)),
            }.Where(reason => reason.Length > 0);
        return $"{text}: rank {rank}; {analysis?.ToString() ?? "no dictionary knows it"}; {accepted}; {verdict}; "
            + string.Join("; ", why);
    }

    /// <summary>
    /// Every verdict that catches a word through a stem or a <c>*</c> entry rather than by itself, for each word of
    /// the frequency list that a dictionary knows, so that a reader can check that each entry catches only its sense.
    /// </summary>
    public IEnumerable<(string Entry, string Word)> StemHits() =>
        from written in ranks.Keys
        let text = lettering.Playable(written)
        where text is not null
        let analysis = Analyse(written)
        where analysis is not null
        from entry in exclusions.Catching(text, Stems(written, analysis))
        select (entry, text);

    /// <summary>
    /// Why each word that a dictionary offers for these sorted letters is not accepted: a reader refused it, an
    /// outside list of the language names it, or it is no word.
    /// </summary>
    public IEnumerable<(string Text, string Reason)> Rejected(string letters) =>
        from written in spellers.SelectMany(speller => speller.Candidates(letters)).Union(commonWords[letters])
        let text = lettering.Playable(written)!
        let analysis = Analyse(written) ?? ReaderAccepted(text, written)
        where analysis is not null && (!analysis.IsCompound || analysis.IsListed || ranks.ContainsKey(written))
        let reason = !IsWord(written, text, analysis) ? "no word"
        : exclusions.IsRefused(text, Stems(written, analysis)) ? "refused"
        : IsScreened(text) ? "screened"
        : null
        where reason is not null
        select (text, reason);

    private string[] Accepted(string letters)
    {
        if (accepted.TryGetValue(letters, out var known))
            return known;
        var candidates = spellers.SelectMany(speller => speller.Candidates(letters)).Union(commonWords[letters]);
        return accepted[letters] = [
            .. from written in candidates
            let text = lettering.Playable(written)!
            let analysis = Analyse(written) ?? ReaderAccepted(text, written)
            where analysis is not null && (!analysis.IsCompound || analysis.IsListed || ranks.ContainsKey(written))
            where IsWord(written, text, analysis)
            where !exclusions.IsRefused(text, Stems(written, analysis)) && !IsScreened(text)
            select text,
        ];
    }

    /// <summary>
    /// What a dictionary lists is not always a word: abbreviations (RPT), symbols, and fragments that its affix
    /// rules make (UAN, AES). A short one must also be in the frequency list, or in a second dictionary or word list.
    /// </summary>
    private bool IsWord(string written, string text, Analysis analysis)
    {
        if (exclusions.IsNotAWord(text))
            return false;
        if (exclusions.IsFine(text) || exclusions.IsHarmless(text))
            return true;
        if (analysis.IsNoWord)
            return false;
        return text.Length > ShortestUnattested
            || ranks.ContainsKey(written)
            || analysis.IsListed
            || spellers.Count(speller => speller.Analyse(written) is not null) > 1;
    }

    // A word that a reader read and found fine is a word, whether a dictionary knows it or not (ROSAK).
    private Analysis? ReaderAccepted(string text, string written) =>
        exclusions.IsFine(text) || exclusions.IsHarmless(text) ? new Analysis(written, false, false) : null;

    private bool IsScreened(string text)
    {
        if (!screened.TryGetValue(text, out var named))
            screened[text] = named = !exclusions.IsHarmless(text) && outside.Names(text);
        return named;
    }

    /// <summary>
    /// Every stem whose verdict reaches the word: the stem it is kept apart by in grids, each root that the dictionary
    /// makes it of, and in Malay and Indonesian the roots that its prefixes and suffixes are built on.
    /// </summary>
    private IEnumerable<string> Stems(string written, Analysis analysis)
    {
        IEnumerable<string> stems =
        [
            Stem(written, analysis),
            .. analysis.IsCompound ? [] : new[] { analysis.Stem }.Concat(analysis.Roots),
        ];
        var capitals = stems.Select(lettering.Capitals).OfType<string>();
        return profile.HasMalayAffixes && lettering.Capitals(written) is { } text
            ? capitals.Concat(MalayAffixes.Roots(text)).Distinct()
            : capitals.Distinct();
    }

    private GridWord? Judge(string written)
    {
        var text = lettering.Playable(written)!;
        // A word spelt two ways is as well known as its two spellings together, of which the commoner counts.
        var rank = (varieties?.OthersSpellings(written) ?? [])
            .Where(ranks.ContainsKey)
            .Select(other => ranks[other])
            .Append(ranks[written])
            .Min();
        var rarity = rank / profile.Reach * LengthHandicaps.GetValueOrDefault(text.Length, 1);
        // The second dictionary only adds bonus words, so that all grids follow one spelling.
        if (
            rarity > RarityLimit
            || (spellers[0].Analyse(written) ?? ReaderAccepted(text, written)) is not { IsMarked: false } analysis
            || !IsWord(written, text, analysis)
        )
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
            || varieties?.IsOthers(written) == true
            || exclusions.IsRefused(text, Stems(written, analysis))
            || exclusions.IsBonusOnly(text, Stems(written, analysis));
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
