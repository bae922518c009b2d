namespace Vantrel.StandIns;

/// <summary>A dialog that is made for one request, answers it once and is then thrown away.</summary>
public abstract class StandInDialog : VantrelGameObject
{
    protected override void OnShown() => Appear();

    /// <summary>An ad hides the game altogether.</summary>
    protected static Box AdGround() => Kit.Shade().Colored(Palette.Ink);

    /// <summary>Answers at once, so that nothing is lost if the game is closed while the dialog shrinks away.</summary>
    protected void Close(Action? answer = null)
    {
        if (IsClosing)
            return;
        Disappear(Node.Destroy);
        answer?.Invoke();
    }
}
