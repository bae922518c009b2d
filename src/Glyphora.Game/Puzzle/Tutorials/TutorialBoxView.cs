namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class TutorialBoxView : VantrelGameObject
{
    public void Hide(bool withAnimation) { }
}
