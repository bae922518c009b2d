/*
 * Holds the levels in the repository's resources to the promises made to players, language by
 * language. Pack and Sets load them, and LevelRules and WordVerdicts judge grids and words. Many
 * tests collect the offending levels as messages and expect none, so a failure lists them by set
 * and number. Lists count from 0 while messages and LevelPack count from 1. The limits on repeats,
 * sizes and growth describe the present levels, so newly generated ones have to be measured
 * against them.
 */
namespace Glyphora.Levels.Tests;

public sealed class ShippedLevelsTests
{
    public static TheoryData<Language> Offered => [.. Languages.Offered];

    [Theory]
    [MemberData(nameof(Offered))]
    public void Every_level_is_a_sound_crossword(Language language)
    {
        var sets = Sets(language);

        // The sizes follow the order in which Sets adds its entries: Pack, Endless, Matches, then
        // the five challenge types.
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

        // An objection keeps a word out of grids and is asked about grid words alone, so a level
        // may still accept the same word as a bonus.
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
    public void No_level_accepts_a_word_that_a_reader_refused_or_found_no_word(Language language)
    {
        var sets = Sets(language);
        var verdicts = WordVerdicts.Of(language);

        // A refusal weighs more than an objection and is checked against bonus words as well.
        Assert.Empty(
            from set in sets
            from level in set.Value.Index()
            from word in level.Item.Words
            let refusal = verdicts.Refusal(word.Value)
            where refusal is not null
            select $"{set.Key} {level.Index + 1}: {word.Value}, {refusal}"
        );
    }

    [Fact]
    public void A_language_without_its_verdicts_is_an_error_rather_than_a_language_without_refusals()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["all.txt"], "[refused]\nfuck*\n");

