/*
 * Builds console commands that measure how levels use and accept a language's words. A method
 * creates its options and arguments, adds them to a Command and gives it an action; the measuring
 * happens when that action runs. The actions get their levels from LevelCommands.Shipped as named
 * sets, which are either flattened or, where the sequence of levels matters, narrowed to the set
 * named Pack. Words are then judged by a Lexicon, its verdicts or a second dictionary. Table
 * headings and rows are written apart, so a new column has to go into heading, separator and row
 * alike.
 */
using System.CommandLine;
using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>Figures that show how well the shipped levels treat a language's words.</summary>
internal static class Measures
{
    /// <summary>A word this common is one that a player expects every wheel to take.</summary>
    private const int CommonWords = 20_000;

    /// <summary>
    /// Limits the sample columns of the accepted-words and removed-words tables; the counts beside
    /// them are taken before the cut.
    /// </summary>
    private const int Examples = 12;

    /// <summary>A grid word should not come back sooner than this.</summary>
    private const int RepeatWindow = 30;

    /// <summary>
    /// Sets up the accepted-words table and leaves the counting for each row to AcceptedRow, whose
    /// seven columns must match the heading printed here.
    /// </summary>
    public static Command AcceptedWords()
    {
        // The option objects stay in locals because they serve twice: the command is built from
        // them, and the action later looks up the parsed values by the same objects.
        var wordData = LevelCommands.WordDataOption();
        var hunspell = LevelCommands.HunspellOption();
        var languages = LanguageChoice.Argument();
        var levels = new Option<DirectoryInfo>("--levels")
        {
            Description = "Another resources/ folder to measure, such as an older checkout's.",
        }.AcceptExistingOnly();
        var command = new Command(
            "accepted-words",
            "Prints, per language, how many of the common dictionary words that a shipped wheel spells it accepts."
        )
        {
            wordData,
            hunspell,
            languages,
            levels,
        };
        command.SetAction(line =>
        {
            Console.WriteLine(
                "| language | common words a wheel spells | accepted | share | refused, for example "
                    + "| common words no dictionary knows | for example |"
            );
            Console.WriteLine("|---|---:|---:|---:|---|---:|---|");
            foreach (var language in LanguageChoice.Of(line, languages))
            {
                var sources = new WordSources(
                    line.GetRequiredValue(wordData).FullName,
                    line.GetRequiredValue(hunspell)
                );
                var lexicon = new Lexicon(LanguageProfile.Of(language), sources);
                // Without --levels the folder is null, and Shipped is called with that null
                // instead of a path.
                Console.WriteLine(AcceptedRow(language, lexicon, line.GetValue(levels)?.FullName));
            }
        });
        return command;
    }

    /// <summary>
    /// Joins the shipped levels to the frequency ranks of their words, then hands the curves to
    /// LevelCurves, which writes the picture and makes the printed table.
    /// </summary>
    public static Command Curves()
    {
        var wordData = LevelCommands.WordDataOption();
        var hunspell = LevelCommands.HunspellOption();
        var output = new Option<FileInfo>("--output")
        {
            Description = "The picture to write.",
            DefaultValueFactory = _ => new FileInfo("level-curves.png"),
        };
        var languages = LanguageChoice.Argument();
        var command = new Command(
            "level-curves",
            "Draws, per hundred levels of every language, the wheel length, the grid-word length and their rarity."
        )
        {
            wordData,
            hunspell,
            output,
            languages,
        };
        command.SetAction(line =>
        {
            var sources = new WordSources(line.GetRequiredValue(wordData).FullName, line.GetRequiredValue(hunspell));
            // The pattern matches a list with at least one language; null and an empty list both
            // fall through to the offered languages.
            var chosen = line.GetValue(languages) is [_, ..] some ? some : Languages.Offered;
            var curves = chosen.ToDictionary(
                language => language,
                language =>
                {
                    var profile = LanguageProfile.Of(language);
                    var lettering = new Lettering(profile);
                    var ranks = new Dictionary<string, int>();
                    // Ranks are listed by written form, while levels hold playable text, so the
                    // ranks are keyed anew by what Playable returns. Forms for which it returns
                    // null are skipped.
                    foreach (var (written, place) in sources.Ranks(profile))
                    {
                        // Several written forms can become one playable text, and the best place
                        // wins: forms at places 500 and 120 leave 120. The int.MaxValue default
                        // lets the first place found always replace it.
                        if (lettering.Playable(written) is { } text)
                            ranks[text] = Math.Min(place, ranks.GetValueOrDefault(text, int.MaxValue));
                    }
                    // A word without a rank is passed on as null, not as a large number, so that
                    // LevelCurves can tell it from a rare word.
                    return LevelCurves.Measure(
                        LevelCommands.Shipped(language),
                        word => ranks.TryGetValue(word, out var place) ? place : null
                    );
                }
            );
            LevelCurves.Draw(curves, line.GetRequiredValue(output).FullName);
            Console.WriteLine(LevelCurves.Table(curves));
        });
        return command;
    }

