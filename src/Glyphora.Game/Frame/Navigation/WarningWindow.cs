namespace Vantrel.Navigation;

/// <summary>The warning that all popups share. It keeps its own time, so it goes away even if its popup has closed.</summary>
public sealed class WarningWindow : Component
{
    private const float ShownSeconds = 3;

    private readonly Toast toast = new(color: Palette.Red.Darker(0.15f));

    public WarningWindow() => this.At(Anchor.Top, 0, -170).DrawnAt(Layers.Overlay).Add(toast);

    public void Show(string message)
    {
        StopAllRoutines();
        this.KillTweens();
        toast.Label.Text = message;
        Node.Scale = Vector2.One;
        Active = true;
        this.Shake(duration: 0.6f, strength: 4, randomness: 0);
        After(ShownSeconds, () => this.ScaleTo(0, 0.4f).OnComplete(() => Active = false));
    }

    /// <summary>Takes back a warning that no longer holds, at once.</summary>
    public void Withdraw()
    {
        StopAllRoutines();
        this.KillTweens();
        Active = false;
    }

    protected override void OnHidden() => toast.Label.Text = "";
}
