/*
 * Drives the start screen: it draws the player's progress, guards the buttons and leads to the
 * other screens. OnCreated wires the clicks; OnShown locks the menu, draws it, and asks the popup
 * manager whether a popup is coming, which decides if the lock goes at once or later. While the
 * menu is shown, a change of level draws it again, and OnHidden ends that subscription. The lock
 * is static state that several click handlers check before they do anything.
 */
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Economy;

/// <summary>The start screen: the way into the next level and into every other mode, once that is unlocked.</summary>
public sealed partial class MainMenuView : VantrelSingleton<MainMenuView>
{
    private const float GlowDelay = 2;
    private const float AutomaticPopupWait = 1.5f;

    /// <summary>
    /// The lock lapses by itself after this time, whether or not Unlock has been called. After an
    /// automatic popup, IsLocked therefore reads false from just over 1.3 s, and the Unlock due at
    /// 1.5 s finds nothing left to release.
    /// </summary>
    private static readonly TimeSpan LongestLock = TimeSpan.FromSeconds(1.3);
    private static DateTime lockTime;

    /// <summary>Keeps the player on the menu while an automatic popup is on its way.</summary>
    public static bool IsLocked
    {
        // Reading also writes: the first read after the time limit stores false, and it stays
        // false until the next Lock. At exactly 1.3 s the lock still holds.
        get => field = field && Clock.Now - lockTime <= LongestLock;
        set;
    }

    /// <summary>
    /// Flag and time are set together, as the getter needs both; a second call starts the time
    /// limit afresh.
    /// </summary>
    public static void Lock() => (IsLocked, lockTime) = (true, Clock.Now);

    public static void Unlock() => IsLocked = false;

    /// <summary>Brings the menu up to date with the player's progress.</summary>
    public void Draw()
    {
        playButton.Text = CultureReference.ToCapitals(LevelName.GetLevelName());
        // Both halos go out first and return only through SetGlow, so a redraw never leaves an
        // outdated one burning.
        challengeGlow.Active = multiplayerGlow.Active = false;
        Offer(cardCollectionButton, collectionLockedButton, CardsManager.ClaimedCards.Count > 0);
        Offer(multiplayerButton, mpLocked, PlayerProgress.IsMultiplayerUnlocked);
        Offer(challengeButton, challengeLocked, PlayerProgress.IsChallengeUnlocked);
        // These labels carry the level that opens the mode. The collection's twin has fixed words
        // from the layout, because it opens with the first claimed card and not at a level.
        challengeLocked.Label.Say(LockedText(TextNames.ingame32, Config.ChallengeUnlockLevel));
        mpLocked.Label.Say(LockedText(TextNames.Mptext70, Config.MultiplayerUnlockLevel));
        if (IsShown)
            After(GlowDelay, SetGlow);
    }

    /// <summary>Takes away the shields that a collection animation may have left up.</summary>
    public void ClearSeperators() => Run(ClearSeps());

    protected override void OnCreated()
    {
        base.OnCreated();
        playButton.Clicked += OnPlayButtonClick;
        settingsButton.Clicked += OnSettingsButtonClick;
        cardCollectionButton.Clicked += OnCardCollectionButtonClick;
        multiplayerButton.Clicked += OnMultiplayerButtonClick;
        challengeButton.Clicked += OnChallengeButtonClick;
        luckyWheelButton.Clicked += OnLuckyWheelButtonClick;
    }

    protected override void OnShown()
    {
        // Locked before anything else, so that a press cannot lead away while the popup manager is
        // still deciding.
        Lock();
        Draw();
        ClearSeperators();
        if (Scene.Find<GamePopupsManager>()!.Show())
            After(AutomaticPopupWait, Unlock);
        else
            Unlock();
        AdsService.Instance.HideBanners();
        Assets.ReleaseUnused();
        HeaderView.Instance.MainMenu();
        luckyTimer.Show();
        // Paired with the removal in OnHidden. Without it, each showing would add another handler,
        // and a hidden menu would go on redrawing.
        PlayerProgress.OnLevelChanged += OnLevelChanged;
        Appear();
    }

