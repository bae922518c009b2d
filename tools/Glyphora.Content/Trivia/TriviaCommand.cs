using System.Text.Json;
using Glyphora.Levels;

namespace Glyphora.Content.Trivia;

/// <summary>Writes every language's trivia questions, one to a line so that they can be read and compared.</summary>
internal static class TriviaCommand
{
    public static void Run()
    {
        var facts = new FactBook().Choose();
        foreach (var language in Languages.Offered)
        {
            var phrases = new Phrasebook(language);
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
        File.WriteAllLines(
            Workspace.Content(LaidOut.Table),
            [LaidOut.Heading, .. facts.Select((fact, i) => LaidOut.Row(5 * i + 3, fact))]
        );
        Console.WriteLine($"{facts.Count} questions in {Languages.Offered.Count} languages.");
    }
}
