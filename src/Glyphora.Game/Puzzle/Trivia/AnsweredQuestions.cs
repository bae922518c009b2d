using System.Text;

namespace Vantrel.Gameplay;

/// <summary>
/// The questions that a player has answered in one language. A question is known by its words and its two answers, as
/// the player saw it, and not by the level it stood on: a new set of questions lays them out anew, and a question
/// answered before then must neither come back on a later level nor stand for the new question on its old level.
/// </summary>
public sealed class AnsweredQuestions
{
    private readonly HashSet<long> ids;

    public AnsweredQuestions(IEnumerable<long> ids) => this.ids = [.. ids];

    public IReadOnlyCollection<long> Ids => ids;

    /// <summary>
    /// The player's answers of before, when they were kept by level: each stands for the question that the set the
    /// player was asked from laid on that level.
    /// </summary>
    public static IEnumerable<long> OnLevels(
        IEnumerable<int> levels,
        IReadOnlyDictionary<int, QuestionModel> laidOut
    ) => levels.Select(level => laidOut.GetValueOrDefault(level)).OfType<QuestionModel>().Select(Id);

    /// <summary>The same number for the same words on every run and machine: FNV-1a over their UTF-8.</summary>
    public static long Id(QuestionModel question)
    {
        var hash = 14695981039346656037UL;
        foreach (var part in (string[])[question.Question, question.CorrectAnswer, question.WrongAnswer])
        foreach (var value in Encoding.UTF8.GetBytes(part + "\n"))
            hash = (hash ^ value) * 1099511628211UL;
        return (long)hash;
    }

    public bool Has(QuestionModel question) => ids.Contains(Id(question));

    /// <summary>False when it had been answered already.</summary>
    public bool Add(QuestionModel question) => ids.Add(Id(question));
}
