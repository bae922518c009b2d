/*
 * Builds one set of facts for all languages, so a level asks the same question in each. The
 * previous layout is read first, steers both the choice of facts and their placing, and is
 * replaced at the end for the next run.
 */
using System.Text.Json;
using Glyphora.Levels;

namespace Glyphora.Content.Trivia;

/// <summary>Writes every language's trivia questions, one to a line so that they can be read and compared.</summary>
internal static class TriviaCommand
{
    public static void Run()
    {
        var phrasebooks = Languages.Offered.ToDictionary(language => language, language => new Phrasebook(language));
        var before = LaidOut.Read();
        // A pair counts as spelt out if a single language gives the answer away. The dictionary
        // needs unique keys, so a repeated identity keeps its first wrong answer.
        var chosen = new FactBook(
            spells: (subject, answer) => phrasebooks.Values.Any(phrases => phrases.Spells(subject, answer)),
            asked: before.DistinctBy(level => level.Identity).ToDictionary()
        ).Choose();
        var laidOut = QuestionLayout.Keep(
            [.. before.Select(level => level.Identity)],
            chosen,
            LaidOut.Identity,
            FactBook.Echoes
        );
        // Keep trims empty levels off the end, so a null here is a gap in the middle. Index 2 is
        // level 13.
        if (laidOut.IndexOf(null) is var empty and >= 0)
            throw new ContentException(
                $"The new questions leave level {5 * empty + 3} empty; the tables must give more of them."
            );
        // With no nulls left, this narrows the type without shifting any index.
        var facts = laidOut.OfType<Fact>().ToList();
        foreach (var (language, phrases) in phrasebooks)
        {
            var lines = facts
                .Select(
                    (fact, i) =>
                        new
                        {
                            QuestionNo = i + 1,
                            LevelNo = 5 * i + 3,
                            Kind = $"{fact.Topic}",
                            Question = phrases.Question(fact),
                            CorrectAnswer = phrases.Word(fact.Correct),
                            WrongAnswer = phrases.Word(fact.Wrong),
                            Language = language,
                        }
                )
                .Select(question => JsonSerializer.Serialize(question, JsonFile.Readable));
            Workspace.Publish($"LanguageData/{language}/questions.json", $"[\n{string.Join(",\n", lines)}\n]\n");
        }
        // Comes last, so a missing name or template throws before the old layout is overwritten.
        LaidOut.Write(facts);
        Console.WriteLine($"{facts.Count} questions in {Languages.Offered.Count} languages.");
    }
}