    /// <summary>
    /// Builds the repeats table from the gaps that Gaps lists for the pack, in which one entry
    /// stands for one asking of a word.
    /// </summary>
    public static Command Repeats()
    {
        var languages = LanguageChoice.Argument();
        var levels = LevelsOption();
        var command = new Command(
            "repeats",
            $"Counts, per language, the grid words of the pack that come back within {RepeatWindow} levels, and the "
                + "shares that come back 20-29 and 30-39 levels after they were last asked."
        )
        {
            languages,
            levels,
        };
        command.SetAction(line =>
        {
            Console.WriteLine(
                $"| language | grid words asked | back within {RepeatWindow} levels | share | back after 20-29 "
                    + "| back after 30-39 | commonest |"
            );
            Console.WriteLine("|---|---:|---:|---:|---:|---:|---|");
            foreach (var language in LanguageChoice.Of(line, languages))
            {
                // Gaps are distances between positions in this list, so the set must stay in its
                // order and must not be mixed with other sets.
                var pack = LevelCommands.Shipped(language, line.GetValue(levels)?.FullName)["Pack"].ToList();
                var gaps = Gaps(pack);
                // Counts askings, not distinct words, and includes first askings. It is the
                // divisor of each share in the row.
                var asked = gaps.Count;
                // The limit is exclusive: a gap of 29 is a repeat and a gap of 30 is not. The
                // 20-29 share is therefore part of the repeats, while the 30-39 share lies outside
                // them. First askings carry int.MaxValue and so fall in none of these.
                var repeats = gaps.Where(gap => gap.Gap < RepeatWindow).Select(gap => gap.Word).ToList();
                // Both bounds are inclusive. With 2000 askings and 50 gaps from 20 to 29,
                // Share(20, 29) gives 2.5 %.
                string Share(int from, int to) =>
                    $"{100.0 * gaps.Count(gap => gap.Gap >= from && gap.Gap <= to) / asked:F1} %";
                // Counts the repeats of each word, not its askings: a word asked three times with
                // gaps of 12 and 38 after the first counts once here.
                var commonest = repeats
                    .CountBy(word => word)
                    .OrderByDescending(entry => entry.Value)
                    .Take(5)
                    .Select(entry => $"{entry.Key} {entry.Value}");
                Console.WriteLine(
                    $"| {language} | {asked} | {repeats.Count} | {100.0 * repeats.Count / asked:F1} % | "
                        + $"{Share(20, 29)} | {Share(30, 39)} | {string.Join(", ", commonest)} |"
                );
            }
        });
        return command;
    }

    /// <summary>Each grid word of the levels, with how many levels before it was last asked (or int.MaxValue).</summary>
    public static List<(string Word, int Gap)> Gaps(IReadOnlyList<Level> levels)
    {
        // Maps a word to the index of the level that asked for it last. A word in levels 0, 12 and
        // 50 gets the gaps int.MaxValue, 12 and 38.
        var lastUse = new Dictionary<string, int>();
        List<(string, int)> gaps = [];
        foreach (var (index, level) in levels.Index())
        {
            foreach (var word in level.GridWords.Select(word => word.Value))
            {
                // The gap has to be taken before lastUse is overwritten on the next line, or it
                // would always be 0.
                gaps.Add((word, lastUse.TryGetValue(word, out var last) ? index - last : int.MaxValue));
                lastUse[word] = index;
            }
        }
        return gaps;
    }

