namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class SinglePlayerCompleteView : PopupView
{
    public int GetCardProgressNormalLogic() => 0;
}
