/*
 * Drives one game from the first language choice through levels, menu, cards, challenges,
 * multiplayer and offers. Take runs these parts in a fixed order, because each one starts from the
 * screen and the progress that the part before it left behind. Stop is the shared step: it lets
 * the screen settle, then adds what Fit finds to Misfits under the language and the stop's name.
 * Nothing is asserted here; the caller reads Misfits and Reached once Take has returned.
 */
using Glyphora.Engine;
using Glyphora.Journeys.Challenges;
using Glyphora.Levels;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Cards;
using Vantrel.Challenges;
using Vantrel.Connectivity;
using Vantrel.Economy;
using Vantrel.Gameplay;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Init;
using Vantrel.Navigation;
using Vantrel.Storage;

namespace Glyphora.Journeys.Tour;

/// <summary>
/// A new player's way through every screen and popup, in one language. At each stop it notes the labels that do not
/// fit. A new screen gets a stop here.
/// </summary>
internal sealed class Tour(GameDriver game, Language language)
{
    private static NavigationComponent Navigation => GameBootstrap.GetNavigation();

    /// <summary>
    /// Each entry reads "language stop, where: text". The list stays empty if every label fitted at
    /// every stop.
    /// </summary>
    public List<string> Misfits { get; } = [];

    /// <summary>The level that the first three took the player to.</summary>
    public int Reached { get; private set; }

    /// <summary>
    /// FirstLevels ends on level 4's board and Board goes back to the menu, where the later parts
    /// begin. Challenges raises the player to level 20, and Multiplayer and Offers run with that
    /// progress.
    /// </summary>
    public void Take()
    {
        FirstLevels();
        Board();
        Menu();
        Cards();
        Challenges();
        Multiplayer();
        Offers();
    }

    private void FirstLevels()
    {
        game.Until<LanguagePopupView>();
        // The inner quotes make the driver look for a text on show instead of a node's name, here
        // the language's name in that language.
        game.Tap($"\"{LanguageUtil.GetNativeLanguageName(language)}\"");
        Stop("language choice");
        game.Tap("confirmButton");
        game.Until("ConsentDialog");
        Stop("consent");
        game.Tap("agreeButton");
        for (var level = 1; level <= 3; level++)
        {
            Stop($"level {level}", settle: 2);
            game.Play(1);
            Stop($"result of level {level}");
            // Levels 1 and 2 go on by the next button. Only the third result takes the way through
            // the reports, which leads to level 4 as well.
            if (level < 3)
            {
                game.Tap("nextButton");
                continue;
            }
            // Leaving a report goes on to the next level.
            game.Tap("reportButton");
            Stop("reports");
            game.Tap("invalidWordButton");
            Stop("word report");
            game.Tap("cancelButton");
        }
        Reached = LSh.CurrentLevel;
        Stop("level 4", settle: 2);
    }

    private void Board()
    {
        game.ReachBoard();
        var puzzle = GameBootstrap.Puzzle;
        // Picks an extra word that can be spelled from letters of this puzzle. If there is none,
        // Find gives null and the stops for extra words are left out.
        if (puzzle.BonusWords.Find(word => word.All(puzzle.Letters.Contains)) is { } bonus)
        {
            game.Word(bonus);
            Stop("first extra word");
            game.ReachBoard();
            game.Tap("bonusWordButton");
            Stop("extra words");
            game.Tap("bugReportButton");
            game.Tap("wordMissingButton");
            Stop("missing word report");
            game.Tap("cancelButton");
        }
        game.ReachBoard();
        game.Wait(2);
        // The popup does not have to come up at this point, so it is noted and closed only if it
        // is there.
        if (game.IsShown(nameof(TutorialCompleteView)))
        {
            Stop("tutorials done");
            game.Tap("closeButton");
        }
        game.Play(2);
        Stop("a card won", settle: 3);
        game.Tap("nextButton");
        game.ReachBoard();
        game.Tap("backButton");
    }

