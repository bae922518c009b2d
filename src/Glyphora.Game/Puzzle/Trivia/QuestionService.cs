namespace Vantrel.Gameplay;

// PENDING(downloads)
public sealed class QuestionService : VantrelSingleton<QuestionService>
{
    public void Load() { }
}
