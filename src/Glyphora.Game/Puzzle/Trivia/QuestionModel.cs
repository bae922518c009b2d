namespace Vantrel.Gameplay;

/// <summary>A trivia question, as the resources, the database and the cache all hold it.</summary>
/// <param name="LevelNo">In a source, what orders the set; once loaded, the level on which it is asked.</param>
public sealed record QuestionModel(
    int QuestionNo,
    int LevelNo,
    string Question,
    string CorrectAnswer,
    string WrongAnswer,
    Language Language
);
