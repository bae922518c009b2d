/*
 * Brings at most one prompt button into a single-player level by its own choice, the wheel before
 * the challenges. OnShown tests which button is rested and runs Harass, which waits, slides the
 * button in and shakes it until a tap or the end of the level. Taps are recorded on the buttons
 * themselves, and OnHidden parks both for the next level. SpinX2Manager uses the same buttons and
 * can force the challenge one.
 */
using ABTest;

namespace Vantrel.Gameplay;

/// <summary>
/// Some seconds into a level it brings in the lucky wheel's button or that of the challenges, and shakes it until it
/// is tapped. A player who has tapped one is left in peace with it for two hours.
/// </summary>
public sealed class SinglePlayerHarassManager : GameplayObject<SinglePlayerHarassManager>
{
    public const int BufferInSeconds = 7200;
    public const int LastQuietLevel = 3;

    private const int MinBuffer = 120;

    private readonly PromptButton challengesButton;

    public SinglePlayerHarassManager() =>
        Node.Add(LuckyWheelButton.Named("luckyWheelButton"), new PromptButton("trophy").As(out challengesButton));

    public PromptButton LuckyWheelButton { get; } = new("ferris-wheel");

    public bool ShouldHarrassWheel() =>
        !AS.AdBanModel
        && (PlayerProgress.IsSpinAvailable() || ToHundoOrNotToHundoABTest.HasUnlimitedRewarded)
        && IsRested(LuckyWheelButton, other: challengesButton);

    public bool ShouldHarrassChallenge() =>
        PlayerProgress.IsChallengeUnlocked && IsRested(challengesButton, other: LuckyWheelButton);

    public void ForceHarassChallenge() => Run(Harass(isWheel: false, isForce: true));

    public IEnumerator Harass(bool isWheel, bool isForce)
    {
        var button = isWheel ? LuckyWheelButton : challengesButton;
        yield return null;
        yield return Wait.Seconds(isForce ? 5 : DelayFor(button));
        button.HasWaited = true;
        yield return button.SlideIn();
        // SlideIn returns without activating the button if play ended while it was waiting for
        // popups to close.
        if (!button.Active)
            yield break;

        // Stamped for either button; SpinX2Manager counts its two-hour pause from here.
        SpinX2Manager.ChallengeHarrassedTime = Clock.Now;
        while (!button.WasTappedInLevel && !GameBootstrap.IsLevelFinished)
        {
            button.Glows = true;
            button.Shake(0.6f, 13, snapping: true);
            yield return Wait.Seconds(3);
        }
        button.Glows = false;
    }

    public void OnWheelHarassButtonClick()
    {
        LuckyWheelButton.RecordTap();
        SpinX2Manager.OnButtonClick();
    }

    public void OnChallengeHarassButtonClick()
    {
        challengesButton.RecordTap();
        if (PlayerProgress.HasEvent(GameEvent.ChallengesUnlockedShown))
            Navigation.ToScreen<ChallengePopupView>();
        else
            Navigation.ToScreen<UnlockChallenges>();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LuckyWheelButton.Clicked += OnWheelHarassButtonClick;
        challengesButton.Clicked += OnChallengeHarassButtonClick;
    }

    // Under the double-spin test, that manager decides which button comes.
    protected override void OnShown()
    {
        if (AB.IsOn<X2Spin>() || !Config.GameplayHarass || !CurrentGame.IsSinglePlayer)
            return;
        if (ShouldHarrassWheel())
            Run(Harass(isWheel: true, isForce: false));
        else if (ShouldHarrassChallenge())
            Run(Harass(isWheel: false, isForce: false));
    }

    /// <summary>
    /// Parking clears WasTappedInLevel, or the shaking loop would not start in the next level; the
    /// time of the tap is kept for IsRested.
    /// </summary>
    protected override void OnHidden()
    {
        LuckyWheelButton.Park();
        challengesButton.Park();
    }

    /// <summary>
    /// A tap rests its own button for 7200 seconds but the other for only 120. Five minutes after a
    /// wheel tap, the challenges may come and the wheel may not.
    /// </summary>
    private static bool IsRested(PromptButton button, PromptButton other) =>
        !button.WasTappedWithin(BufferInSeconds)
        && !other.WasTappedWithin(MinBuffer)
        && LSh.CurrentLevel > LastQuietLevel;

    /// <summary>
    /// Seconds to wait; the upper bound of Next is excluded. A button that has waited comes after 5
    /// to 9, otherwise after 15 to 24 above level 10, and after 10 up to it.
    /// </summary>
    private static int DelayFor(PromptButton button)
    {
        if (button.HasWaited)
            return Common.Random.Next(5, 10);
        return LSh.CurrentLevel > 10 ? Common.Random.Next(15, 25) : 10;
    }
}
