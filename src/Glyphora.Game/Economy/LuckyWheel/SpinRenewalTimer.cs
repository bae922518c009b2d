namespace Vantrel.Economy;

/// <summary>Counts down to the moment at which the lucky wheel's spins come back.</summary>
public sealed class SpinRenewalTimer : Component
{
    private readonly Label timerText;

    public SpinRenewalTimer(float width = 760) =>
        Node.Sized(width, 80)
            .Add(
                Kit.Note(TextNames.WheelNewSpinsIn, 44).Aligned(Align.End).Stretched(0, 0, 330, 0),
                Kit.Icon("clock", 56, Palette.Purple).Docked(Anchor.Right, -254),
                Kit.Heading(size: 50).Aligned(Align.Start).Sized(244, 80).Docked(Anchor.Right).As(out timerText)
            );

    /// <summary>Shows the time left while no spin is; with a spin left it hides.</summary>
    public void Start(Action? onRenewed = null)
    {
        StopAllRoutines();
        Active = !PlayerProgress.IsSpinAvailable();
        if (IsShown)
            Run(CountDown(onRenewed));
    }

    private IEnumerator CountDown(Action? onRenewed)
    {
        while (!PlayerProgress.IsSpinAvailable())
        {
            timerText.Text = (PlayerProgress.Get(PPK.SpinRenewalTime, Clock.Now) - Clock.Now).ToString(@"hh\:mm\:ss");
            yield return Wait.Seconds(1);
        }
        onRenewed?.Invoke();
    }
}
