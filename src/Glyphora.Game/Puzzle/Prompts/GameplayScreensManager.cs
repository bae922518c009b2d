/*
 * Picks at most one tutorial or offer for the start of a single-player level. OnShown starts
 * ShowScreenOrTutorial, which tries the Show methods in order of priority; a true result means
 * that a screen is up or on its way, and ends the search. What the player has already seen is kept
 * as events in PlayerProgress, so the outcome rests on the current level, those events and random
 * rolls against Config.
 */
namespace Vantrel.Gameplay;

/// <summary>
/// Decides what greets the player when a single-player level starts: a tutorial, one offer, or nothing.
/// </summary>
public sealed class GameplayScreensManager(TutorialBoxView tutorialBoxView) : GameplayObject<GameplayScreensManager>
{
    private const int LastLevelOfTutorial = 16;
    private const int LastLevelWithoutWheel = 20;

    /// <summary>
    /// Each read draws a new number from 0 to 99, so two offers tested in one start do not share a
    /// roll.
    /// </summary>
    private static int Roll => Common.Random.Next(100);

    /// <summary>It returns with every start of level 1, and counts as done only on a later level.</summary>
    public bool ShowFirstTutorial()
    {
        if (!IsDue(1, GameEvent.FirstTutorialCompleted))
            return false;
        tutorialBoxView.ShowFirstTutorial();
        return true;
    }

    public bool ShowSecondTutorial() => ShowTutorial<ShuffleTutorialView>(2, GameEvent.SecondTutorialCompleted);

    public bool ShowThirdTutorial() => ShowTutorial<HintTutorialView>(3, GameEvent.ThirdTutorialCompleted);

    public bool ShowFourthTutorial() => ShowTutorial<TargetedHintTutorialView>(4, GameEvent.FourthTutorialCompleted);

    public bool ShowAskRatingScreen() => PlayerProgress.ShouldShowAskForRating() && Open<AskRatingView>();

    public bool ShowNoadsDiscount() =>
        PlayerProgress.ShouldShowIntersitialAds()
        && PlayerProgress.CanShowNoadsDiscountRandomly()
        && Roll <= Config.NoadsDiscountShowPercentageMax
        && OpenWhenShopIsReady<NoAdsDiscountPopupView>();

    public bool ShowHintpackDiscount() =>
        PlayerProgress.CanShowDiscountRandomly()
        && Roll < Config.HintpackDiscountShowPercentageMax
        && OpenWhenShopIsReady<HintpackDiscountPopupView>();

    public bool ShowTutorialCompleteScreen()
    {
        if (PlayerProgress.HasEvent(GameEvent.TutorialCompleted))
            return false;
        var hasSeenAll =
            PlayerProgress.HasEvent(GameEvent.FirstExtraWord)
            && PlayerProgress.HasEvent(GameEvent.FourthTutorialCompleted);
        // Past level 16 the event is recorded even if something was never seen, which ends the
        // check for good without showing the screen.
        if (hasSeenAll || LSh.CurrentLevel > LastLevelOfTutorial)
            PlayerProgress.AddEvent(GameEvent.TutorialCompleted);
        return hasSeenAll && Open<TutorialCompleteView>();
    }

    public bool ShowWheel() =>
        LSh.CurrentLevel > LastLevelWithoutWheel
        && Roll < Config.RandomChangeOfShowingWheelOnBeginning
        && Scene.Find<GamePopupsManager>()!.Show();

    public void ShowChallengeUnlocked()
    {
        // Record is true only on the call that adds the event, so the download starts once, on the
        // first level above the unlock level.
        if (!PlayerProgress.IsChallengeUnlocked && Record(GameEvent.ChallengesUnlocked, Config.ChallengeUnlockLevel))
            LevelServer.Instance.DownloadChallengeLevels();
    }

    public void ShowMultiplayerUnlocked()
    {
        if (!PlayerProgress.IsMultiplayerUnlocked)
            Record(GameEvent.MultiplayerUnlocked, Config.MultiplayerUnlockLevel);
    }

    protected override void OnShown()
    {
        if (CurrentGame.IsSinglePlayer)
            Run(ShowScreenOrTutorial());
    }

    /// <summary>Records an event, once, for a player who is past a level; true when it did so now.</summary>
    private static bool Record(GameEvent gameEvent, int pastLevel)
    {
        if (PlayerProgress.HasEvent(gameEvent) || LSh.CurrentLevel <= pastLevel)
            return false;
        PlayerProgress.AddEvent(gameEvent);
        return true;
    }

    // Whoever has passed a tutorial's level, perhaps on another device, does not need it any more.
    private static bool IsDue(int level, GameEvent completed)
    {
        // Must run before the test below. On level 3 it marks the tutorial of level 2 as done; on
        // level 2 itself it records nothing, and the tutorial is due.
        Record(completed, pastLevel: level);
        return LSh.CurrentLevel == level && !PlayerProgress.HasEvent(completed);
    }

    private IEnumerator ShowScreenOrTutorial()
    {
        tutorialBoxView.Hide(withAnimation: false);
        yield return Wait.Seconds(0.2f);
        // The calls stop at the first true. Those that return false still matter, since IsDue
        // records tutorials whose level has been passed.
        if (ShowFirstTutorial() || ShowSecondTutorial() || ShowThirdTutorial() || ShowFourthTutorial())
            yield break;
        yield return Wait.Seconds(0.3f);
        ShowChallengeUnlocked();
        ShowMultiplayerUnlocked();
        if (!(ShowAskRatingScreen() || ShowNoadsDiscount() || ShowHintpackDiscount() || ShowTutorialCompleteScreen()))
            ShowWheel();
    }

    private bool ShowTutorial<T>(int level, GameEvent completed)
        where T : PopupView
    {
        if (!IsDue(level, completed))
            return false;
        // Recorded before the popup opens, so starting the same level again does not bring it
        // back.
        PlayerProgress.AddEvent(completed);
        GameBootstrap.EnterTutorialMode();
        return Open<T>();
    }

    private bool Open<T>()
        where T : PopupView
    {
        Navigation.ToScreen<T>();
        return true;
    }

    private bool OpenWhenShopIsReady<T>()
        where T : PopupView
    {
        // The popup opens only once the shop is ready, but true is returned at once, so the search
        // ends here and no second offer can come up meanwhile.
        Run(Steps());
        return true;

        IEnumerator Steps()
        {
            yield return WaitForShopReady();
            Open<T>();
        }
    }
}
