/*
 * Takes a level from showing the screen to hiding it. Initialize stores the broker, OnShown picks
 * one coroutine by game mode, and that coroutine gets the level loaded, announces it, prepares the
 * card and starts the managers; a question stops short of the managers. The list in managers is
 * the shared state: a coroutine fills it, InitializeManagers starts what it holds and StopManagers
 * stops the same entries when the screen is hidden. The single-player and report paths unlock the
 * board themselves, while the two contest paths share PrepareContest.
 */
namespace Vantrel.Gameplay;

/// <summary>
/// The screen on which every level is played. When shown it locks the board, has the mode's broker load the level,
/// and then starts the mode's managers in a fixed order; when hidden it stops them.
/// </summary>
public sealed partial class GameplayView : VantrelGameObject
{
    /// <summary>
    /// Null until Initialize runs, and the start coroutines use it without a check, so Initialize
    /// must come before the screen is shown.
    /// </summary>
    private GameBroker gameBroker = null!;
    private IGameplayObject[] managers = [];

    /// <summary>
    /// These seven go into each mode's list through the spread operator, so their order here is
    /// also their start order there.
    /// </summary>
    private IGameplayObject[] BoardManagers =>
        [
            lineManager,
            dragManager,
            gameplayActionsManager,
            gameplayScreensManager,
            trackingManager,
            wheelManager,
            crosswordManager,
        ];

    /// <summary>Navigation calls it with the mode's broker before it shows the screen.</summary>
    public void Initialize(GameBroker broker)
    {
        GameBootstrap.LevelStarted();
        gameBroker = broker;
        PlayerProgress.IncreaseGameplayByHour();
        SafeArea.Active = true;
    }

    public void InitializeManagers()
    {
        foreach (var manager in managers)
            Start(manager);
    }

    public void StopManagers()
    {
        foreach (var manager in managers)
            manager.SetActive(false);
        // PrepareContest starts the two level managers outside the list, so the loop above does
        // not reach them and they are stopped by hand.
        multiplayerLevelManager.SetActive(false);
        challengeLevelManager.SetActive(false);
        multiplayerBoxView.Active = false;
    }

    protected override void OnShown()
    {
        After(4, () => AdsService.Instance.LoadInterstitialAd());
        AdsService.Instance.ShowBannerAd(AdsPlacement.SinglePlayerBanner);
        wheelView.Scaled(1);
        _ = PlayerProgressSync.Send();
        // The iterator methods run none of their body here; that waits for Run. StartSinglePlayer
        // is no iterator, so its choice between question and level is made at once, before the
        // board is locked.
        var (start, startEvent) = CurrentGame.GameMode switch
        {
            GameMode.SinglePlayer => (StartSinglePlayer(), $"start_level_{LSh.CurrentLevel}"),
            GameMode.MultiPlayer => (ConfigureMultiplayerGame(), "start_level_multiplayer"),
            GameMode.Challenge => (ConfigureChallengeGame(), "start_level_challenge"),
            GameMode.Report => (ConfigureReport(), "start_report"),
            _ => (null, ""),
        };
        if (start is not null)
        {
            // An unlisted mode gives a null coroutine and skips the lock, since nothing would
            // release it. The lock comes before Run because the coroutine is what unlocks.
            gameLockView.HardLock(showLoadingAnimation: true);
            Run(start);
            Platform.Analytics.LogEvent(startEvent);
        }
        ScreenSleep.ScreenNeverSleep();
        Assets.ReleaseUnused();
    }

    protected override void OnHidden()
    {
        StopManagers();
        ScreenSleep.ResetScreenSleepSetting();
    }

    private void Start(IGameplayObject manager)
    {
        // The broker goes in before the manager becomes active, because a manager may need it as
        // soon as it is shown, as TrackingManager does.
        manager.Initialize(gameBroker);
        manager.SetActive(true);
    }

    private IEnumerator StartSinglePlayer() =>
        questionManager.ShouldAskQuestion() ? StartQuestion() : CheckDownloadAndStart();

