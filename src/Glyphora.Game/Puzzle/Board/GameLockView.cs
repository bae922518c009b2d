namespace Vantrel.Gameplay;

/// <summary>
/// Covers the board and keeps the pointer off it while a level is prepared or a start is counted down.
/// </summary>
public sealed class GameLockView : Component
{
    private readonly HashSet<int> shown = [];
    private readonly Box shade;
    private readonly Spinner loadingAnimation;
    private readonly Box countDownBox;
    private readonly Label countDownText;
    private int countDown;

    public GameLockView() =>
        Node.Stretched()
            .Add(
                new Box(Palette.Night).CoveringWindow().Blocking().As(out shade),
                new Spinner().As(out loadingAnimation),
                new Box(Palette.Go, Box.Round) { BorderWidth = 14 }
                    .Sized(460)
                    .Hidden()
                    .Add(Kit.Light(size: 260).On(Palette.Go).Verbatim().Sized(360, 380).As(out countDownText))
                    .As(out countDownBox)
            );

    public void Lock()
    {
        GameBootstrap.LockGameplay();
        RemoveCountDown();
        Active = true;
    }

    /// <summary>Locks the board and hides it completely.</summary>
    public void HardLock(bool showLoadingAnimation)
    {
        Lock();
        shade.KillTweens();
        shade.Alpha = 1;
        loadingAnimation.Active = showLoadingAnimation;
    }

    public void Unlock()
    {
        RemoveCountDown();
        GameBootstrap.UnlockGameplay();
        StopLoadingAnimation();
        Active = false;
    }

    /// <summary>Lets the board show through, still locked.</summary>
    public void Reveal() => shade.DOFade(0.8f, 1);

    /// <summary>Shows a digit, once however often it is asked for.</summary>
    public void Count(int remainingSeconds)
    {
        if (remainingSeconds <= 0 || !shown.Add(remainingSeconds))
            return;
        StopLoadingAnimation();
        if (countDown == 0)
            countDownBox.Scaled(0.5f).Active = true;
        Tween.Sequence().Append(countDownBox.ScaleTo(1, 0.2f)).Append(countDownBox.ScaleTo(0.5f, 0.3f));
        countDown = remainingSeconds;
        countDownText.Text = $"{remainingSeconds}";
    }

    /// <summary>Shows the start word, once, after a digit.</summary>
    public void Go()
    {
        if (countDown == 0 || !shown.Add(0))
            return;
        countDown = 0;
        Tween.Sequence().Append(countDownBox.ScaleTo(1.5f, 0.2f)).Append(countDownBox.ScaleTo(1, 0.2f));
        countDownText.Text = TextLocalisation.Text(TextNames.ingame173);
    }

    public void PlayLoadingAnimation() => loadingAnimation.Active = true;

    public void StopLoadingAnimation() => loadingAnimation.Active = false;

    public void RemoveCountDown()
    {
        countDown = 0;
        shown.Clear();
        countDownBox.Active = false;
    }
}
