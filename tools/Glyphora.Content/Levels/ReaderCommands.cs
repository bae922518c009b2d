/*
 * Builds two console commands that print word lists for a human reader to judge. ScreenBonus
 * starts from the words that levels accept and shows which of them outside lists name, while
 * StemHits starts from the entries of content/words and shows which other words they catch. Both
 * do their work in the action, once the command line is parsed, and print plain lines without
 * changing any file.
 */
using System.CommandLine;
using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>Commands that hand a reader of content/words what to judge.</summary>
internal static class ReaderCommands
{
    /// <summary>
    /// Joins three sources for each language: the words of its levels, the outside lists that name
    /// them and the harmless verdicts.
    /// </summary>
    public static Command ScreenBonus()
    {
        var wordData = LevelCommands.WordDataOption();
        var languages = LanguageChoice.Argument();
        var levels = new Option<DirectoryInfo>("--levels")
        {
            Description = "Another resources/ folder to screen, such as an older checkout's.",
        }.AcceptExistingOnly();
        var command = new Command(
            "screen-bonus",
            "Lists, per language, each word of the levels that an outside list of the language names, with the lists "
                + "and the number of levels that accept it. Such a word is refused, even as a bonus word, unless the "
                + "language's file in content/words names it [harmless]."
        )
        {
            wordData,
            languages,
            levels,
        };
        command.SetAction(line =>
        {
            // The command has no option for the Hunspell folder, so a fixed path fills that
            // argument; the action asks these sources for the outside lists.
            var sources = new WordSources(line.GetRequiredValue(wordData).FullName, "/usr/share/hunspell");
            foreach (var language in LanguageChoice.Of(line, languages))
            {
                var profile = LanguageProfile.Of(language);
                var lettering = new Lettering(profile);
                var verdicts = Lexicon.Exclusions(profile, lettering);
                // The lists are chosen by the first two characters of the code, so languages whose
                // codes agree in these share them.
                var outside = sources.OutsideLists(profile.Code[..2], lettering);
                var shipped = LevelCommands.Shipped(language, line.GetValue(levels)?.FullName).SelectMany(set => set);
                // Distinct works within one level, so the count is the number of levels that
                // accept the word, not the number of times it occurs.
                var uses = shipped
                    .SelectMany(level => level.Words.Select(word => word.Value).Distinct())
                    .CountBy(word => word);
                // Words in the most levels come first, and equal counts are ordered by the word
                // itself. The list is built at once because it is read three times: for the total,
                // for the words not marked harmless and for the lines.
                var hits = (
                    from use in uses
                    let lists = outside.Naming(use.Key).ToList()
                    where lists.Count > 0
                    orderby use.Value descending, use.Key
                    select (Word: use.Key, Levels: use.Value, Lists: lists, Harmless: verdicts.IsHarmless(use.Key))
                ).ToList();
                Console.WriteLine(
                    $"# {language}: {hits.Count} words of the levels are named by an outside list, "
                        + $"{hits.Count(hit => !hit.Harmless)} of them refused for want of [harmless]"
                );
                // Tabs part the fields, and the words are in lower case by the language's own
                // casing. Harmless words stay in the list with a mark, so that a reader can look
                // at that verdict again.
                foreach (var hit in hits)
                    Console.WriteLine(
                        $"{lettering.Casing.ToLower(hit.Word)}\t{hit.Levels} levels\t{string.Join(", ", hit.Lists)}"
                            + (hit.Harmless ? "\t[harmless]" : "")
                    );
            }
        });
        return command;
    }

    /// <summary>
    /// Needs no levels: the hits come from Lexicon alone, for a single language.
    /// </summary>
    public static Command StemHits()
    {
        var wordData = LevelCommands.WordDataOption();
        var hunspell = LevelCommands.HunspellOption();
        var language = new Argument<Language>("language");
        var command = new Command(
            "stem-hits",
            "Lists each [refused] and [bonus-only] entry of content/words with the words of the frequency list that it "
                + "catches as their stem or as a * entry, not as themselves, so that a reader can see that an entry "
                + "catches only the words that carry its sense."
        )
        {
            wordData,
            hunspell,
            language,
        };
        command.SetAction(line =>
        {
            var sources = new WordSources(line.GetRequiredValue(wordData).FullName, line.GetRequiredValue(hunspell));
            var lexicon = new Lexicon(LanguageProfile.Of(line.GetValue(language)), sources);
            // Distinct removes repeated pairs of entry and word before grouping, so a word stands
            // once behind its entry. An entry that catches nothing has no hit and therefore no
            // line.
            foreach (var entry in lexicon.StemHits().Distinct().GroupBy(hit => hit.Entry).OrderBy(entry => entry.Key))
                Console.WriteLine(
                    $"{entry.Key}: {string.Join(' ', entry.Select(hit => hit.Word).Order(StringComparer.Ordinal))}"
                );
        });
        return command;
    }
}
