namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class TutorialBoxView : GameplayObject<TutorialBoxView>
{
    public void Hide(bool withAnimation) { }
}