    /// <summary>
    /// Compares stretches of a hundred levels late in the pack, to show whether grids shrink or
    /// their words get shorter towards the end.
    /// </summary>
    public static Command LateLevels()
    {
        var languages = LanguageChoice.Argument();
        var levels = LevelsOption();
        var command = new Command(
            "late-levels",
            "Prints, per language, how many of levels 1001-2000 ask for 5 grid words or fewer, the grid words per "
                + "level and their letters at 901-1000, 1601-1700 and 1901-2000."
        )
        {
            languages,
            levels,
        };
        command.SetAction(line =>
        {
            Console.WriteLine(
                "| language | 1001-2000 with <= 5 grid words | grid words 901-1000 | 1901-2000 "
                    + "| grid-word letters 1601-1700 | 1901-2000 | bonus words per level |"
            );
            Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|");
            foreach (var language in LanguageChoice.Of(line, languages))
            {
                var pack = LevelCommands.Shipped(language, line.GetValue(levels)?.FullName)["Pack"].ToList();
                // Takes the number of a level counted from 1, so Words(901) skips 900 levels and
                // averages levels 901 to 1000. The pack must reach past the highest start used,
                // 1901, because Average throws when nothing is left.
                double Words(int from) => pack.Skip(from - 1).Take(100).Average(level => level.GridWords.Count());
                // Averages over the words of the hundred levels pooled together, so a level with
                // ten grid words weighs twice as much as one with five.
                double Letters(int from) =>
                    pack.Skip(from - 1)
                        .Take(100)
                        .SelectMany(level => level.GridWords)
                        .Average(word => word.Value.Length);
                // Counts from level 1001 to the end of the pack, so the 1001-2000 in the heading
                // holds for a pack of 2000 levels.
                var small = pack.Skip(1000).Count(level => level.GridWords.Count() <= 5);
                Console.WriteLine(
                    $"| {language} | {small} | {Words(901):F1} | {Words(1901):F1} | {Letters(1601):F2} "
                        + $"| {Letters(1901):F2} | {pack.Average(level => level.BonusWords.Count()):F1} |"
                );
            }
        });
        return command;
    }

    /// <summary>A dictionary of each language that the levels are not made with, or not first.</summary>
    private static readonly Dictionary<Language, string> SecondDictionaries = new()
    {
        [Language.EN] = "en_US",
        [Language.BR] = "pt_PT",
        [Language.PT] = "pt_BR",
        [Language.NO] = "nn_NO",
        [Language.ES] = "es_MX",
        [Language.MA] = Apertium.Malay,
        [Language.ID] = Apertium.Indonesian,
    };

    /// <summary>
    /// Checks bonus words against a dictionary from SecondDictionaries. It takes no language
    /// argument: the entries of that table decide which rows are printed.
    /// </summary>
    public static Command SecondDictionary()
    {
        var hunspell = LevelCommands.HunspellOption();
        var levels = LevelsOption();
        var command = new Command(
            "second-dictionary",
            "Prints, for each language that has a second dictionary, the share of the bonus words of its levels that "
                + "the second dictionary knows too."
        )
        {
            hunspell,
            levels,
        };
        command.SetAction(line =>
        {
            Console.WriteLine("| language | second dictionary | bonus words | known to it | share |");
            Console.WriteLine("|---|---|---:|---:|---:|");
            foreach (var (language, name) in SecondDictionaries)
            {
                // The lettering supplies the language's own casing, with which the words are put
                // in lower case before the dictionaries see them. The set counts a word once,
                // however many levels accept it.
                var lettering = new Lettering(LanguageProfile.Of(language));
                var bonus = LevelCommands
                    .Shipped(language, line.GetValue(levels)?.FullName)
                    .SelectMany(set => set)
                    .SelectMany(level => level.BonusWords)
                    .Select(word => lettering.Casing.ToLower(word.Value))
                    .ToHashSet();
                int known;
                // The ending of the name picks the reader. A .bin name goes to Apertium, which
                // gets the whole set of words in one call; another name is completed with .dic,
                // read from the Hunspell folder and asked word by word.
                if (name.EndsWith(".bin"))
                    known = Apertium.Known(name, [.. bonus]).Count;
                else
                {
                    var dictionary = HunspellSpeller.Read(Path.Combine(line.GetRequiredValue(hunspell), name + ".dic"));
                    known = bonus.Count(word => dictionary.Check(word));
                }
                Console.WriteLine(
                    $"| {language} | {name} | {bonus.Count} | {known} | {100.0 * known / bonus.Count:F1} % |"
                );
            }
        });
        return command;
    }