        // The folder has the list common to all languages but none for English. Going on without
        // it would let refused words pass unnoticed. A folder that does not exist must give the
        // same exception type, since Assert.Throws accepts no other.
        Assert.Throws<FileNotFoundException>(() => WordVerdicts.Of(Language.EN, folder.Path));
        Assert.Throws<FileNotFoundException>(() => WordVerdicts.Of(Language.EN, folder["nowhere"]));
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void A_word_that_one_level_accepts_is_accepted_wherever_it_can_be_spelt(Language language)
    {
        var levels = Pack(language);
        // Groups the pack's words by their sorted letters, so anagrams share a key. The wheel is
        // sorted before selections are made from it, which keeps the selections sorted and lets
        // them serve as keys. For the wheel CAT, the selection ACT finds both CAT and ACT, and the
        // level has to accept both if the pack knows them.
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
        // Ranges count from 0 and leave out their end: 20..80 covers levels 21 to 80.
        double MeanLetters(Range range) => levels[range].Average(level => level.Letters.Length);
        double MeanWordLength(Range range) =>
            levels[range].SelectMany(level => level.GridWords).Average(word => word.Value.Length);

        Assert.Empty(levels[0].BonusWords);
        Assert.Distinct(levels[0].Letters);
        // These are the third and fourth levels. The line below looks at levels 2 to 10, of which
        // one may lack bonus words.
        Assert.All(levels[2..4], level => Assert.True(level.GridWords.Count() >= 3));
        Assert.True(levels[1..10].Count(level => level.BonusWords.Any()) >= 8);
        Assert.InRange(MeanLetters(..10), 3.5, 4.5);
        Assert.InRange(MeanLetters(20..80), 4.7, 5.2);
        Assert.InRange(MeanLetters(100..400), 5.7, 6.2);
        Assert.InRange(MeanLetters(400..700), 6.3, 6.7);
        Assert.True(MeanLetters(1500..) > MeanLetters(500..1000) + 0.3, "the wheels stop growing");
        // Late levels ask for more words, 11 to 12, of which more are short: the mean length still grows.
        Assert.True(MeanWordLength(1500..) > MeanWordLength(500..1000) + 0.02, "the grid words stop growing");
        // Sorting makes wheels with the same letters equal, so a mere reshuffle counts as a
        // repeat.
        Assert.Distinct(levels.Select(level => Sorted(level.Letters)));
        // The window moves on by one level at a time, so a grid word can return in the fifth level
        // after its last use at the earliest.
        for (var first = 0; first + 5 <= levels.Count; first++)
            Assert.Distinct(levels.Slice(first, 5).SelectMany(level => level.GridWords).Select(word => word.Value));
        // Just the first level of each ten is examined. The 2000 levels give 200 of them, and at
        // least half need room.
        Assert.InRange(levels.Chunk(10).Count(ten => new LevelRules(ten[0]).HasRoomForSecretWord()), 100, 200);
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void A_grid_word_seldom_comes_back_soon_and_not_all_at_once_after_a_pause(Language language)
    {
        var gaps = Gaps(Pack(language));
        // A first use has the gap int.MaxValue: it lies in no range asked for here but still
        // counts in the total. The shares are therefore parts of all grid words, not of the
        // repeated ones.
        double Share(int from, int to) => gaps.Count(gap => gap >= from && gap <= to) / (double)gaps.Count;

        // Languages with few words, such as Azerbaijani, repeat some; before, up to a quarter came back.
        Assert.InRange(Share(1, 29), 0, 0.14);
        // The limit for 30 to 39 below depends on the share just before it: if 4 % return after 20
        // to 29 levels, up to 9 % may return after 30 to 39.
        Assert.InRange(Share(1, 19), 0, 0.08);
        // A word kept away for a fixed number of levels comes back with all the others kept away as long: before,
        // 16 % of the Azerbaijani grid words came back 30-39 levels later against 4 % 20-29 levels later.
        Assert.InRange(Share(30, 39), 0, 2 * Share(20, 29) + 0.01);
    }

    /// <summary>
    /// (language, most late levels of five grid words or fewer, whether the last hundred levels ask for as many words
    /// as levels 901-1000). Azerbaijani and Malay have too few long words for 2,000 large wheels of their own.
    /// </summary>
    public static TheoryData<Language, int, bool> LateLevelFloors =>
        new(
            Languages.Offered.Select(language =>
                language switch
                {
                    Language.AZ => (language, 120, false),
                    Language.MA => (language, 50, false),
                    _ => (language, 30, true),
                }
            )
        );

    [Theory]
    [MemberData(nameof(LateLevelFloors))]
    public void Late_levels_keep_their_size(Language language, int mostSmallLevels, bool keepsWords)
    {
        var levels = Pack(language);
        double Words(Range range) => levels[range].Average(level => level.GridWords.Count());

        // Before, Azerbaijani had 300 late levels of five grid words or fewer, Ukrainian 154 and Malay 143.
        Assert.InRange(levels[1000..].Count(level => level.GridWords.Count() <= 5), 0, mostSmallLevels);
        // For the languages marked false the comparison is skipped, so they have to meet the limit
        // on small levels alone.
        Assert.True(!keepsWords || Words(1900..) >= Words(900..1000), "the late levels ask for fewer words");
    }

    /// <summary>
    /// The three lists are words that some grid must ask for, words that no grid may ask for though
    /// a level may accept them, and words that no level may accept at all. They are checked across
    /// all sets of the language, not just the pack.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, "LITRE METRE CENTRE GREY", "LITER METER CENTER GRAY COLOR", "RPT")]
    [InlineData(Language.BU, "", "ЧУКА", "")]
    [InlineData(Language.HU, "", "", "PINÁBA")]
    [InlineData(Language.ES, "", "", "AES")]
    [InlineData(Language.MA, "", "", "UAN TRA BUTUHKAN")]
    [InlineData(Language.FI, "", "SAANKO SANOIKO AIVOSI OSTA", "")]
    public void Grids_ask_for_plain_words_of_one_spelling_and_no_level_takes_a_non_word(
        Language language,
        string inGrids,
        string neverInGrids,
        string nowhere
    )
    {
        var levels = Sets(language).Values.SelectMany(set => set).ToList();
        var grid = levels.SelectMany(level => level.GridWords).Select(word => word.Value).ToHashSet();
        var words = levels.SelectMany(level => level.Words).Select(word => word.Value).ToHashSet();
        // Dropping empty entries makes a list without words yield nothing, so its check passes; an
        // empty entry would be looked up as a word and missed in the grids.
        string[] Split(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        Assert.Empty(Split(inGrids).Except(grid));
        Assert.Empty(Split(neverInGrids).Intersect(grid));
        Assert.Empty(Split(nowhere).Intersect(words));
    }

    [Fact]
    public void Malay_grids_ask_for_Malaysian_words_and_leave_Indonesian_ones_to_bonus_words()
    {
        var levels = Sets(Language.MA).Values.SelectMany(set => set).ToList();
        var grid = levels.SelectMany(level => level.GridWords).Select(word => word.Value).ToHashSet();
        string[] indonesian = ["KARENA", "MAU", "UANG", "SEHAT", "DELAPAN", "MOBIL", "BAHUKU", "ADIKMU"];
        string[] malaysian = ["KERANA", "LAPAN", "MAHU", "SIHAT", "UBAT", "RAKAN"];

        // Each Malaysian word has to occur in some grid, so dropping it from the levels fails the
        // test as well. Bonus words are not looked at here.
        Assert.Empty(malaysian.Except(grid));
        Assert.Empty(indonesian.Intersect(grid));
    }

    private static List<Level> Pack(Language language)
    {
        var pack = LevelPack.Load(Repository.Resources, language);
        // GetLevel counts from 1, so level n ends up at index n - 1.
        return [.. Enumerable.Range(1, pack.Count).Select(pack.GetLevel)];
    }

    /// <summary>
    /// Reads everything again on each call, and a damaged record fails the test right here, since
    /// FromBytes throws.
    /// </summary>
    private static OrderedDictionary<string, List<Level>> Sets(Language language)
    {
        var backend = BackendLevels.Load(Repository.Resources, language)!;
        List<Level> Read(IEnumerable<byte[]> records) =>
            [.. records.Select(record => Level.FromBytes(language, record))];
        // The order of insertion is part of the result, because the test of set sizes compares by
        // position.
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

    /// <summary>
    /// Gives words and wheels made of the same letters one common key.
    /// </summary>
    private static string Sorted(string letters) => string.Concat(letters.Order());

    // How many levels before each grid word was last asked, or int.MaxValue.
    private static List<int> Gaps(List<Level> levels)
    {
        var lastUse = new Dictionary<string, int>();
        List<int> gaps = [];
        foreach (var (index, level) in levels.Index())
        {
            foreach (var word in level.GridWords.Select(word => word.Value))
            {
                // The gap runs from the latest use: a word in levels 4, 11 and 13 gives
                // int.MaxValue, 7 and 2.
                gaps.Add(lastUse.TryGetValue(word, out var last) ? index - last : int.MaxValue);
                lastUse[word] = index;
            }
        }
        return gaps;
    }

    /// <summary>
    /// Each letter doubles the list, once without it and once with it: ACT gives 8 selections, from
    /// none to all three, and seven letters give 128. Letters keep their order, and a repeated
    /// letter yields the same selection more than once.
    /// </summary>
    private static IEnumerable<string> Selections(string letters) =>
        letters.Aggregate<char, List<string>>(
            [""],
            (chosen, letter) => [.. chosen, .. chosen.Select(start => start + letter)]
        );
}
