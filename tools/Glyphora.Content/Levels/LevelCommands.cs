/*
 * Builds command-line commands whose work sits in the actions set on them, so no levels are made
 * or read until a command is invoked. Generating turns word data into levels, one language after
 * another, and saves them under the resources folder. The commands that print levels and grid
 * words read those files back through Shipped, so the language must have been generated first. The
 * pool listing goes to the word data instead and needs no levels.
 */
using System.CommandLine;
using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>The commands that make levels and let a person read them.</summary>
internal static class LevelCommands
{
    /// <summary>
    /// Serves as a key in Shipped's lookup, as the default of --set and as a progress label.
    /// LevelCurves.Measure asks for the same key as a literal, so the two must change together.
    /// </summary>
    private const string PackSet = "Pack";

    public static Command Generate()
    {
        var wordData = WordDataOption();
        var hunspell = HunspellOption();
        var languages = LanguageChoice.Argument();
        var command = new Command("levels", "Generates the built-in and the backend's levels.")
        {
            wordData,
            hunspell,
            languages,
        };
        command.SetAction(line =>
        {
            var sources = new WordSources(line.GetRequiredValue(wordData).FullName, line.GetRequiredValue(hunspell));
            foreach (var language in LanguageChoice.Of(line, languages))
                Generate(language, sources);
        });
        return command;
    }

    public static Command Show()
    {
        var language = new Argument<Language>("language");
        var first = new Argument<int>("number") { Description = "Counted from 1." };
        var count = new Option<int>("--count")
        {
            Description = "How many levels to print.",
            DefaultValueFactory = _ => 1,
        };
        var set = new Option<string>("--set") { DefaultValueFactory = _ => PackSet };
        // These names must equal the keys in Shipped's lookup, because a lookup answers an unknown
        // key with an empty sequence and not with an error.
        set.AcceptOnlyFromAmong([
            PackSet,
            nameof(BackendLevels.Endless),
            nameof(BackendLevels.Matches),
            .. BackendLevels.ChallengeTypes,
        ]);
        var command = new Command("show-level", "Prints levels as text.") { language, first, count, set };
        command.SetAction(line =>
        {
            var levels = Shipped(line.GetValue(language))[line.GetRequiredValue(set)].ToList();
            var number = line.GetValue(first);
            if (number < 1 || number > levels.Count)
                throw new ContentException($"That set has the levels 1 to {levels.Count}.");
            // The start is fixed before the loop counts the number up for the headings: number 3
            // with --count 2 skips two levels and prints levels 3 and 4. Take simply stops at the
            // end of the set.
            foreach (var level in levels.Skip(number - 1).Take(line.GetValue(count)))
                Console.WriteLine($"Level {number++}: {LevelText.Describe(level)}");
        });
        return command;
    }

    public static Command ListWords()
    {
        var language = new Argument<Language>("language");
        var command = new Command("grid-words", "Lists a language's grid words for review, most used first.")
        {
            language,
        };
        command.SetAction(line =>
            Console.WriteLine(LevelText.Vocabulary(Shipped(line.GetValue(language)).SelectMany(set => set)))
        );
        return command;
    }

    public static Command ListPool()
    {
        var wordData = WordDataOption();
        var hunspell = HunspellOption();
        var language = new Argument<Language>("language");
        var unread = new Option<bool>("--unread") { Description = "Only the words that no section names yet." };
        var command = new Command(
            "grid-pool",
            "Lists every word that a grid of the language may ask for, commonest first, for a reader to judge."
        )
        {
            wordData,
            hunspell,
            language,
            unread,
        };
        command.SetAction(line =>
        {
            var sources = new WordSources(line.GetRequiredValue(wordData).FullName, line.GetRequiredValue(hunspell));
            var lexicon = new Lexicon(LanguageProfile.Of(line.GetValue(language)), sources);
            foreach (var word in line.GetValue(unread) ? lexicon.Unread : lexicon.Pool)
                Console.WriteLine($"{word.Text} {word.Rarity}");
        });
        return command;
    }