    private void Menu()
    {
        game.Until<MainMenuView>();
        Stop("menu", settle: 2);
        // The wheel may have opened by itself while the menu settled. The button is tapped only if
        // it has not.
        if (!game.IsShown(nameof(LuckyWheelPopupView)))
            game.Tap("luckyWheelButton");
        LuckyWheel();
        // The offers that open by themselves have a stop of their own.
        GamePopupsManager.LastShowed = DateTime.MaxValue;
        game.Tap("settingsButton");
        Stop("settings");
        (string Button, string Name)[] fromSettings =
        [
            ("languageButton", "language change"),
            ("feedbackButton", "writing to us"),
            ("privacyButton", "privacy"),
            ("loginButton", "accounts"),
        ];
        // CloseAllPopups takes the settings away too, so each round opens them again. The last
        // round leaves them open for the login button below.
        foreach (var (button, name) in fromSettings)
        {
            game.Tap(button);
            Stop(name);
            Navigation.CloseAllPopups();
            game.Tap("settingsButton");
        }
        game.Tap("loginButton");
        game.Tap("googleConnectButton");
        Stop("signing in");
        // The search starts at the dialog, so a closeButton of a popup beneath it cannot be picked
        // by mistake.
        game.Tap(game.Until("AccountDialog").Subtree().First(node => node.Name == "closeButton"));
        game.UntilGone("AccountDialog");
        Navigation.CloseAllPopups();
        game.Tap("shopButton");
        Stop("shop");
        game.Tap("buyButton");
        Stop("paying");
        game.Tap(game.Until("PurchaseDialog").Subtree().First(node => node.Name == "closeButton"));
        game.UntilGone("PurchaseDialog");
        game.Tap("backButton");
    }

    private void LuckyWheel()
    {
        Stop("lucky wheel");
        game.Tap("spinButton");
        // Eight seconds let the wheel come to rest before the prize is read.
        Stop("lucky wheel's prize", settle: 8);
        game.Tap("closeButton");
        game.UntilGone(nameof(LuckyWheelPopupView));
    }

    private void Cards()
    {
        game.Until<MainMenuView>();
        game.Tap("cardCollectionButton");
        Stop("collection");
        if (game.IsShown(nameof(CardDownloadInfoPopupView)))
        {
            Stop("wallpaper tip");
            game.Tap("acceptButton");
        }
        // One card is enough: the first tab that holds a collected card opens it, and the other
        // tabs are only looked at.
        var opened = false;
        foreach (var tab in Scene.FindAll<TabButtonView>())
        {
            game.Tap(tab);
            Stop($"collection, tab {tab.Node.Name}");
            if (!opened && Scene.Find<CardCollectionView>()!.Current.Thumbnails.FirstOrDefault(IsCollected) is { } card)
            {
                opened = true;
                OpenCard(card);
            }
        }
        game.Tap("backButton");
    }

    private static bool IsCollected(CardThumbView card) => card.Status == CardViewStatus.Collected;

    private void OpenCard(CardThumbView card)
    {
        game.Tap(card);
        Stop("a card", settle: 2);
        game.Tap("flipButton");
        Stop("a card's back", settle: 2);
        game.Tap("flipButtonBack");
        game.Wait(1);
        game.Tap("categoryButton");
        Stop("wallpaper");
        game.Tap("yesButton");
        Stop("wallpaper set", settle: 2);
        game.Tap("okButton");
        game.Tap("closeButton");
        game.Wait(1);
    }

    private void Challenges()
    {
        // The level is set, not played up to. Going to the start screen afterwards shows the menu
        // as it is at level 20.
        MainThread.Post(() => PlayerProgress.SetLevel(20));
        game.Until<MainMenuView>();
        Navigation.ToStartScreen();
        Stop("menu at level 20");
        game.Tap("challengeButton");
        Stop("challenges unlocked");
        game.Tap("acceptButton");
        game.Until<ChallengePopupView>();
        Stop("challenges", settle: 2);
        game.TapEntry(Challenger.Morning);
        Stop("a challenge");
        game.Tap(game.Until<ChallengeSummaryPopupView>().Part("playButton"));
        game.Until<ChallengeGameStartManager>();
        Stop("a challenge's countdown", settle: 1.5);
        game.Solve();
        // An ad may come before the result. Waiting for either one keeps the tour from running out
        // of time behind an ad that nobody closes.
        game.Until(() => game.IsShown(nameof(ChallengeCompleteView)) || game.IsShown("InterstitialDialog"));
        if (game.IsShown("InterstitialDialog"))
        {
            Stop("an ad");
            game.Tap("closeButton");
        }
        game.Until<ChallengeCompleteView>();
        Stop("a challenge's game won", settle: 2);
        game.Tap("exitButton");
        Stop("leaving a challenge");
        Navigation.CloseAllPopups();
        Navigation.ToStartScreen();
    }