    /// <summary>
    /// Takes the words that older levels accept and asks today's Lexicon why it rejects them. Words
    /// that are still accepted appear in the total but in no reason column, so the columns need not
    /// add up to it.
    /// </summary>
    public static Command RemovedWords()
    {
        var wordData = LevelCommands.WordDataOption();
        var hunspell = LevelCommands.HunspellOption();
        var languages = LanguageChoice.Argument();
        var levels = new Option<DirectoryInfo>("--levels")
        {
            Description = "The older resources/ folder whose words are judged again.",
            Required = true,
        }.AcceptExistingOnly();
        var command = new Command(
            "removed-words",
            "Counts, per language, the words that the older levels accept and that the words of today refuse, by why: "
                + "screened by an outside list, refused by a reader, or no word."
        )
        {
            wordData,
            hunspell,
            languages,
            levels,
        };
        command.SetAction(line =>
        {
            Console.WriteLine(
                "| language | words accepted before | screened | refused by a reader | no word | no word, for example |"
            );
            Console.WriteLine("|---|---:|---:|---:|---:|---|");
            var sources = new WordSources(line.GetRequiredValue(wordData).FullName, line.GetRequiredValue(hunspell));
            foreach (var language in LanguageChoice.Of(line, languages))
            {
                var lexicon = new Lexicon(LanguageProfile.Of(language), sources);
                var old = LevelCommands
                    .Shipped(language, line.GetRequiredValue(levels).FullName)
                    .SelectMany(set => set)
                    .ToList();
                // Counts how often the old levels accept each word. The keys are the words to
                // judge, and the counts later put the examples in order.
                var uses = old.SelectMany(level => level.Words).CountBy(word => word.Value).ToDictionary();
                var words = uses.Keys.ToHashSet();
                // Rejected is asked by sorted letters, so anagrams are looked up once, and the
                // filter then drops rejected words that the old levels never accepted. DistinctBy
                // keeps the first rejection of a word, so that no word is counted under two
                // reasons.
                var reasons = words
                    .Select(Lettering.Sorted)
                    .Distinct()
                    .SelectMany(lexicon.Rejected)
                    .Where(rejection => words.Contains(rejection.Text))
                    .DistinctBy(rejection => rejection.Text)
                    .ToList();
                // The reason is compared as exact text, so these strings must stay the same as the
                // ones Lexicon gives; a renamed reason would silently count 0.
                int Count(string reason) => reasons.Count(rejection => rejection.Reason == reason);
                // Words that the most old levels accepted come first, since their loss touches the
                // most wheels.
                var examples = reasons
                    .Where(rejection => rejection.Reason == "no word")
                    .Select(rejection => rejection.Text)
                    .OrderByDescending(text => uses[text])
                    .Take(Examples);
                Console.WriteLine(
                    $"| {language} | {words.Count} | {Count("screened")} | {Count("refused")} | {Count("no word")} "
                        + $"| {string.Join(' ', examples)} |"
                );
            }
        });
        return command;
    }

    /// <summary>
    /// Makes a new option at each call, so that commands do not share one. A folder that does not
    /// exist is turned down while the command line is parsed, before the action runs.
    /// </summary>
    private static Option<DirectoryInfo> LevelsOption() =>
        new Option<DirectoryInfo>("--levels")
        {
            Description = "Another resources/ folder to measure, such as an older checkout's.",
        }.AcceptExistingOnly();

