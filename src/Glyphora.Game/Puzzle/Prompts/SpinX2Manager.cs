/*
 * Runs only in single-player levels with the X2Spin test on. OnShown listens for found words and
 * starts ShowWheelButton, which either forces the challenge button or slides in the wheel's. A
 * found word may then open the double window by setting SinglePlayerBroker.LuckyWheel2XTime, and
 * AnimateResult flies a token from the word to the button. The buttons belong to
 * SinglePlayerHarassManager, and the static ChallengeHarrassedTime is shared with it.
 */
namespace Vantrel.Gameplay;

/// <summary>
/// The double-spin experiment: the lucky wheel's button stands beside the board, and now and then a found word opens
/// a time in which the wheel pays double. Every two hours a level pushes the challenges instead.
/// </summary>
public sealed class SpinX2Manager : GameplayObject<SpinX2Manager>
{
    private const float SecondsBeforeFirstRoll = 6;

    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(SinglePlayerHarassManager.BufferInSeconds);
    private static readonly TimeSpan FirstPause = TimeSpan.FromMinutes(15);

    private readonly SinglePlayerHarassManager harassManager;
    private readonly LuckyWheelX2Timer luckyButton = new();
    private double start;
    private bool isChallengeHarass;

    public SpinX2Manager(SinglePlayerHarassManager harassManager)
    {
        this.harassManager = harassManager;
        harassManager.LuckyWheelButton.Add(luckyButton.At(Anchor.Bottom, 0, -16).Scaled(0.85f));
    }

    /// <summary>When a button was last pushed at the player.</summary>
    public static DateTime ChallengeHarrassedTime { get; set; }

    private static bool IsWindowOpen => LuckyWheelX2Timer.IsWindowOpen;

    public static void OnButtonClick() => LuckyWheelPopupView.OpenWheelOrVideo();

    public override void Initialize(GameBroker broker)
    {
        base.Initialize(broker);
        start = Clock.Time;
    }

    /// <summary>
    /// Never due while the wheel pays double, so the two invitations do not compete.
    /// </summary>
    public bool ShouldHarrassChallenge() =>
        PlayerProgress.IsChallengeUnlocked && !IsWindowOpen && ChallengeHarrassedTime + Pause < Clock.Now;

    public void OnWordFound(string word, bool isSecret)
    {
        var mayRoll =
            !isChallengeHarass
            && !IsWindowOpen
            && !isSecret
            && PlayerProgress.IsSpinAvailable()
            && Clock.Time - start >= SecondsBeforeFirstRoll
            && LSh.CurrentLevel >= Config.X2SpinMinLevel;
        if (!mayRoll || Common.Random.Next(100) > Config.Lucky2XPercentage)
            return;
        SinglePlayerBroker.LuckyWheel2XTime = Clock.Now.AddSeconds(Config.Lucky2XTime);
        // The window is open by now even if this was the last word; only the animation is left
        // out, as the level is over.
        if (puzzle.UnsolvedWordCount == 0)
            return;

        var boxes = gameBroker.LetterBoxViews.GetCrosswordBoxesAt(puzzle.Lookup[word]);
        boxes.ForEach(static box => box.Glow());
        // The token starts midway between the word's first and last boxes.
        Run(AnimateResult((boxes[0].Node.WorldPosition + boxes[^1].Node.WorldPosition) / 2));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Well below the minimum level the challenges are due at once. Otherwise the time is set 1
        // hour 45 minutes back, so that adding the two-hour pause makes them due 15 minutes from
        // now.
        ChallengeHarrassedTime =
            LSh.CurrentLevel < Config.X2SpinMinLevel - 1 ? DateTime.MinValue : Clock.Now - Pause + FirstPause;
    }

    protected override void OnShown()
    {
        // Cleared before the early return, so a challenge push in one level does not block the
        // rolls of the next.
        isChallengeHarass = false;
        if (!CurrentGame.IsSinglePlayer || !AB.IsOn<X2Spin>())
            return;
        SolutionManager.WordFound += OnWordFound;
        Run(ShowWheelButton());
    }

    protected override void OnHidden()
    {
        // Without this, each new showing would add a handler and one word would roll several
        // times. Removing a handler that was not added does nothing.
        SolutionManager.WordFound -= OnWordFound;
        foreach (var token in Node.Children)
            token.Destroy();
    }

    private static Node Token() =>
        new Node("token")
            .DrawnAt(BoardLayout.MessageOrder)
            .Add(
                new Sunburst(520, Palette.Gold) { DegreesPerSecond = 40 },
                Kit.Pill(230, 230, Palette.Paper).Add(Kit.Art("ferris-wheel", 160)),
                new Badge("X2", Palette.Red, 110).At(90, -90)
            );

    private IEnumerator ShowWheelButton()
    {
        if (ShouldHarrassChallenge())
        {
            // Keeps OnWordFound from rolling for the rest of this level.
            isChallengeHarass = true;
            // This manager is the first to start, and the buttons are not up yet.
            yield return null;
            harassManager.ForceHarassChallenge();
        }
        else if (LSh.CurrentLevel > SinglePlayerHarassManager.LastQuietLevel)
        {
            yield return Wait.Seconds(5);
            yield return harassManager.LuckyWheelButton.SlideIn();
        }
    }

    private IEnumerator AnimateResult(Vector2 targetPosition)
    {
        var token = Node.Spawn(Token().Scaled(0));
        token.WorldPosition = targetPosition;
        yield return Wait.Seconds(1);
        Audio.PlaySound(AudioId.Coins1);
        token.ScaleTo(1, 0.5f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(2.2f);
        Audio.PlaySound(AudioId.Coins1);
        token.MoveTo(BoardLayout.ToWorld(BoardLayout.PromptButton), 0.8f);
        token.ScaleTo(0.6f, 0.8f);
        yield return Wait.Seconds(1.1f);
        // Shown 1.1 seconds after a flight of 0.8, when the token has landed on the button; the
        // window itself has been open since the word was found.
        luckyButton.Show();
        token.FadeTo(0, 0.3f);
        yield return Wait.Seconds(0.3f);
        token.Destroy();
    }
}
