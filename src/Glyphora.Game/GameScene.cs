using Vantrel.Connectivity;
using Vantrel.Gameplay.Multiplayer;

namespace Vantrel;

/// <summary>
/// The table of contents of the game's one scene: which services, screens and popups exist. What covers what is
/// settled by <see cref="Layers"/>.
/// </summary>
public static class GameScene
{
    /// <summary>Puts the game on the stage. It starts loading with the next frame.</summary>
    /// <param name="splashFirst">
    /// Shows the first frame sooner: it holds only the splash, and the screens and services, which it does not show,
    /// are made at the start of the next frame. A script leaves it off, so that it may look for a service at once.
    /// </param>
    public static void Build(bool splashFirst = false)
    {
        var navigation = new NavigationComponent(Screens);
        Scene.Root.Add(
            new Node("Scene")
                .Stretched()
                .Add(
                    splashFirst
                        ? new Node("Services").With(new AfterTheFirstFrame(() => MakeAll(navigation, inTurn: true)))
                        : new Node("Services").Add(MakeAll(navigation, inTurn: false)),
                    navigation
                )
                .Add(Overlays())
        );
    }

    // In the order of old. A script has the screens made before the services are shown, so that each service finds
    // them all; a window makes them a few a frame while the game loads, up to the menu, the rest once the first screen
    // is open, and any one that is asked for at once.
    private static IElement[] MakeAll(NavigationComponent navigation, bool inTurn)
    {
        var services = Services();
        if (inTurn)
            navigation.MakeScreensInTurn(upTo: typeof(MainMenuView));
        else
            navigation.MakeScreens();
        return services;
    }

    /// <summary>Always shown, so that they can be found and their routines outlive every screen.</summary>
    private static IElement[] Services() =>
        [
            // Frame
            new AudioManager(),
            new Worker(),
            new ABTestService(),
            new GameLoader(),
            new GamePopupsManager(),
            new LocalNotificationManager(),
            new NetworkConnectivityTracker(),
            new StorageNotices(),
            // Accounts and cloud
            new AuthManager(),
            new AnonymousAuthHandler(),
            new FacebookAuthHandler(),
            new GoogleAuthHandler(),
            new AppleAuthHandler(),
            new RemoteActionsService(),
            new ServerTimeService(),
            // Board
            new GameUITestService(),
            new SinglePlayerBroker(),
            // Actions and reports
            new CacheBoxManager(),
            new ReportBroker(),
            // Levels and trivia
            new LevelServer(),
            new QuestionService(),
            new CheckLevelsService(),
            // Wallet and shop
            new WalletBehavior(),
            new ShopManager(),
            // Ads
            new AdsService(),
            // Developer tools; the automatic play-through is off until a developer shows it.
            new SSManager(),
            new SetupAutoPlay(level: 1, Language.EN, music: false, sound: false).Hidden(),
            new TestCompression(),
            // Cards
            new CollectionServer(),
            // Challenges
            new ChallengeBroker(),
            // Multiplayer
            new MultiplayerServer(),
            new MultiplayerBroker(),
        ];

    /// <summary>Hidden until navigation opens them; each is made when it is reached.</summary>
    private static IEnumerable<VantrelGameObject> Screens()
    {
        // Frame
        yield return new LanguagePopupView();
        yield return new RequireInternetConnectionView();
        yield return new OfflineTimeNotification();
        // Accounts
        yield return new RegisterPopupView();
        // The menu, before the screens that it does not need, which a window makes once it is open
        yield return new MainMenuView();
        // Board
        yield return new GameplayView();
        // Tutorials, results and reports
        yield return new ShuffleTutorialView();
        yield return new HintTutorialView();
        yield return new TargetedHintTutorialView();
        yield return new TutorialCompleteView();
        yield return new BonusWordsPopupView();
        yield return new LevelCompleteView();
        yield return new BugReportPopupView();
        yield return new ReportInvalidWordPopupView();
        // Shop
        yield return new ShopView();
        yield return new HintpackDiscountPopupView();
        yield return new NoAdsDiscountPopupView();
        // Lucky wheel, offers and settings
        yield return new LuckyWheelPopupView();
        yield return new HundoRewardedPopupView();
        yield return new AskRatingView();
        yield return new FeedbackView();
        yield return new TermsAndConditionView();
        yield return new NoGoldRemainedPopupView();
        yield return new SettingsPopupView();
        yield return new AdminView();
        // Cards
        yield return new CardCollectionView();
        yield return new CardDownloadInfoPopupView();
        yield return new CardDownloadHandlerPopupView();
        // Challenges
        yield return new ChallengePopupView();
        yield return new ChallengeSummaryPopupView();
        yield return new UnlockChallenges();
        // Multiplayer
        yield return new MultiPlayerGameSearch();
        yield return new MultiPlayerPopupView();
        yield return new UnlockMultiplayer();
        yield return new ReportUserPopupView();
    }

    /// <summary>What lies behind or over the screens, whichever of them is open.</summary>
    private static IElement[] Overlays() =>
        [
            // Header
            new HeaderView(),
            // Cards
            new SelectedCardView().Hidden(),
            // Frame
            new Splash(),
            new ProgressIndicator().Hidden(),
            new WarningWindow().Hidden(),
            new ToastMessageGlobal().Hidden(),
        ];
}
