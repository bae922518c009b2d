using System.Text;

namespace Vantrel.Gameplay;

/// <summary>
/// The answers as one version of the game kept them: by each question's words and two answers, not by its level. They
/// are read once, to find the levels on which the questions stand, and then forgotten.
/// </summary>
public static class AnsweredQuestionIds
{
    /// <summary>
    /// Every level on which one of the sets lays an answered question, in the order of the answers, and how many
    /// answers match no question of any set.
    /// </summary>
    public static (List<int> Levels, int Unknown) Levels(
        IEnumerable<long> ids,
        IReadOnlyList<IReadOnlyDictionary<int, QuestionModel>> sets
    )
    {
        var levelsOf = sets.SelectMany(set => set)
            .GroupBy(entry => Id(entry.Value), entry => entry.Key)
            .ToDictionary(group => group.Key, group => group.Distinct().Order().ToList());
        List<int> levels = [];
        var unknown = 0;
        foreach (var id in ids)
        {
            if (levelsOf.TryGetValue(id, out var found))
                levels.AddRange(found.Where(level => !levels.Contains(level)));
            else
                unknown++;
        }
        return (levels, unknown);
    }

    /// <summary>The number that stood for a question: FNV-1a over the UTF-8 of its words and answers.</summary>
    public static long Id(QuestionModel question)
    {
        var hash = 14695981039346656037UL;
        foreach (var part in (string[])[question.Question, question.CorrectAnswer, question.WrongAnswer])
        foreach (var value in Encoding.UTF8.GetBytes(part + "\n"))
            hash = (hash ^ value) * 1099511628211UL;
        return (long)hash;
    }
}
