namespace Vantrel.Gameplay;

/// <summary>A message that pops up over the board and goes away by itself.</summary>
public abstract class PopMessage : VantrelGameObject
{
    private const float PopTime = 0.1f;

    protected void Pop(float seconds)
    {
        Node.KillTweens();
        Node.Scaled(0).ScaleTo(1, PopTime);
        Active = true;
        After(seconds, () => Node.ScaleTo(0, PopTime).OnComplete(() => Active = false));
    }
}
