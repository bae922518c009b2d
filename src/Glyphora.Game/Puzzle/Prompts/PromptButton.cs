namespace Vantrel.Gameplay;

/// <summary>A button that slides in beside the wheel, to invite the player to another part of the game.</summary>
public sealed class PromptButton : KitButton
{
    public const float SlideSeconds = 0.7f;

    private static readonly Vector2 StartPosition = BoardLayout.PromptButton - new Vector2(240, 0);

    private readonly Sunburst glow = new(240, Palette.Gold) { DegreesPerSecond = 30 };

    public PromptButton(string art)
        : base(Palette.Paper, 150, 156, Box.Round)
    {
        Face.Add(Kit.Art(art, 104));
        Node.Hidden().Spawn(glow.Hidden()).Node.SiblingIndex = 0;
    }

    public bool Glows
    {
        get => glow.Active;
        set => glow.Active = value;
    }

    /// <summary>When the player last followed its invitation, in this run.</summary>
    public DateTime TappedTime { get; private set; }

    public bool WasTappedInLevel { get; private set; }

    /// <summary>A full delay has passed since the last tap, so it comes sooner from now on.</summary>
    public bool HasWaited { get; set; }

    public bool WasTappedWithin(int seconds) => TappedTime.AddSeconds(seconds) >= Clock.Now;

    public void RecordTap() => (TappedTime, WasTappedInLevel, HasWaited, Glows) = (Clock.Now, true, false, false);

    /// <summary>
    /// Waits until nothing else has the player's attention, and slides in if the level still goes on.
    /// </summary>
    public IEnumerator SlideIn()
    {
        while (Scene.Find<TutorialBoxView>() is not null || GameBootstrap.GetNavigation().IsAnyPopupOpen())
            yield return Wait.Seconds(3);
        if (!GameBootstrap.IsGameplay)
            yield break;
        this.OnBoard(StartPosition).Node.Alpha = 0;
        Active = Node.Interactable = true;
        Node.SlideTo(BoardLayout.PromptButton, SlideSeconds);
        Node.FadeTo(1, SlideSeconds / 2);
        AudioManager.Instance.PlaySound(AudioId.SpinnerWon_Three);
        yield return Wait.Seconds(SlideSeconds);
    }

    public void Park()
    {
        Node.KillTweens();
        this.OnBoard(BoardLayout.PromptButton);
        Active = Glows = WasTappedInLevel = false;
    }

    // The result is about to open, and would break into the spin or the challenge that a late tap has started.
    protected override void OnFrame()
    {
        if (!GameBootstrap.IsLevelFinished || !Node.Interactable)
            return;
        Node.Interactable = false;
        Node.KillTweens();
        Node.FadeTo(0, SlideSeconds / 2);
    }
}
