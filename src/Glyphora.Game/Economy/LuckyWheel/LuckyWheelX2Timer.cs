namespace Vantrel.Economy;

/// <summary>The tag on a wheel button that counts down the time in which gold prizes are doubled.</summary>
public sealed class LuckyWheelX2Timer : Component
{
    private readonly Box content;
    private readonly Label timerText;

    public LuckyWheelX2Timer() =>
        Node.Sized(216, 60)
            .Add(
                Kit.Pill(216, 60, Palette.Red.Darker(0.1f))
                    .Hidden()
                    .As(out content)
                    .Add(
                        Kit.Pill(72, 48, Palette.Gold).Docked(Anchor.Left, 6).Add(Kit.Heading("x2", 36).Stretched()),
                        Kit.Light(size: 36).Stretched(82, 0, 14, 0).As(out timerText)
                    )
            );

    /// <summary>Whether gold prizes count double now.</summary>
    public static bool IsWindowOpen => TimeLeft > TimeSpan.Zero;

    private static TimeSpan TimeLeft => SinglePlayerBroker.LuckyWheel2XTime - Clock.Now;

    /// <summary>Counts down if the window is open, and otherwise shows nothing.</summary>
    public void Show()
    {
        Hide();
        if (IsShown)
            Run(CountDown());
    }

    public void Hide()
    {
        StopAllRoutines();
        content.Active = false;
    }

    protected override void OnShown() => Show();

    private IEnumerator CountDown()
    {
        while (content.Active = IsWindowOpen)
        {
            timerText.Text = TimeLeft.ToString(@"mm\:ss");
            yield return Wait.Seconds(1);
        }
    }
}