    protected override void OnHidden()
    {
        PlayerProgress.OnLevelChanged -= OnLevelChanged;
        sun.HideImmediate();
    }

    // A page's back button takes the place of the settings button.
    protected override void OnFrame() =>
        settingsButton.Active = Navigation.CurrentScreen is not PopupView { Node.DrawOrder: < Layers.Header };

    private static void Offer(TileButton button, LockedTile lockedTwin, bool isUnlocked) =>
        (button.Active, lockedTwin.Active) = (isUnlocked, !isUnlocked);

    /// <summary>
    /// Two lines: the mode's name, then the localised words followed by the level number.
    /// </summary>
    private static string LockedText(TextNames mode, int level) =>
        $"{TextLocalisation.Text(mode)}\n{TextLocalisation.Text(TextNames.ingame125)} {level}";

    /// <summary>
    /// True only between the unlocking and the moment its announcement is recorded as shown.
    /// </summary>
    private static bool IsNew(GameEvent unlocked, GameEvent shown) =>
        PlayerProgress.HasEvent(unlocked) && !PlayerProgress.HasEvent(shown);

    /// <summary>
    /// Clears at once and then three more times, 0.1 s apart, which also catches shields that come
    /// up in the first 0.3 s.
    /// </summary>
    private static IEnumerator ClearSeps()
    {
        for (var pass = 0; pass < 4; pass++)
        {
            GameBootstrap.ClearSeperators();
            yield return Wait.Seconds(0.1f);
        }
    }

    private void OnLevelChanged(int level) => Draw();

    /// <summary>
    /// Asks for the events when the delay is over, not when Draw ran, so an announcement seen in
    /// the meantime keeps the halo dark.
    /// </summary>
    private void SetGlow()
    {
        challengeGlow.Active = IsNew(GameEvent.ChallengesUnlocked, GameEvent.ChallengesUnlockedShown);
        multiplayerGlow.Active = IsNew(GameEvent.MultiplayerUnlocked, GameEvent.MultiplayerUnlockedShown);
    }

    private void OnPlayButtonClick()
    {
        if (IsLocked)
            return;
        Audio.PlaySound(AudioId.MainMenu_PlayClick);
        Navigation.ToGameplayScreen();
    }

    private void OnSettingsButtonClick()
    {
        if (IsLocked)
            return;
        Audio.PlaySound(AudioId.MainMenu_SettingsClick);
        Navigation.ToScreen<SettingsPopupView>();
    }

    private void OnCardCollectionButtonClick()
    {
        if (IsLocked)
            return;
        Audio.PlaySound(AudioId.MainMenu_CollectionClick);
        Navigation.ToCardCollection(isGame: false);
        if (CardSaveUtil.ShouldShowInfo())
            Navigation.ToScreen<CardDownloadInfoPopupView>();
    }

    /// <summary>
    /// The click is tracked before Admit is asked, so refused attempts count too. A refusal opens
    /// nothing and plays no sound.
    /// </summary>
    private void OnMultiplayerButtonClick()
    {
        if (IsLocked)
            return;
        multiplayerGlow.Active = false;
        Tracking.TrackMultiplayerStep(MultiplayerStep.MenuButtonClicked);
        if (!MultiPlayerPopupView.Admit())
            return;
        Navigation.ToScreen<MultiPlayerPopupView>();
        Audio.PlaySound(AudioId.MainMenu_ShopClick);
    }

    /// <summary>
    /// Until the announcement has been recorded as shown, a press leads to it instead of to the
    /// challenges themselves.
    /// </summary>
    private void OnChallengeButtonClick()
    {
        if (PlayerProgress.HasEvent(GameEvent.ChallengesUnlockedShown))
        {
            Audio.PlaySound(AudioId.FacebookClick);
            Navigation.ToScreen<ChallengePopupView>();
            return;
        }
        Navigation.ToScreen<UnlockChallenges>();
        challengeGlow.Active = false;
    }

    private void OnLuckyWheelButtonClick()
    {
        Audio.PlaySound(AudioId.MainMenu_SpinnerClick);
        LuckyWheelPopupView.OpenWheelOrVideo();
    }
}
