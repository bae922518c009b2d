namespace Vantrel.Gameplay;

// PENDING(downloads)
public sealed class QuestionManager : GameplayObject<QuestionManager>
{
    public bool ShouldAskQuestion() => false;

    public void Draw() { }
}
