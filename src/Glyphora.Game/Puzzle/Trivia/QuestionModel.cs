namespace Vantrel.Gameplay;

// PENDING(downloads)
public sealed record QuestionModel(string Question, string CorrectAnswer, string WrongAnswer, int QuestionNo);
