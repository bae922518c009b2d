using Vantrel.Gameplay.Multiplayer;

namespace Vantrel.Navigation;

/// <summary>
/// Owns the screens, each known by its type: one current full screen, and a stack of popups above it. Screens given as
/// a way to make them are made when <see cref="MakeScreens"/> is called, or a few a frame after
/// <see cref="MakeScreensInTurn"/>, which may stop at one of them until <see cref="MakeTheRestInTurn"/>; one that is
/// asked for before its turn is made at once, with those before it.
/// </summary>
public sealed class NavigationComponent : Component
{
    private const int ScreensAFrame = 4;

    private readonly Dictionary<Type, VantrelGameObject> availableScreens = [];
    private readonly Stack<PopupView> popupScreens = [];
    private Func<IEnumerable<VantrelGameObject>>? unmade;
    private IEnumerator<VantrelGameObject>? making;
    private bool isMakingInTurn;
    private Type? lastBeforeTheRest;
    private bool isMakingOne;
    private VantrelGameObject? currentScreen;

    public NavigationComponent(Func<IEnumerable<VantrelGameObject>> screens)
    {
        this.Stretched().DrawnAt(Layers.Screen);
        unmade = screens;
    }

    public NavigationComponent(params IEnumerable<VantrelGameObject> screens)
        : this(() => screens) => MakeScreens();

    public static event Action? OnPopupOpen;

    /// <summary>The last open popup has closed.</summary>
    public static event Action? OnAllPopupsClosed;

    /// <exception cref="InvalidOperationException">No popup is open.</exception>
    public PopupView CurrentPopup => popupScreens.Peek();

    /// <summary>What is in front: the top popup, or else the full screen.</summary>
    public VantrelGameObject? CurrentScreen => IsAnyPopupOpen() ? CurrentPopup : currentScreen;

    private static ProgressIndicator ProgressBar => Scene.Find<ProgressIndicator>(includeHidden: true)!;

    public bool IsAnyPopupOpen() => popupScreens.Count > 0;

    /// <summary>Whether the board is the current screen, with or without popups over it.</summary>
    public bool IsInGameplay() => currentScreen is GameplayView { Active: true };

    public bool IsGameplay() => IsInGameplay() && !IsAnyPopupOpen();

    /// <summary>The screen or popup of a type, open or not.</summary>
    /// <exception cref="KeyNotFoundException">The scene has none.</exception>
    public T Get<T>()
        where T : VantrelGameObject => (T)ScreenOf(typeof(T));

    /// <summary>Switches to a full screen, which leaves the popups as they are, or opens a popup.</summary>
    /// <param name="closePopup">Hides the popup in front until the new popup closes.</param>
    public void ToScreen<T>(bool closePopup = true)
        where T : VantrelGameObject
    {
        Log.Info($"To screen {typeof(T).Name}");
        var screen = Get<T>();
        if (screen is PopupView popup)
            OpenPopup(popup, closePopup);
        else
            SetScreen(screen);
    }

    public void ToStartScreen() => SetScreen(Get<MainMenuView>());

    /// <summary>Hides and shows the current full screen, so that it draws itself anew.</summary>
    public void UpdateCurrentScreen()
    {
        if (currentScreen is not null)
            SetScreen(currentScreen);
    }

    public void ToGameplayScreen() => ToMode<SinglePlayerBroker>(GameMode.SinglePlayer, "To screen game");

    public void ToChallengeScreen() => ToMode<ChallengeBroker>(GameMode.Challenge, "To screen challenge game");

    public void ToMultiplayerGameplayScreen() => ToMode<MultiplayerBroker>(GameMode.MultiPlayer, "To screen mp game");

    public void ToReportScreen() => ToMode<ReportBroker>(GameMode.Report, "To screen game");

    /// <summary>The collection always opens as it does from the menu, also when the board asks for it.</summary>
    public void ToCardCollection(bool isGame)
    {
        ToScreen<CardCollectionView>();
        var collection = Get<CardCollectionView>();
        collection.Open();
        collection.IsGame = false;
    }

    public void ToRegisterView(bool continueWithMp)
    {
        ToScreen<RegisterPopupView>();
        Get<RegisterPopupView>().ToMultiplayerGame = continueWithMp;
    }

