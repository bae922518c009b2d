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
                        ? new Node("Services").With(new AfterTheFirstFrame(() => MakeAll(navigation)))
                        : new Node("Services").Add(MakeAll(navigation)),
                    navigation
                )
                .Add(Overlays())
        );
    }

    // In the order of old, and the screens before the services are shown, so that each service finds them all.
    private static IElement[] MakeAll(NavigationComponent navigation)
    {
        var services = Services();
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

    /// <summary>Hidden until navigation opens them.</summary>
    private static VantrelGameObject[] Screens() =>
        [
            // Frame
            new LanguagePopupView(),
            new RequireInternetConnectionView(),
            new OfflineTimeNotification(),
            // Accounts
            new RegisterPopupView(),
            // Board
            new GameplayView(),
            // Tutorials, results and reports
            new ShuffleTutorialView(),
            new HintTutorialView(),
            new TargetedHintTutorialView(),
            new TutorialCompleteView(),
            new BonusWordsPopupView(),
            new LevelCompleteView(),
            new BugReportPopupView(),
            new ReportInvalidWordPopupView(),
            // Menu and shop
            new MainMenuView(),
            new ShopView(),
            new HintpackDiscountPopupView(),
            new NoAdsDiscountPopupView(),
            // Lucky wheel, offers and settings
            new LuckyWheelPopupView(),
            new HundoRewardedPopupView(),
            new AskRatingView(),
            new FeedbackView(),
            new TermsAndConditionView(),
            new NoGoldRemainedPopupView(),
            new SettingsPopupView(),
            new AdminView(),
            // Cards
            new CardCollectionView(),
            new CardDownloadInfoPopupView(),
            new CardDownloadHandlerPopupView(),
            // Challenges
            new ChallengePopupView(),
            new ChallengeSummaryPopupView(),
            new UnlockChallenges(),
            // Multiplayer
            new MultiPlayerGameSearch(),
            new MultiPlayerPopupView(),
            new UnlockMultiplayer(),
            new ReportUserPopupView(),
        ];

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
