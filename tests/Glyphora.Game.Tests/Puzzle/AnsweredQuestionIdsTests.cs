/*
 * Checks how stored question ids are turned back into level numbers. Id makes a number from a
 * question's content, and Levels looks such numbers up in several sets, giving the levels found
 * and a count of ids that no set knows. The ids are stored between runs, so the number itself is
 * pinned as well.
 */
using Glyphora.Levels;
using Vantrel.Gameplay;

namespace Glyphora.Game.Tests;

public sealed class AnsweredQuestionIdsTests
{
    private static readonly QuestionModel Paris = Question("France: capital?", "Paris", "Berlin");
    private static readonly QuestionModel Rome = Question("Italy: capital?", "Rome", "Madrid");
    private static readonly QuestionModel April = Question("Which month has 30 days?", "April", "May");
    private static readonly QuestionModel Tokyo = Question("Japan: capital?", "Tokyo", "Seoul");

    [Fact]
    public void Answers_kept_by_question_stand_for_every_level_that_a_set_lays_them_on()
    {
        // The cache lays the questions as the player answered them; the built-in set moved Rome on to level 13.
        var cached = new Dictionary<int, QuestionModel>
        {
            [3] = Paris,
            [8] = Rome,
            [13] = April,
        };
        var builtIn = new Dictionary<int, QuestionModel>
        {
            [3] = Tokyo,
            [8] = Paris,
            [13] = Rome,
        };
        // 42 is the id of no question in either set.
        long[] ids = [AnsweredQuestionIds.Id(Rome), 42, AnsweredQuestionIds.Id(Paris)];

        var (levels, unknown) = AnsweredQuestionIds.Levels(ids, [cached, builtIn]);
        // Rome lies on 8 in the cached set and on 13 in the built-in one. Paris adds 3, and its
        // level 8 is already listed, so it is not repeated.
        Assert.Equal([8, 13, 3], levels);
        Assert.Equal(1, unknown);
        (levels, unknown) = AnsweredQuestionIds.Levels(ids, []);
        Assert.Empty(levels);
        // Without a set to look in, each id counts as unknown.
        Assert.Equal(3, unknown);
    }

    [Fact]
    public void A_question_is_the_same_only_with_the_same_words_and_answers_as_the_earlier_version_numbered_it()
    {
        // The number that the version which kept answers this way stored for April.
        const long Stored = -1052710246487918516L;
        Assert.Equal(Stored, AnsweredQuestionIds.Id(April));
        // Position is no part of the id, so a question keeps its answer when it moves.
        Assert.Equal(Stored, AnsweredQuestionIds.Id(April with { QuestionNo = 40, LevelNo = 203 }));
        QuestionModel[] others =
        [
            April with
            {
                WrongAnswer = "March",
            },
            April with
            {
                Question = "Which month has 31 days?",
            },
            April with
            {
                Language = Language.DE,
                CorrectAnswer = "Mai",
                WrongAnswer = "April",
            },
        ];
        Assert.DoesNotContain(Stored, others.Select(AnsweredQuestionIds.Id));
    }

    /// <summary>
    /// The leading numbers are the same for every question, so the levels expected above can come
    /// only from the dictionary keys.
    /// </summary>
    private static QuestionModel Question(string question, string right, string wrong) =>
        new(1, 3, question, right, wrong, Language.EN);
}
