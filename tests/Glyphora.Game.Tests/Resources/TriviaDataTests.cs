using System.Text.Json;
using System.Text.RegularExpressions;
using Glyphora.Levels;

namespace Glyphora.Game.Tests;

public sealed class TriviaDataTests
{
    private sealed record Entry(
        int QuestionNo,
        int LevelNo,
        string Kind,
        string Question,
        string CorrectAnswer,
        string WrongAnswer,
        Language Language
    );

    /// <summary>The kinds that ask which of two things is the larger: the right answer is always the larger one.</summary>
    private static readonly string[] Comparisons =
    [
        "Larger",
        "MorePeople",
        "Heavier",
        "LongerUnit",
        "HeavierUnit",
        "LargerVolume",
        "LargerArea",
    ];

    public static TheoryData<Language> Offered => [.. Languages.Offered];

    [Theory]
    [MemberData(nameof(Offered))]
    public void Each_language_asks_the_same_questions_on_every_fifth_level_and_can_show_them(Language language)
    {
        var questions = Read(language);
        var english = Read(Language.EN);

        Assert.InRange(questions.Length, 400, 1000);
        Assert.Equal(english.Select(entry => entry.Kind), questions.Select(entry => entry.Kind));
        Assert.Equal(Enumerable.Range(0, questions.Length).Select(i => 5 * i + 3), questions.Select(e => e.LevelNo));
        Assert.Distinct(questions.Select(entry => (entry.Question, entry.CorrectAnswer, entry.WrongAnswer)));
        Assert.All(
            questions,
            entry =>
            {
                Assert.Equal(language, entry.Language);
                Assert.Matches("^[^{}()]{15,100}[?;]$", entry.Question);
                // French spaces its question marks and colons, but never so that they can start a line.
                Assert.DoesNotMatch(" [?:;]", entry.Question);
                Assert.Matches(@"^\p{Lu}[^{}()]{1,32}$", entry.CorrectAnswer);
                Assert.Matches(@"^\p{Lu}[^{}()]{1,32}$", entry.WrongAnswer);
                Assert.NotEqual(entry.CorrectAnswer, entry.WrongAnswer);
                // The question never gives its answer away: "Galego: ... ?" with "Galego" for an answer.
                Assert.DoesNotMatch($@"(?i)(?<!\p{{L}}){Regex.Escape(entry.CorrectAnswer)}(?!\p{{L}})", entry.Question);
            }
        );

        GameFont.AssertHas(questions.SelectMany(entry => entry.Question + entry.CorrectAnswer + entry.WrongAnswer));
    }

    [Fact]
    public void The_set_mixes_many_kinds_and_none_of_them_fills_it()
    {
        var kinds = Read(Language.EN).CountBy(entry => entry.Kind).ToList();
        var total = kinds.Sum(kind => kind.Value);

        Assert.True(kinds.Count >= 30, $"{kinds.Count} kinds");
        Assert.All(kinds, kind => Assert.True(kind.Value <= 0.08 * total, $"{kind.Key}: {kind.Value} of {total}"));
        // Each kind is spread over the whole set, so that no stretch of levels asks one thing only.
        Assert.All(kinds, kind => Assert.Contains(Read(Language.EN).Take(total / 2), entry => entry.Kind == kind.Key));
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void A_question_is_asked_once_with_its_two_answers_and_comparisons_never_contradict(Language language)
    {
        var questions = Read(language);

        // The same two answers to the same words, once the right way round and once the other, would contradict.
        Assert.Distinct(
            questions.Select(entry =>
                (entry.Question, string.Join('|', new[] { entry.CorrectAnswer, entry.WrongAnswer }.Order()))
            )
        );
        foreach (var kind in Comparisons)
        {
            var larger = questions
                .Where(entry => entry.Kind == kind)
                .ToLookup(entry => entry.CorrectAnswer, entry => entry.WrongAnswer);
            Assert.NotEmpty(larger);
            foreach (var start in larger.Select(group => group.Key))
                Assert.False(Reaches(larger, start, start, []), $"{kind}: {start} ends up larger than itself");
        }
    }

    [Theory]
    [InlineData(Language.EN, "France: what is this country’s capital?", "Paris")]
    [InlineData(Language.UK, "Франція: як називається столиця цієї країни?", "Париж")]
    public void The_first_question_is_an_easy_one(Language language, string question, string answer)
    {
        var first = Read(language)[0];
        Assert.Equal((question, answer), (first.Question, first.CorrectAnswer));
    }

    [Theory]
    [InlineData(Language.FR, "Manchot", "Pingouin")]
    [InlineData(Language.EN, "Ladybird", "Lady beetle")]
    public void Animals_go_by_the_names_that_the_cards_give_them(Language language, string name, string never)
    {
        var answers = Read(language).SelectMany(entry => new[] { entry.CorrectAnswer, entry.WrongAnswer }).ToList();
        Assert.Contains(name, answers);
        Assert.DoesNotContain(never, answers);
    }

    /// <summary>Whether a chain of "larger than" leads from one answer to the other.</summary>
    private static bool Reaches(ILookup<string, string> larger, string from, string to, HashSet<string> seen) =>
        larger[from].Any(smaller => smaller == to || (seen.Add(smaller) && Reaches(larger, smaller, to, seen)));

    private static Entry[] Read(Language language) =>
        JsonSerializer.Deserialize<Entry[]>(
            File.ReadAllBytes(Path.Combine(Repository.Resources, "LanguageData", $"{language}", "questions.json")),
            JsonSerializerOptions.Strict
        )!;
}
