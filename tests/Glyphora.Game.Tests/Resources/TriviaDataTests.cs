using System.Text;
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
    [MemberData(nameof(Offered))]
    public void Within_a_kind_no_right_answer_and_no_subject_comes_twice(Language language)
    {
        foreach (var kind in Read(language).GroupBy(entry => entry.Kind))
        {
            Assert.Distinct(kind.Select(entry => entry.CorrectAnswer));
            // A kind whose questions name something names each thing once.
            if (kind.DistinctBy(entry => entry.Question).Count() > 1)
                Assert.Distinct(kind.Select(entry => entry.Question));
        }
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void No_question_spells_an_answer(Language language)
    {
        var subjects = LaidOut().ToDictionary(row => row.Level, row => row.Subject);
        Assert.All(
            Read(language),
            entry =>
            {
                var answers = new[] { entry.CorrectAnswer, entry.WrongAnswer };
                // A code, a domain or a language's own name, as the question shows it: ".jp" spells "Japan".
                if (subjects[entry.LevelNo] is ['L', 'i', 't', 'e', 'r', 'a', 'l', ':', .. var literal])
                    Assert.DoesNotContain(answers, answer => SpelledOut(literal, answer));
                // A name: "Tunisie" gives away "Tunis".
                if (entry.Question.Split(':') is [var name, _] && Letters(name).Length >= 4)
                    Assert.DoesNotContain(answers, answer => Words(answer).Any(w => w.StartsWith(Letters(name)[..4])));
            }
        );
    }

    [Fact]
    public void A_wrong_answer_is_of_the_same_kind_and_quantity_as_the_right_one()
    {
        var rows = LaidOut();
        // What a unit measures is the start of its name: "mass-tonne" against "volume-tablespoon".
        Assert.All(rows, row => Assert.Equal(Sort(row.Right), Sort(row.Wrong)));
        var disputed = File.ReadLines(Path.Combine(Repository.Content, "trivia", "disputed-borders.tsv"))
            .Skip(1)
            .Where(line => !line.StartsWith('#'))
            .SelectMany(line => line.Split('\t') is [var one, var other, _] ? new[] { (one, other), (other, one) } : [])
            .ToHashSet();
        Assert.Contains(("IN", "AF"), disputed);
        Assert.DoesNotContain(
            rows.Where(row => row.Kind == "Neighbour"),
            row => new[] { row.Right, row.Wrong }.Any(answer => disputed.Contains((Code(row.Subject), Code(answer))))
        );

        static string Sort(string name) =>
            name.StartsWith("Unit:") ? name.Split('-')[0]
            : name.StartsWith("Territory:") ? $"Territory, {char.IsDigit(name[^1])}"
            : name.Split(':')[0];
        static string Code(string name) => name.Split(':')[^1];
    }

    [Fact]
    public void The_layout_that_the_next_set_keeps_is_the_one_shipped()
    {
        var english = Read(Language.EN);
        Assert.Equal(
            english.Select(entry => (entry.LevelNo, entry.Kind)),
            LaidOut().Select(row => (row.Level, row.Kind))
        );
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
    [InlineData(Language.DE, "Kaninchen", "Hase")]
    [InlineData(Language.RU, "Ёж", "Еж")]
    [InlineData(Language.RU, "Орёл", "Орел")]
    [InlineData(Language.RU, "Осёл", "Осел")]
    [InlineData(Language.RU, "Соединённые Штаты", "Соединенные Штаты")]
    [InlineData(Language.RU, "Зелёный салат", "Зеленый салат")]
    [InlineData(Language.TR, "Avro", "Euro")]
    public void Things_go_by_the_names_that_the_cards_and_the_interface_give_them(
        Language language,
        string name,
        string never
    )
    {
        var answers = Read(language).SelectMany(entry => new[] { entry.CorrectAnswer, entry.WrongAnswer }).ToList();
        Assert.Contains(name, answers);
        Assert.DoesNotContain(never, answers);
    }

    /// <summary>
    /// Whether a word of the answer begins with the code's first letter and has its second after it, or the code holds
    /// a word of the answer.
    /// </summary>
    private static bool SpelledOut(string code, string answer)
    {
        var (clue, words) = (Letters(code), Words(answer));
        // "Kiswahili" holds "Swahili".
        return clue.Length >= 2
            && (
                words.Any(word => word.Length >= 4 && clue.Contains(word))
                || words
                    .Select((_, i) => string.Concat(words[i..]))
                    .Any(rest => rest[0] == clue[0] && rest.IndexOf(clue[1], 1) > 0)
            );
    }

    private static string[] Words(string text) => text.Split(' ').Select(Letters).Where(w => w.Length > 0).ToArray();

    private static string Letters(string text) =>
        string.Concat(text.Normalize(NormalizationForm.FormD).ToLowerInvariant().Where(char.IsLetter));

    private sealed record Row(int Level, string Kind, string Subject, string Right, string Wrong);

    /// <summary>The question of each level, by the names in the open data, as the content tool keeps them.</summary>
    private static Row[] LaidOut() =>
        [
            .. File.ReadLines(Path.Combine(Repository.Content, "trivia", "laid-out.tsv"))
                .Skip(1)
                .Where(line => !line.StartsWith('#'))
                .Select(line => line.Split('\t'))
                .Select(cells => new Row(int.Parse(cells[0]), cells[1], cells[2], cells[3], cells[4])),
        ];

    /// <summary>Whether a chain of "larger than" leads from one answer to the other.</summary>
    private static bool Reaches(ILookup<string, string> larger, string from, string to, HashSet<string> seen) =>
        larger[from].Any(smaller => smaller == to || (seen.Add(smaller) && Reaches(larger, smaller, to, seen)));

    private static Entry[] Read(Language language) =>
        JsonSerializer.Deserialize<Entry[]>(
            File.ReadAllBytes(Path.Combine(Repository.Resources, "LanguageData", $"{language}", "questions.json")),
            JsonSerializerOptions.Strict
        )!;
}