    private void Multiplayer()
    {
        game.Until<MainMenuView>();
        game.Tap("multiplayerButton");
        Stop("multiplayer account");
        game.Tap("anonButton");
        Stop("terms for multiplayer");
        game.Tap("acceptButton");
        game.Until<MultiPlayerPopupView>();
        Stop("duels", settle: 2);
        game.Tap("coopButton");
        Stop("co-op");
        game.Tap("privateToggle");
        Stop("with friends");
        game.Tap("passcodeInput");
        game.Type("Nobody");
        game.Press(Key.Enter);
        // Half a second, not the usual one, catches the joining screen while it is still up.
        Stop("joining by code", settle: 0.5);
        // The attempt with this code has to end before the friends' screen is back, hence the
        // longer limit of 40 seconds.
        game.Until<WithFriendsView>(seconds: 40);
        game.Tap("oneVOneButton");
        game.Tap("playButton");
        Stop("search", settle: 0.5);
        game.UntilBoardReady();
        Stop("a match");
        game.Solve();
        game.Until("MultiplayerCompleteView");
        Stop("a match won", settle: 2);
        game.Tap("exitButton");
        game.Wait(0.5);
        // An ad may cover the menu here too; it is closed so that the next tap reaches its button.
        if (game.IsShown("InterstitialDialog"))
            game.Tap("closeButton");
        game.Tap("multiplayerButton");
        game.Until<MultiPlayerPopupView>();
        Stop("duels after a match", settle: 2);
        game.Tap("flagButton");
        Stop("reporting a player");
        Navigation.CloseAllPopups();
    }

    /// <summary>What opens by itself, or only in a rare turn of events.</summary>
    private void Offers()
    {
        (string Name, Action Open)[] popups =
        [
            ("hint pack offer", Open<HintpackDiscountPopupView>),
            ("no ads offer", Open<NoAdsDiscountPopupView>),
            ("free gold", Open<HundoRewardedPopupView>),
            ("no gold", Open<NoGoldRemainedPopupView>),
            ("rating", Open<AskRatingView>),
            ("terms", Open<TermsAndConditionView>),
            ("multiplayer unlocked", Open<UnlockMultiplayer>),
            ("offline time", Open<OfflineTimeNotification>),
            ("developer tools", Open<AdminView>),
        ];
        // Each popup is opened over the main menu and closed before the next, so that no two are
        // measured on top of each other.
        foreach (var (name, open) in popups)
        {
            game.Until<MainMenuView>();
            MainThread.Post(open);
            Stop(name, settle: 1.5);
            if (game.CanTap("videoButton"))
            {
                game.Tap("videoButton");
                Stop("a video");
                // With the second spent at the stop this makes seven, longer than the 5.1 after
                // which the dialog tests see a video completed.
                game.Wait(6);
            }
            else if (game.IsShown(nameof(AskRatingView)))
            {
                game.Tap("noButton");
                Stop("feedback");
            }
            Navigation.CloseAllPopups();
            game.Wait(0.5);
        }
        // The game is offline only for this popup and is connected again before the tour ends.
        game.Online = false;
        MainThread.Post(Open<RequireInternetConnectionView>);
        Stop("offline");
        game.Online = true;
    }

    private static void Open<T>()
        where T : VantrelGameObject => Navigation.ToScreen<T>();

    /// <summary>
    /// The wait, in seconds, comes first so that moving or growing labels are not measured halfway.
    /// Fit.Misfits is lazy, and AddRange walks it at once, while this screen is still up.
    /// </summary>
    private void Stop(string name, double settle = 1)
    {
        game.Wait(settle);
        Misfits.AddRange(Fit.Misfits(game.Stage.Root).Select(misfit => $"{language} {name}, {misfit}"));
    }
}
