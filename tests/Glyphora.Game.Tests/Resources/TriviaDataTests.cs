using System.Text.Json;
using Glyphora.Levels;

namespace Glyphora.Game.Tests;

public sealed class TriviaDataTests
{
    private sealed record Entry(
        int QuestionNo,
        int LevelNo,
        string Question,
        string CorrectAnswer,
        string WrongAnswer,
        Language Language
    );

    public static TheoryData<Language> Offered => [.. Languages.Offered];

    [Theory]
    [MemberData(nameof(Offered))]
    public void Each_language_has_400_different_questions_that_can_be_shown(Language language)
    {
        var questions = Read(language);

        Assert.Equal(Enumerable.Range(0, 400).Select(i => 5 * i + 3), questions.Select(entry => entry.LevelNo));
        Assert.Distinct(questions.Select(entry => (entry.Question, entry.CorrectAnswer, entry.WrongAnswer)));
        Assert.All(
            questions,
            entry =>
            {
                Assert.Equal(language, entry.Language);
                Assert.Matches("^[^{}()]{15,100}[?;]$", entry.Question);
                Assert.Matches(@"^\p{Lu}[^{}()]{1,32}$", entry.CorrectAnswer);
                Assert.Matches(@"^\p{Lu}[^{}()]{1,32}$", entry.WrongAnswer);
                Assert.NotEqual(entry.CorrectAnswer, entry.WrongAnswer);
                Assert.DoesNotContain(entry.CorrectAnswer + ":", entry.Question);
            }
        );

        GameFont.AssertHas(questions.SelectMany(entry => entry.Question + entry.CorrectAnswer + entry.WrongAnswer));
    }

    [Theory]
    [InlineData(Language.EN, "France: what is this country’s capital?", "Paris")]
    [InlineData(Language.UK, "Франція: як називається столиця цієї країни?", "Париж")]
    public void The_first_question_is_an_easy_one(Language language, string question, string answer)
    {
        var first = Read(language)[0];
        Assert.Equal((question, answer), (first.Question, first.CorrectAnswer));
    }

    private static Entry[] Read(Language language) =>
        JsonSerializer.Deserialize<Entry[]>(
            File.ReadAllBytes(Path.Combine(Repository.Resources, "LanguageData", $"{language}", "questions.json")),
            JsonSerializerOptions.Strict
        )!;
}
