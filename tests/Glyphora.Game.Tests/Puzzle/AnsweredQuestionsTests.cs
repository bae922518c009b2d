using Glyphora.Levels;
using Vantrel.Gameplay;

namespace Glyphora.Game.Tests;

public sealed class AnsweredQuestionsTests
{
    private static readonly QuestionModel Paris = Question("France: capital?", "Paris", "Berlin");
    private static readonly QuestionModel Rome = Question("Italy: capital?", "Rome", "Madrid");
    private static readonly QuestionModel April = Question("Which month has 30 days?", "April", "May");

    [Fact]
    public void Answers_kept_by_level_follow_their_questions_into_a_new_set()
    {
        // The set the player answered from, by level, and the player's first two answers as an older game kept them.
        var before = new Dictionary<int, QuestionModel>
        {
            [3] = Paris,
            [8] = Rome,
            [13] = April,
        };
        var answered = new AnsweredQuestions(AnsweredQuestions.OnLevels([3, 8, 99], before));

        // An update lays a new question on level 3 and moves the old ones further on.
        var newcomer = Question("Japan: capital?", "Tokyo", "Seoul");
        var after = new Dictionary<int, QuestionModel>
        {
            [3] = newcomer,
            [8] = April,
            [13] = Rome,
            [18] = Paris,
        };

        Assert.Equal([false, false, true, true], after.Values.Select(answered.Has));
    }

    [Fact]
    public void A_question_is_the_same_only_with_the_same_words_and_answers_whatever_its_level()
    {
        var answered = new AnsweredQuestions([]);
        Assert.True(answered.Add(April));

        Assert.True(answered.Has(April with { QuestionNo = 40, LevelNo = 203 }));
        Assert.False(answered.Add(April with { LevelNo = 8 }));
        Assert.False(answered.Has(April with { WrongAnswer = "March" }));
        Assert.False(answered.Has(April with { Question = "Which month has 31 days?" }));
        Assert.False(answered.Has(April with { Language = Language.DE, CorrectAnswer = "Mai", WrongAnswer = "April" }));
        // Kept as numbers, the answers mean the same on the next run: no hash that changes from one run to the next.
        Assert.Equal([-1052710246487918516L], answered.Ids);
        Assert.True(new AnsweredQuestions([-1052710246487918516L]).Has(April));
    }

    private static QuestionModel Question(string question, string right, string wrong) =>
        new(1, 3, question, right, wrong, Language.EN);
}
