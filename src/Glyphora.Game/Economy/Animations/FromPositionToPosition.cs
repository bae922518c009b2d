namespace Vantrel.ScreenAnimation;

/// <summary>Slides its node from one local position to another each time it is shown.</summary>
public sealed class FromPositionToPosition(Vector2 from, Vector2 to, float delay = 0.1f, float duration = 0.4f)
    : Component
{
    private Tween? move;

    protected override void OnShown()
    {
        Node.LocalPosition = from;
        move = this.LocalMoveTo(to, duration, snapping: true).SetDelay(delay);
    }

    protected override void OnHidden()
    {
        move?.Kill();
        Node.LocalPosition = from;
    }
}
