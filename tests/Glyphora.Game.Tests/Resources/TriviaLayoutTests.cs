using Glyphora.Content.Trivia;

namespace Glyphora.Game.Tests;

public sealed class TriviaLayoutTests
{
    /// <summary>
    /// Questions are written as a topic letter and a number; two of one topic should not stand side by side. Levels
    /// are separated by spaces, and an empty one is "-".
    /// </summary>
    [Theory]
    // The kept ones stay; the new ones fill the gaps in their order, but not next to one of their topic.
    [InlineData("a1 b1 c1 d1", "c1 a1 a2 e1", "a1 e1 c1 a2")]
    // A question that the last set asked twice keeps its first level; the second is free.
    [InlineData("a1 b1 a1", "a1 b2", "a1 b2")]
    // A question that goes leaves its level empty when nothing new comes.
    [InlineData("a1 b1 c1", "a1 c1", "a1 - c1")]
    // What does not fit goes on after the last level, and a first set starts from nothing.
    [InlineData("a1", "b1 a1 c1", "a1 b1 c1")]
    [InlineData("", "a1 a2 b1", "a1 b1 a2")]
    public void A_question_that_stays_keeps_its_level(string before, string chosen, string expected)
    {
        var laidOut = QuestionLayout.Keep(
            Split(before),
            Split(chosen),
            question => question,
            (one, other) => one[0] == other[0]
        );

        Assert.Equal(expected, string.Join(' ', laidOut.Select(question => question ?? "-")));
    }

    private static List<string> Split(string questions) =>
        [.. questions.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
}
