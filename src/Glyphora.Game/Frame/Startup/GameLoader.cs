using Vantrel.Init.Initializators;

namespace Vantrel.Init;

/// <summary>Brings the game up: the backend, configuration, language, consent and levels, and then the first screen.</summary>
public sealed class GameLoader : VantrelGameObject
{
    private const int PlatformFrameRate = -1;
    private const int HighestFrameRate = 60;
    private const float LevelCheckSeconds = 3;
    private const float UnreachableSeconds = 4;

    private readonly GameObjectInitializator gameObjectInitializator = new();
    private readonly ThirdPartySDKInitializator thirdPartySDKInitializator = new();
    private readonly AppleTrackingManager appleTrackingManager = new();
    private bool isFirstRun;
    private bool isUnreachableTold;
    private Task signIn = Task.CompletedTask;

    public GameLoader() => this.With(gameObjectInitializator, thirdPartySDKInitializator, appleTrackingManager);

    public bool IsFirebaseReady { get; set; }

    public bool IsGameLoaded { get; set; }

    /// <summary>Runs the loading sequence from its first step. It stops early while no language is chosen.</summary>
    public void LoadGame() => Run(Load());

    public void SetInitialPlayerProgress() => PlayerProgressInitializator.Initialize();

    protected override void OnCreated() => App.TargetFrameRate = PlatformFrameRate;

    // Nobody awaits the start, so that a failure in it surfaces as an unhandled error.
    protected override async void OnStart()
    {
        AS.LowMemory = false;
        AS.LowMemoryMarkTime = DateTime.MinValue;
        isFirstRun = !PlayerProgress.HasEvent(GameEvent.LanguageSelected);
        PlayerProgress.HandleFirstRun();

        var status = await Platform.CheckDependencies();
        if (status == DependencyStatus.Available)
        {
            Platform.Analytics.LogEvent("gameloader_firebase_dependencies_completed");
            signIn = thirdPartySDKInitializator.InitializeFirebase();
            if (!MayPlayOffline)
                await signIn;
            IsFirebaseReady = true;
            LoadGame();
        }
        else
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
        }
        App.LowMemory += OnLowMemory;
    }

    /// <summary>
    /// A returning player plays on from what this device keeps while the server is not connected, and its answers
    /// arrive when they come. A first start waits for them, as the server chooses what a new player is given.
    /// </summary>
    private bool MayPlayOffline => !isFirstRun && !Platform.Connection.IsConnected;

    private Wait WaitForServer(Task task) => Wait.UntilOrAtOnce(() => task.IsCompleted || MayPlayOffline);

    private IEnumerator Load()
    {
        Stage.Current.IsLoading = true;
        yield return WaitForServer(RemoteConfig.Initialize());
        yield return Then(gameObjectInitializator.Initialize());

        if (!PlayerProgress.HasEvent(GameEvent.LanguageSelected))
        {
            Navigation.ToScreen<LanguagePopupView>();
            Navigation.MakeTheRestInTurn();
            Stage.Current.IsLoading = false;
            yield break;
        }
        AS.Language = LSh.Language;
        AS.Level = LSh.CurrentLevel;
        ABTestService.Instance.StartTests();
        yield return Wait.NextFrame;

        yield return new UMPConsentTask().RunRoutine();
        yield return Then(thirdPartySDKInitializator.Initialize());
        yield return CheckLevels();

        appleTrackingManager.AskForTracking();
        SetInitialPlayerProgress();
        UpdateFrameRate();
        IsGameLoaded = true;

        if (isFirstRun)
        {
            QuestionService.Instance.Load();
            Navigation.ToGameplayScreen();
        }
        else
        {
            // The header sets itself up for the menu in the frame after the game has loaded, and a layout asked of it
            // before then is only put off: the menu waits for that frame, which comes at once, and no longer.
            yield return Wait.FrameAtOnce;
            Navigation.ToStartScreen();
        }

        Log.Info("The first screen is open.");
        Stage.Current.IsLoading = false;
        Stage.Current.WhenShown(static () => Log.Info("The first screen is shown."));
        // The screens after the menu were held back so that the first screen came sooner.
        Navigation.MakeTheRestInTurn();

        Run(TellIfUnreachable());
        Platform.Crashes.SetCustomKey("device_model", App.DeviceModel);
        Platform.Crashes.SetCustomKey("device_model_key", Common.CalculateMd5Hash(App.DeviceModel));

        // The menu asks no question, so the set is read once the menu has been shown.
        if (!isFirstRun)
        {
            yield return Wait.NextFrame;
            QuestionService.Instance.Load();
        }
    }

    /// <summary>The check needs a user and a server; without them the game goes on with its built-in levels.</summary>
    private IEnumerator CheckLevels()
    {
        // Nobody signed in means the server was never reached, and without a connection it is not there yet: the check
        // would only wait for it.
        if (Platform.Accounts.CurrentUser is null || MayPlayOffline)
        {
            Log.Warning("The server was not reached; playing the built-in levels.");
            yield break;
        }
        var check = Run(LevelServer.Instance.CheckAndDownloadLevels(LSh.Language));
        var deadline = Clock.UnscaledTime + LevelCheckSeconds;
        yield return Wait.UntilOrAtOnce(() => check.IsDone || Clock.UnscaledTime > deadline);
        if (check.IsDone)
            yield break;
        check.Stop();
        Log.Warning("The server does not answer; playing the built-in levels.");
    }

    /// <summary>
    /// A server that never answered, or answered nonsense, leaves the game offline: the player hears it once, when the
    /// sign-in has given up on it.
    /// </summary>
    private IEnumerator TellIfUnreachable()
    {
        if (isUnreachableTold || IsReachable)
            yield break;
        yield return Wait.Until(() => signIn.IsCompleted || IsReachable);
        if (isUnreachableTold || IsReachable)
            yield break;
        isUnreachableTold = true;
        ToastMessageGlobal.Show(TextLocalisation.Text(TextNames.ServerUnreachable), UnreachableSeconds);
    }

    private static bool IsReachable => Platform.Reachability.Status == ReachabilityStatus.NetVerified;

    /// <summary>
    /// Waits for a step of the loading, however it ends. One that is done at once takes no frame, so that the menu
    /// does not wait a frame for each of the steps before it.
    /// </summary>
    private static Wait Then(Task step) => Wait.UntilOrAtOnce(() => step.IsCompleted);

    private static void UpdateFrameRate() =>
        App.TargetFrameRate =
            AB.IsOn<FrameRate>() && !App.IsEditor ? Math.Min(Screen.RefreshRate, HighestFrameRate) : PlatformFrameRate;

    private static void OnLowMemory()
    {
        AS.LowMemory = true;
        AS.LowMemoryMarkTime = Clock.Now;
        AdsService.Instance.OnLowMemory();
        Assets.ReleaseUnused();
        Log.Error("OnLowMemory");
    }
}
