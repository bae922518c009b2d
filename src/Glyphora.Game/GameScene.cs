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
    public static void Build() =>
        Scene.Root.Add(
            new Node("Scene")
                .Stretched()
                .Add(new Node("Services").Add(Services()), new NavigationComponent(Screens()))
                .Add(Overlays())
        );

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
            // Developer tools
            new SSManager(),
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