    private IEnumerator CheckDownloadAndStart()
    {
        HeaderView.Instance.SinglePlayerGame();
        wheelView.Active = true;
        yield return WaitForFirstCard(checks: 19, interval: 0.1f, lastPause: 0.2f);
        yield return DownloadLevelIfMissing();
        yield return LoadLevelOrLeave();
        if (HasOpenLetters)
            yield return ReplaceLevelWithOpenLetters();
        yield return SetupUI();

        AnnounceLevel();
        gameLockView.Unlock();
        // There is no yield from AnnounceLevel to InitializeManagers, so no frame passes between
        // the unlock and the start of the managers. The list has eleven entries: three, the seven
        // of BoardManagers, and one.
        managers = [spinX2Manager, letterBoxManager, crosswordView, .. BoardManagers, multiplayerParticipantManager];
        InitializeManagers();
    }

    // No manager runs behind a question; its panel opens the screen again for the level itself.
    private IEnumerator StartQuestion()
    {
        HeaderView.Instance.GrammarQuestion();
        yield return DownloadLevelIfMissing();
        yield return WaitForFirstCard(checks: 14, interval: 0.2f);
        yield return LoadLevelOrLeave();
        // Hidden for the question only; CheckDownloadAndStart shows the wheel again when the level
        // itself is played.
        wheelView.Active = false;
        questionManager.Draw();
        gameLockView.Unlock();
        yield return SetupUI();
    }

    private IEnumerator ConfigureReport()
    {
        HeaderView.Instance.Report();
        wheelView.Active = ReportBroker.ReportType == ReportType.WordMissing;
        yield return DownloadLevelIfMissing();
        yield return WaitForFirstCard(checks: 14, interval: 0.2f);
        yield return LoadLevelOrLeave();
        AnnounceLevel();
        gameLockView.Unlock();
        yield return SetupUI();

        managers = [letterBoxManager, .. BoardManagers, multiplayerParticipantManager];
        InitializeManagers();
        if (ReportBroker.ReportType == ReportType.InvalidWord)
            Navigation.ToScreen<ReportInvalidWordPopupView>();
    }

    private IEnumerator ConfigureChallengeGame()
    {
        HeaderView.Instance.ChallengeGame();
        // Filled before PrepareContest, which ends by starting whatever the list holds.
        // StopManagers then also has the right list if the screen is hidden during the wait.
        managers =
        [
            crosswordView,
            letterBoxManager,
            .. BoardManagers,
            challengeAutoSolveManager,
            challengeGameStartManager,
        ];
        yield return PrepareContest(challengeLevelManager);
        challengeGameStartManager.StartTheGame();
    }

    private IEnumerator ConfigureMultiplayerGame()
    {
        managers =
        [
            letterBoxManager,
            crosswordView,
            multiplayerReactionsManager,
            .. BoardManagers,
            multiplayerSolutionSyncManager,
            multiplayerParticipantManager,
            multiplayerGameStartManager,
            multiplayerConnectivityManager,
        ];
        yield return PrepareContest(multiplayerLevelManager);
        multiplayerGameStartManager.StartTheGame();
    }

    // The board stays locked: the countdown of the mode's start manager unlocks it.
    private IEnumerator PrepareContest(IGameplayObject levelManager)
    {
        gameBroker.Initialize();
        wheelView.Active = true;
        HideMessages();
        // Of the managers, just this one is started before the wait for the level; those in the
        // list follow once the level is known and the card is ready.
        Start(levelManager);
        yield return gameBroker.WaitForInformation(GameBroker.CurrentLevelKey, 0);
        AnnounceLevel();
        yield return SetupUI();
        InitializeManagers();
    }

    private void AnnounceLevel()
    {
        // TrackingManager waits for this key before it reports the start of the level.
        gameBroker.SetInformation(GameBroker.LevelReadyKey, true);
        tutorialBoxView.Initialize(gameBroker);
    }

    private IEnumerator SetupUI()
    {
        ReportContainer.Active = CurrentGame.IsReport;
        HideMessages();
        // Reads the level's theme from the broker, so call it only after the level has been
        // loaded.
        yield return cardTexture.Init(gameBroker.LevelInformation.ThemeInformation.BackgroundCardId);
    }

    private void HideMessages() => hypeMessageView.Active = toastMessageView.Active = false;
}
