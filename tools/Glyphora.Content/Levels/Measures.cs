using System.CommandLine;
using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>Figures that show how well the shipped levels treat a language's words.</summary>
internal static class Measures
{
    /// <summary>A word this common is one that a player expects every wheel to take.</summary>
    private const int CommonWords = 20_000;

    private const int Examples = 12;

    /// <summary>A grid word should not come back sooner than this.</summary>
    private const int RepeatWindow = 30;

    public static Command AcceptedWords()
    {
        var wordData = LevelCommands.WordDataOption();
        var hunspell = LevelCommands.HunspellOption();
        var languages = new Argument<Language[]>("languages") { Description = "All offered ones when none is given." };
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
            foreach (var language in line.GetValue(languages) is [_, ..] chosen ? chosen : Languages.Offered)
            {
                var sources = new WordSources(
                    line.GetRequiredValue(wordData).FullName,
                    line.GetRequiredValue(hunspell)
                );
                var lexicon = new Lexicon(LanguageProfile.Of(language), sources);
                Console.WriteLine(AcceptedRow(language, lexicon, line.GetValue(levels)?.FullName));
            }
        });
        return command;
    }

    public static Command Curves()
    {
        var wordData = LevelCommands.WordDataOption();
        var hunspell = LevelCommands.HunspellOption();
        var output = new Option<FileInfo>("--output")
        {
            Description = "The picture to write.",
            DefaultValueFactory = _ => new FileInfo("level-curves.png"),
        };
        var languages = new Argument<Language[]>("languages") { Description = "All offered ones when none is given." };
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
            var chosen = line.GetValue(languages) is [_, ..] some ? some : Languages.Offered;
            var curves = chosen.ToDictionary(
                language => language,
                language =>
                {
                    var profile = LanguageProfile.Of(language);
                    var lettering = new Lettering(profile);
                    var ranks = new Dictionary<string, int>();
                    foreach (var (written, place) in sources.Ranks(profile))
                    {
                        if (lettering.Playable(written) is { } text)
                            ranks[text] = Math.Min(place, ranks.GetValueOrDefault(text, int.MaxValue));
                    }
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

    public static Command Repeats()
    {
        var languages = new Argument<Language[]>("languages") { Description = "All offered ones when none is given." };
        var command = new Command(
            "repeats",
            $"Counts, per language, the grid words of the pack that come back within {RepeatWindow} levels."
        )
        {
            languages,
        };
        command.SetAction(line =>
        {
            Console.WriteLine(
                $"| language | grid words asked | back within {RepeatWindow} levels | share | commonest |"
            );
            Console.WriteLine("|---|---:|---:|---:|---|");
            foreach (var language in line.GetValue(languages) is [_, ..] chosen ? chosen : Languages.Offered)
            {
                var pack = LevelCommands.Shipped(language)["Pack"].ToList();
                var lastUse = new Dictionary<string, int>();
                var repeats = new List<string>();
                var asked = 0;
                foreach (var (index, level) in pack.Index())
                {
                    foreach (var word in level.GridWords.Select(word => word.Value))
                    {
                        asked++;
                        if (lastUse.TryGetValue(word, out var last) && index - last < RepeatWindow)
                            repeats.Add(word);
                        lastUse[word] = index;
                    }
                }
                var commonest = repeats
                    .CountBy(word => word)
                    .OrderByDescending(entry => entry.Value)
                    .Take(5)
                    .Select(entry => $"{entry.Key} {entry.Value}");
                Console.WriteLine(
                    $"| {language} | {asked} | {repeats.Count} | {100.0 * repeats.Count / asked:F1} % | "
                        + $"{string.Join(", ", commonest)} |"
                );
            }
        });
        return command;
    }

    public static Command Classes()
    {
        var languages = new Argument<Language[]>("languages") { Description = "All offered ones when none is given." };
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
            foreach (var language in line.GetValue(languages) is [_, ..] chosen ? chosen : Languages.Offered)
            {
                var profile = LanguageProfile.Of(language);
                var verdicts = Lexicon.Exclusions(profile, new Lettering(profile));
                var words = LevelCommands
                    .Shipped(language)
                    .SelectMany(set => set)
                    .SelectMany(level => level.GridWords)
                    .Select(word => word.Value)
                    .ToHashSet();
                var classes = words.CountBy(word =>
                    verdicts.IsRefused(word, word) ? "refused"
                    : verdicts.IsBonusOnly(word, word) ? "bonus-only"
                    : verdicts.IsFine(word) ? "fine"
                    : "unread"
                );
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

    private static string AcceptedRow(Language language, Lexicon lexicon, string? resources)
    {
        var levels = LevelCommands.Shipped(language, resources).SelectMany(set => set).ToList();
        var spelt = levels
            .Select(level => Lettering.Sorted(level.Letters))
            .Distinct()
            .SelectMany(Lettering.Selections)
            .ToHashSet();
        var accepted = levels.SelectMany(level => level.Words).Select(word => word.Value).ToHashSet();
        var common = lexicon
            .CommonWords(CommonWords)
            .Where(word => !word.IsRefused && spelt.Contains(Lettering.Sorted(word.Text)))
            .Select(word => word.Text)
            .ToList();
        var missing = common.Where(word => !accepted.Contains(word)).ToList();
        var share = 100.0 * (common.Count - missing.Count) / common.Count;
        var unknown = lexicon.UnknownWords(CommonWords).ToList();
        return $"| {language} | {common.Count} | {common.Count - missing.Count} | {share:F1} % | "
            + $"{string.Join(' ', missing.Take(Examples))} | {unknown.Count} | {string.Join(' ', unknown.Take(Examples))} |";
    }
}
