namespace Vantrel.Economy;

/// <summary>
/// The bar across the top of every screen. Each screen asks for its own layout, which slides the bar's elements in
/// or out; a short history lets a popup put back the one before, and the back button acts for whoever asked last.
/// </summary>
public sealed partial class HeaderView : VantrelSingleton<HeaderView>
{
    private const float SlideSeconds = 1;
    private const float LongestSetup = 1.5f;
    private const float DoubleClickSeconds = 0.3f;
    private const int LongestHistory = 6;

    private readonly List<Action> buffer = [];
    private readonly List<Action> backListener = [];
    private readonly List<Tween> sequences = [];
    private bool revert;
    private bool isSetUp;
    private Action? askedEarly;

    [Flags]
    private enum Shown
    {
        Nothing = 0,
        LevelName = 1,
        Back = 2,
        Shop = 4,
    }

    public void MainMenu() => Apply(MainMenu, Shown.Shop);

    /// <summary>A new player has no way back until the first tutorial is done.</summary>
    public void SinglePlayerGame()
    {
        var canLeave = LSh.CurrentLevel > 1 || PlayerProgress.HasEvent(GameEvent.FirstTutorialCompleted);
        Apply(SinglePlayerGame, Shown.LevelName | Shown.Shop | (canLeave ? Shown.Back : Shown.Nothing));
    }

    public void GrammarQuestion() => Apply(GrammarQuestion, Shown.Nothing);

    public void GeoQuestion() => Apply(GeoQuestion, Shown.Nothing);

    public void Report() => Apply(Report, Shown.Nothing);

    public void LevelFinished() => Apply(LevelFinished, Shown.Shop);

    public void MiniGame() => Apply(MiniGame, Shown.Shop);

    public void ChallengeGame() => Apply(ChallengeGame, Shown.Back | Shown.Shop);

    public void MultiplayerGame() => Apply(MultiplayerGame, Shown.Back | Shown.Shop);

    public void Shop() => Apply(Shop, Shown.Back | Shown.Shop);

    public void CardCollection() => Apply(CardCollection, Shown.Back | Shown.Shop);

    public void ChallengePopup() => Apply(ChallengePopup, Shown.Back | Shown.Shop);

    public void MultiplayerPopup() => Apply(MultiplayerPopup, Shown.Back | Shown.Shop);

    /// <summary>Goes back to the layout before the newest one.</summary>
    public void Revert()
    {
        revert = true;
        if (buffer.Count > 0)
            buffer.RemoveAt(buffer.Count - 1);
        if (buffer is [.., var previous])
            previous();
    }

    /// <summary>Makes the back button run this action next, once.</summary>
    public void BackListener(Action action) => backListener.Add(action);

    /// <summary>
    /// Runs the newest handler. Those of views that have gone by another way are dropped, or the press would be lost,
    /// or close something else. An open popup goes first, even if the board below it has asked since.
    /// </summary>
    public void Back()
    {
        backListener.RemoveAll(handler => handler.Target is Component { IsShown: false });
        if (backListener.Count == 0)
            return;
        var popup = backListener.FindLastIndex(handler => handler.Target is PopupView);
        var index = popup >= 0 ? popup : backListener.Count - 1;
        var newest = backListener[index];
        backListener.RemoveAt(index);
        newest();
    }

    /// <summary>Slides the gold counter in without changing the layout.</summary>
    public void ShowShop() => Show(shopButton, SlideSeconds, 0);

    public void Show(Node element, float time, float buffer)
    {
        element.Active = true;
        element.Interactable = true;
        Slide(element, targetPositions[element], alpha: 1, time, buffer);
    }

    public void Hide(Node element, float time, float buffer)
    {
        element.Interactable = false;
        var slide = Slide(element, startPositions[element], alpha: 0, time, buffer);
        slide.OnComplete(() => element.Active = false);
        if (time == 0)
            slide.Kill(complete: true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        backButton.Clicked += OnBackClick;
        buffer.Add(MainMenu);
        foreach (var element in targetPositions.Keys)
            Hide(element, 0, 0);
        Run(Setup());
    }

    // The second half of a double click would leave the game under the shop too, and that gives up a match.
    private void OnBackClick()
    {
        Node.Interactable = false;
        Tween.Sequence().InsertCallback(DoubleClickSeconds, () => Node.Interactable = true);
        Back();
    }

    private IEnumerator Setup()
    {
        yield return WaitForGameLoad(LongestSetup);
        isSetUp = true;
        if (PlayerProgress.HasEvent(GameEvent.LanguageSelected))
            MainMenu();
        askedEarly?.Invoke();
    }

    private void Apply(Action layout, Shown shown)
    {
        if (!isSetUp)
        {
            askedEarly = layout;
            return;
        }

        // Back is the only way out of the shop, so what a board asks for meanwhile waits until the shop has closed.
        if (!revert && layout != Shop && buffer is [.., var top] && top == Shop && Scene.Find<ShopView>() is not null)
        {
            buffer.Insert(buffer.Count - 1, layout);
            return;
        }

        KillPrev();
        AddAction(layout);
        // In a running match or challenge the way back gives the game up, which no stray Escape should do.
        backButton.AnswersBack = layout != MultiplayerGame && layout != ChallengeGame;
        Move(levelName, Shown.LevelName);
        Move(backButton.Node, Shown.Back);
        Move(shopButton, Shown.Shop);

        void Move(Node element, Shown flag)
        {
            if (shown.HasFlag(flag))
                Show(element, SlideSeconds, 0);
            else
                Hide(element, SlideSeconds, 0);
        }
    }

    // An element also fades, because a wide window shows what lies beyond the edge of the canvas.
    private Tween Slide(Node element, Vector2 position, float alpha, float time, float delay)
    {
        var sequence = Tween
            .Sequence()
            .AppendInterval(delay)
            .Append(element.SlideTo(position, time))
            .Join(element.FadeTo(alpha, time / 2));
        sequences.Add(sequence);
        return sequence;
    }

    private void KillPrev()
    {
        sequences.ForEach(sequence => sequence.Kill());
        sequences.Clear();
    }

    private void AddAction(Action layout)
    {
        if (revert)
        {
            revert = false;
            return;
        }
        if (buffer is [.., var newest] && newest == layout)
            return;
        while (buffer.Count >= LongestHistory)
            buffer.RemoveAt(0);
        buffer.Add(layout);
    }
}