    /// <summary>
    /// Sets the size of each verdict section beside the number of distinct shipped grid words that
    /// fall under it.
    /// </summary>
    public static Command Classes()
    {
        var languages = LanguageChoice.Argument();
        var command = new Command(
            "grid-classes",
            "Counts, per language, the readers' verdicts in content/words and the shipped grid words in each class."
        )
        {
            languages,
        };
        command.SetAction(line =>
        {
            Console.WriteLine(
                "| language | [fine] | [bonus-only] | [refused] | [harmless] | distinct grid words | fine | unread "
                    + "| bonus-only | refused |"
            );
            Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
            foreach (var language in LanguageChoice.Of(line, languages))
            {
                var profile = LanguageProfile.Of(language);
                var verdicts = Lexicon.Exclusions(profile, new Lettering(profile));
                var words = LevelCommands
                    .Shipped(language)
                    .SelectMany(set => set)
                    .SelectMany(level => level.GridWords)
                    .Select(word => word.Value)
                    .ToHashSet();
                // The order of the tests decides, so each word lands in one class: a word that is
                // both bonus-only and fine counts as bonus-only. A word without any of the three
                // verdicts is unread.
                var classes = words.CountBy(word =>
                    verdicts.IsRefused(word, word) ? "refused"
                    : verdicts.IsBonusOnly(word, word) ? "bonus-only"
                    : verdicts.IsFine(word) ? "fine"
                    : "unread"
                );
                // CountBy has no entry for a class without words, which is why the row reads the
                // counts with GetValueOrDefault and prints 0.
                var count = classes.ToDictionary();
                var sizes = verdicts.Sizes;
                Console.WriteLine(
                    $"| {language} | {sizes["[fine]"]} | {sizes["[bonus-only]"]} | {sizes["[refused]"]} | "
                        + $"{sizes["[harmless]"]} | {words.Count} | {count.GetValueOrDefault("fine")} | "
                        + $"{count.GetValueOrDefault("unread")} | {count.GetValueOrDefault("bonus-only")} | "
                        + $"{count.GetValueOrDefault("refused")} |"
                );
            }
        });
        return command;
    }

    /// <summary>
    /// Prints what Lexicon.Explain returns for each word, in the order given, for one language and
    /// without loading levels.
    /// </summary>
    public static Command Explain()
    {
        var wordData = LevelCommands.WordDataOption();
        var hunspell = LevelCommands.HunspellOption();
        var language = new Argument<Language>("language");
        var words = new Argument<string[]>("words") { Description = "Written in lower case." };
        var command = new Command("explain-words", "Says what the generator makes of each word.")
        {
            wordData,
            hunspell,
            language,
            words,
        };
        command.SetAction(line =>
        {
            var sources = new WordSources(line.GetRequiredValue(wordData).FullName, line.GetRequiredValue(hunspell));
            var lexicon = new Lexicon(LanguageProfile.Of(line.GetValue(language)), sources);
            foreach (var word in line.GetValue(words) ?? [])
                Console.WriteLine(lexicon.Explain(word));
        });
        return command;
    }

    /// <summary>
    /// Measures one language over the levels of all its sets together. A word counts as accepted
    /// once any level accepts it, even if another wheel that spells it does not.
    /// </summary>
    private static string AcceptedRow(Language language, Lexicon lexicon, string? resources)
    {
        var levels = LevelCommands.Shipped(language, resources).SelectMany(set => set).ToList();
        // Holds the letter selections of the wheels, not words. A word can be spelt when its
        // sorted letters are in the set, which needs Selections to give letters in the order that
        // Sorted does. Distinct spares working through wheels with the same letters again.
        var spelt = levels
            .Select(level => Lettering.Sorted(level.Letters))
            .Distinct()
            .SelectMany(Lettering.Selections)
            .ToHashSet();
        var accepted = levels.SelectMany(level => level.Words).Select(word => word.Value).ToHashSet();
        // Refused words are left out, so that keeping them off the wheels does not lower the
        // share.
        var common = lexicon
            .CommonWords(CommonWords)
            .Where(word => !word.IsRefused && spelt.Contains(Lettering.Sorted(word.Text)))
            .Select(word => word.Text)
            .ToList();
        var missing = common.Where(word => !accepted.Contains(word)).ToList();
        // With 400 common words and 10 of them missing, the share is 97.5 %.
        var share = 100.0 * (common.Count - missing.Count) / common.Count;
        // These words are not checked against the wheels, so their number is no part of the common
        // words counted above.
        var unknown = lexicon.UnknownWords(CommonWords).ToList();
        return $"| {language} | {common.Count} | {common.Count - missing.Count} | {share:F1} % | "
            + $"{string.Join(' ', missing.Take(Examples))} | {unknown.Count} | {string.Join(' ', unknown.Take(Examples))} |";
    }
}