    /// <summary>Closes the popup in front, if there is one, and brings back the one below.</summary>
    public void ClosePopup()
    {
        if (!popupScreens.TryPop(out var popup))
            return;
        popup.Active = false;
        if (IsAnyPopupOpen())
            CurrentPopup.Active = true;
        else
            OnAllPopupsClosed?.Invoke();
    }

    public void CloseAllPopups()
    {
        while (IsAnyPopupOpen())
            ClosePopup();
    }

    /// <summary>Forgets the popup in front, without hiding it or telling anybody.</summary>
    public void RemovePopup() => popupScreens.TryPop(out _);

    public void ShowProgressBar() => ProgressBar.Active = true;

    public void HideProgressBar() => ProgressBar.Active = false;

    /// <summary>Whether the screens have been made yet.</summary>
    public bool HasScreens => unmade is null && making is null;

    public void MakeScreens()
    {
        while (MakeNext()) { }
    }

    /// <summary>Makes the screens a few a frame from the next one on, in their order, so that no frame makes them all.</summary>
    /// <param name="upTo">
    /// The last screen made so; those after it wait for <see cref="MakeTheRestInTurn"/>, unless one is asked for.
    /// </param>
    public void MakeScreensInTurn(Type? upTo = null)
    {
        isMakingInTurn = true;
        lastBeforeTheRest = upTo;
    }

    /// <summary>Goes on making the screens in turn past the one that <see cref="MakeScreensInTurn"/> stopped at.</summary>
    public void MakeTheRestInTurn() => lastBeforeTheRest = null;

    protected override void OnFrame()
    {
        for (var made = 0; isMakingInTurn && made < ScreensAFrame && !IsHeldBack && MakeNext(); made++) { }
    }

    private bool IsHeldBack => lastBeforeTheRest is { } last && availableScreens.ContainsKey(last);

    private VantrelGameObject ScreenOf(Type type)
    {
        VantrelGameObject? screen;
        while (!availableScreens.TryGetValue(type, out screen))
            if (!MakeNext())
                throw new KeyNotFoundException($"There is no screen {type.Name}.");
        return screen;
    }

    // The screens are given as a sequence that makes each one as it is reached. A screen that asks for a later one
    // while it is being made finds none, as when they were all made at once.
    private bool MakeNext()
    {
        if (IsDestroyed || isMakingOne)
            return false;
        if (unmade is { } screens)
            (unmade, making) = (null, screens().GetEnumerator());
        if (making is null)
            return false;
        isMakingOne = true;
        bool more;
        try
        {
            more = making.MoveNext();
        }
        finally
        {
            isMakingOne = false;
        }
        if (!more)
        {
            making.Dispose();
            making = null;
            return false;
        }
        var screen = making.Current;
        availableScreens[screen.GetType()] = Node.Spawn(screen.Hidden());
        return true;
    }

    private void SetScreen(VantrelGameObject screen)
    {
        currentScreen?.Active = false;
        // Recorded first, because a screen may ask where the player is, or move on, while it is being shown.
        currentScreen = screen;
        screen.Active = true;
    }

    private void OpenPopup(PopupView popup, bool closePopup)
    {
        popup.Node.BringToFront();
        popup.Active = true;
        if (popupScreens.TryPeek(out var top))
        {
            if (top == popup)
                return;
            if (closePopup)
                top.Active = false;
        }
        popupScreens.Push(popup);
        OnPopupOpen?.Invoke();
    }

    private void ToMode<TBroker>(GameMode mode, string logLine)
        where TBroker : GameBroker
    {
        CurrentGame.GameMode = mode;
        var broker = Scene.Find<TBroker>() ?? throw new KeyNotFoundException($"The scene has no broker for {mode}.");
        var view = Get<GameplayView>();
        view.Active = false;
        // Before the new round starts, or a result that is uncovered on the way would pay again.
        if (mode == GameMode.Report)
            CloseAllPopups();
        view.Initialize(broker);
        GameBootstrap.SetCurrentBroker(broker);
        ToScreen<GameplayView>();
        Log.Info(logLine);
    }
}
