namespace Glyphora.Levels.Tests;

public sealed class ShippedLevelsTests
{
    public static TheoryData<Language> Offered => [.. Languages.Offered];

    [Theory]
    [MemberData(nameof(Offered))]
    public void Every_level_is_a_sound_crossword(Language language)
    {
        var sets = Sets(language);

        Assert.Equal([2000, 500, 200, 60, 60, 60, 60, 60], sets.Values.Select(levels => levels.Count));
        Assert.Empty(
            from set in sets
            from level in set.Value.Index()
            from fault in new LevelRules(level.Item).Faults()
            select $"{set.Key} {level.Index + 1}: {fault}"
        );
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void No_grid_asks_for_a_word_that_a_reader_kept_out_of_grids(Language language)
    {
        var sets = Sets(language);
        var levels = sets.SelectMany(set => set.Value.Index().Select(level => (set.Key, level.Index, level.Item)));
        var verdicts = WordVerdicts.Of(language);

        Assert.Empty(
            from level in levels
            from word in level.Item.GridWords
            let objection = verdicts.Objection(word.Value)
            where objection is not null
            select $"{level.Key} {level.Index + 1}: {word.Value}, {objection}"
        );
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void A_word_that_one_level_accepts_is_accepted_wherever_it_can_be_spelt(Language language)
    {
        var levels = Pack(language);
        var vocabulary = levels.SelectMany(level => level.Words).Select(word => word.Value).Distinct().ToLookup(Sorted);

        Assert.Empty(
            from level in levels
            from word in Selections(Sorted(level.Letters))
                .SelectMany(letters => vocabulary[letters])
                .Except(level.Words.Select(word => word.Value))
            select $"{level.Letters} refuses {word}"
        );
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void The_pack_starts_gently_grows_and_does_not_repeat_itself(Language language)
    {
        var levels = Pack(language);
        double MeanLetters(Range range) => levels[range].Average(level => level.Letters.Length);
        double MeanWordLength(Range range) =>
            levels[range].SelectMany(level => level.GridWords).Average(word => word.Value.Length);

        Assert.Empty(levels[0].BonusWords);
        Assert.Distinct(levels[0].Letters);
        Assert.All(levels[2..4], level => Assert.True(level.GridWords.Count() >= 3));
        Assert.True(levels[1..10].Count(level => level.BonusWords.Any()) >= 8);
        Assert.InRange(MeanLetters(..10), 3.5, 4.5);
        Assert.InRange(MeanLetters(20..80), 4.7, 5.2);
        Assert.InRange(MeanLetters(100..400), 5.7, 6.2);
        Assert.InRange(MeanLetters(400..700), 6.3, 6.7);
        Assert.True(MeanLetters(1500..) > MeanLetters(500..1000) + 0.3, "the wheels stop growing");
        Assert.True(MeanWordLength(1500..) > MeanWordLength(500..1000) + 0.1, "the grid words stop growing");
        Assert.Distinct(levels.Select(level => Sorted(level.Letters)));
        for (var first = 0; first + 5 <= levels.Count; first++)
            Assert.Distinct(levels.Slice(first, 5).SelectMany(level => level.GridWords).Select(word => word.Value));
        Assert.InRange(levels.Chunk(10).Count(ten => new LevelRules(ten[0]).HasRoomForSecretWord()), 100, 200);
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void A_grid_word_seldom_comes_back_within_thirty_levels(Language language)
    {
        var levels = Pack(language);
        var lastUse = new Dictionary<string, int>();
        var (asked, repeated) = (0, 0);
        foreach (var (index, level) in levels.Index())
        {
            foreach (var word in level.GridWords.Select(word => word.Value))
            {
                asked++;
                repeated += lastUse.TryGetValue(word, out var last) && index - last < 30 ? 1 : 0;
                lastUse[word] = index;
            }
        }

        // Languages with few short words, such as Azerbaijani, repeat some; before, up to a quarter came back.
        Assert.InRange(repeated / (double)asked, 0, 0.12);
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void Harder_challenges_have_more_words_and_a_faster_but_human_opponent(Language language)
    {
        var backend = BackendLevels.Load(Repository.Resources, language)!;
        var types = BackendLevels.ChallengeTypes.Select(type => backend.Challenges[type]).ToList();
        var words = types.ConvertAll(type =>
            type.Average(level => Level.FromBytes(language, level.Record).GridWords.Count())
        );
        var intervals = types.SelectMany(type => type).Select(level => level.ActionInterval).ToList();

        Assert.Equal(words.Order(), words);
        Assert.Equal(intervals.OrderDescending(), intervals);
        Assert.True(intervals[^1] >= 5);
    }

    [Theory]
    [InlineData(Language.EN, "TEAS RATED GREY GRAY METRE METER", "SHIT CUNT SLUT")]
    [InlineData(Language.DE, "EIER GERNE REISS TÜREN", "ARSCH HURE NEGER")]
    [InlineData(Language.FR, "ETAIS AIMEE OEIL", "MERDE PUTE")]
    [InlineData(Language.TR, "İKİ ALTI EVLER", "SİK BOK")]
    [InlineData(Language.HU, "ŐRT ÉLETE", "SZAR KURVA")]
    [InlineData(Language.FI, "TALOSI KALAT VEHNÄ OHRA SÄIE KOTIMAA", "PASKA VITTU")]
    [InlineData(Language.AZ, "ALDIQ YOLDA", "")]
    [InlineData(Language.MA, "KERANA LAPAN MAHU SIHAT UBAT RAKAN", "")]
    public void Inflections_and_spellings_are_accepted_and_obscenities_are_not(
        Language language,
        string accepted,
        string refused
    )
    {
        var words = Pack(language).SelectMany(level => level.Words).Select(word => word.Value).ToHashSet();

        Assert.Empty(accepted.Split(' ').Except(words));
        Assert.Empty(refused.Split(' ', StringSplitOptions.RemoveEmptyEntries).Intersect(words));
    }

    [Fact]
    public void Malay_grids_ask_for_Malaysian_words_and_leave_Indonesian_ones_to_bonus_words()
    {
        var levels = Sets(Language.MA).Values.SelectMany(set => set).ToList();
        var grid = levels.SelectMany(level => level.GridWords).Select(word => word.Value).ToHashSet();
        string[] indonesian = ["KARENA", "MAU", "UANG", "SEHAT", "DELAPAN", "MOBIL", "BAHUKU", "ADIKMU"];
        string[] malaysian = ["KERANA", "LAPAN", "MAHU", "SIHAT", "UBAT", "RAKAN"];

        Assert.Empty(malaysian.Except(grid));
        Assert.Empty(indonesian.Intersect(grid));
    }

    private static List<Level> Pack(Language language)
    {
        var pack = LevelPack.Load(Repository.Resources, language);
        return [.. Enumerable.Range(1, pack.Count).Select(pack.GetLevel)];
    }

    private static OrderedDictionary<string, List<Level>> Sets(Language language)
    {
        var backend = BackendLevels.Load(Repository.Resources, language)!;
        List<Level> Read(IEnumerable<byte[]> records) =>
            [.. records.Select(record => Level.FromBytes(language, record))];
        var sets = new OrderedDictionary<string, List<Level>>
        {
            ["Pack"] = Pack(language),
            ["Endless"] = Read(backend.Endless),
            ["Matches"] = Read(backend.Matches),
        };
        foreach (var type in BackendLevels.ChallengeTypes)
            sets[type] = Read(backend.Challenges[type].Select(level => level.Record));
        return sets;
    }

    private static string Sorted(string letters) => string.Concat(letters.Order());

    private static IEnumerable<string> Selections(string letters) =>
        letters.Aggregate<char, List<string>>(
            [""],
            (chosen, letter) => [.. chosen, .. chosen.Select(start => start + letter)]
        );
}