    /// <summary>
    /// AcceptExistingOnly turns a missing folder into a parse error, before an action could start.
    /// </summary>
    public static Option<DirectoryInfo> WordDataOption() =>
        new Option<DirectoryInfo>("--word-data")
        {
            Description = "The folder with frequency/, blocklist/ and dictionaries/; see CREDITS.md.",
            Required = true,
        }.AcceptExistingOnly();

    public static Option<string> HunspellOption() =>
        new("--hunspell")
        {
            Description = "The folder with the system's Hunspell dictionaries.",
            DefaultValueFactory = _ => "/usr/share/hunspell",
        };

    /// <summary>
    /// One generator makes all the sets of a language, and its random numbers and its memory of
    /// asked words run on from set to set. Changing the order or length of one series therefore
    /// changes the ones after it.
    /// </summary>
    private static void Generate(Language language, WordSources sources)
    {
        var profile = LanguageProfile.Of(language);
        Console.Write($"{language}: words");
        var generator = new LevelGenerator(language, new Lexicon(profile, sources));
        var pack = Series(PackSet, LevelPack.BuiltInLevels, index => Curve.SinglePlayer(index + 1));
        // Endless levels continue the pack's numbering at BuiltInLevels + 1, where Curve holds
        // both progress and depth at 1.
        var endless = Series(
            nameof(BackendLevels.Endless),
            Curve.EndlessLevels,
            index => Curve.SinglePlayer(LevelPack.BuiltInLevels + index + 1)
        );
        // The plan stays the same through a challenge; only the opponent's pace changes, for Easy
        // from 17 seconds a word at index 0 to 15 at index 59. A type without an entry in Curve's
        // table makes the plan lookup throw.
        var challenges = BackendLevels.ChallengeTypes.ToDictionary(
            type => type,
            IReadOnlyList<ChallengeLevel> (type) =>
                [
                    .. Series(type, Curve.LevelsPerChallenge, _ => Curve.Challenge(type))
                        .Select(
                            (level, index) => new ChallengeLevel(level.ToBytes(), Curve.ActionInterval(type, index))
                        ),
                ]
        );
        var matches = Series(nameof(BackendLevels.Matches), Curve.MatchLevels, Curve.Match);

        // Saving waits until all the sets exist, so running out of wheels on the way leaves this
        // language's saved levels as they were.
        LevelPack.Of(language, pack).Save(Workspace.Resources);
        new BackendLevels(Records(endless), challenges, Records(matches)).Save(Workspace.Resources, language);
        Console.WriteLine($"\n{language}: {LevelText.Figures(pack)}");

        List<Level> Series(string name, int count, Func<int, LevelPlan> planAt)
        {
            Console.Write($", {name}");
            return generator.Series(count, planAt);
        }

        static List<byte[]> Records(List<Level> levels) => levels.ConvertAll(level => level.ToBytes());
    }

    /// <summary>
    /// Decodes all of a language's saved levels at once, keyed by set. The lookup keeps the order
    /// in which the records arrive, so position n - 1 in a set is level n, which Show and
    /// LevelCurves.Measure rely on. Null resources stand for the workspace's own folder.
    /// </summary>
    public static ILookup<string, Level> Shipped(Language language, string? resources = null)
    {
        resources ??= Workspace.Resources;
        var backend =
            BackendLevels.Load(resources, language) ?? throw new ContentException($"{language} has no levels.");
        var pack = LevelPack.Load(resources, language);
        IEnumerable<(string Set, byte[] Record)> records =
        [
            .. Enumerable.Range(1, pack.Count).Select(number => (PackSet, pack.GetRecord(number))),
            .. backend.Endless.Select(record => (nameof(backend.Endless), record)),
            .. backend.Challenges.SelectMany(type => type.Value.Select(level => (type.Key, level.Record))),
            .. backend.Matches.Select(record => (nameof(backend.Matches), record)),
        ];
        return records.ToLookup(entry => entry.Set, entry => Level.FromBytes(language, entry.Record));
    }
}
