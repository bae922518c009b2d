using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay;

/// <summary>
/// The buttons around the wheel and the way back: which of them a player has earned, and what they do.
/// </summary>
public sealed partial class GameplayActionsManager : GameplayObject<GameplayActionsManager>
{
    private const float ShuffleLock = 0.6f;

    // The letters flicker over the first part of their way to their new places.
    private const float ScrambleSeconds = 0.35f;
    private const float DimmedAlpha = 0.2f;

    private Routine? shuffleRoutine;
    private double shuffleTime;

    /// <summary>Set while a finished level turns into gold, which must not be walked out on.</summary>
    public static bool BackClickDisabled { get; set; }

    private static bool IsVariantSkin => AB.Value<GameUI>() > 0;

    private static DragManager Drag => Scene.Find<DragManager>(includeHidden: true)!;

    public void SetupButtonsBasedOnProgress()
    {
        var (level, isPlay) = (LSh.CurrentLevel, !CurrentGame.IsReport);
        var isBeginner = CurrentGame.IsSinglePlayer && level <= 1;
        shuffleButton.Active = isPlay && (!isBeginner || PlayerProgress.HasEvent(GameEvent.FirstTutorialCompleted));
        BonusWordsButton.Active =
            isPlay && (CurrentGame.IsMultiplayer || PlayerProgress.HasEvent(GameEvent.FirstExtraWord));
        hintButton.Active = isPlay && Offers(fromLevel: 3, GameEvent.ThirdTutorialCompleted);
        targetedHintButton.Active = isPlay && Offers(fromLevel: 4, GameEvent.FourthTutorialCompleted);

        bool Offers(int fromLevel, GameEvent taught) =>
            CurrentGame.IsMultiplayer
                ? PlayerProgress.GetCurrentGameType() != MultiplayerGameType.OneVOne
                : CurrentGame.IsChallenge || level >= fromLevel || PlayerProgress.HasEvent(taught);
    }

    public void OnShuffleButtonClick()
    {
        Audio.PlaySound(AudioId.Gameplay_Shuffle);
        Drag.LockFor(ShuffleLock);
        GameBootstrap.ExitTutorialMode();
        GameBootstrap.SwitchedOffPowerUpMode();
        if (IsVariantSkin)
            DimShuffleButton(seconds: 1);
        else
            shuffleButton.PlayPress();
        MoveEveryLetter(gameBroker.WheelLetters);
        Scramble(gameBroker.WheelLetters);
        DestroyWheelAnim();
    }

    public void OnBonusWordButtonClick()
    {
        GameBootstrap.ExitTutorialMode();
        GameBootstrap.SwitchedOffPowerUpMode();
        Navigation.ToScreen<BonusWordsPopupView>();
        DestroyWheelAnim();
    }

    public void OnBackButtonClick()
    {
        if (BackClickDisabled)
            return;
        gameBroker.ExitTheGame();
        PlayerProgress.UpdateLastLevelPauseTime(true);
        Tracking.TrackGameClosed(levelInformation);
    }

    /// <summary>Shows the full cache box on the bonus button, provided that it is full.</summary>
    public void BonusAnimationToFull()
    {
        if (CacheBoxManager.Instance.IsFull)
            BonusWordsButton.ShowFullBox(true);
        else
            BonusAnimationToNormal();
    }

    public void BonusAnimationToNormal()
    {
        BonusWordsButton.ShowFullBox(false);
        if (IsShown)
            BonusWordsButton.SetNumberOfBonusWords(puzzle.NumberOfSolvedBonusWords);
    }

    public void DestroyWheelAnim()
    {
        if (IsShown)
            After(0.05f, GameUITestService.Instance.DestroyAnims);
    }

    /// <summary>For developers: solves the next word.</summary>
    public void FindWord()
    {
        if (!gameBroker.CheckCompleted() && puzzle.NextUnsolvedWord is { } word)
            gameBroker.SolveWord(word);
    }

    /// <summary>For developers. Each word is tried once, as in a match it counts only when the server has it.</summary>
    public void CompleteTheGame()
    {
        foreach (var word in puzzle.UnsolvedWords.Where(word => !gameBroker.CheckCompleted() && !puzzle.IsSolved(word)))
            gameBroker.SolveWord(word);
    }

    /// <summary>For developers: gives every cell to the rival.</summary>
    public void LoseChallenge()
    {
        foreach (var cell in puzzle.GetAllPositionsAsSet())
            ChallengeSolutionManager.Instance.Solve(cell, false);
    }

    public void OnReactionsButtonClick()
    {
        if (Scene.Find<Multiplayer.MultiplayerReactionsManager>() is { IsReacting: false })
            Scene.Find<Multiplayer.ReactionView>(includeHidden: true)!.Active = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        hintButton.Clicked += OnHintButtonClick;
        targetedHintButton.Clicked += OnTargetedHintButtonClick;
        shuffleButton.Clicked += OnShuffleButtonClick;
        BonusWordsButton.Clicked += OnBonusWordButtonClick;
        reactionsButton.Clicked += OnReactionsButtonClick;
        Drag.OnDragChange += OnDragChange;
    }

    protected override void OnShown()
    {
        HeaderView.Instance.BackListener(OnBackButtonClick);
        DrawAccordingToTheme();
        SetupPowerUpAmounts();
        SetupButtonsBasedOnProgress();
        BonusAnimationToFull();
    }

    // Neither an armed hint nor the list of this level's words may turn up in whatever comes next. A hint that was
    // paid for and not used goes back, whichever way the player leaves.
    protected override void OnHidden()
    {
        shuffleButton.KillTweens();
        PlayerProgress.PowerUpAmountListener = null;
        GameBootstrap.SwitchedOffPowerUpMode();
        if (Navigation.CurrentScreen is BonusWordsPopupView)
            Navigation.ClosePopup();
    }

    private static void MoveEveryLetter(List<WheelLetterView> letters)
    {
        if (letters.Count < 2)
            return;
        WheelLetterView[] order = [.. letters];
        while (order.Zip(letters).Any(pair => pair.First == pair.Second))
            order = order.Shuffled();
        Vector2[] places = [.. letters.Select(letter => letter.TargetPosition)];
        foreach (var (letter, place) in order.Zip(places))
            letter.SetPosition(place);
    }

    private void Scramble(List<WheelLetterView> letters)
    {
        if (letters.Count < 2)
            return;
        var own = string.Concat(letters.Select(letter => letter.Letter));
        scramble.Flicker(
            [.. letters.Select(letter => letter.Face)],
            own,
            ScrambleSeconds,
            () => letters.ForEach(letter => letter.ShowOwnLetter())
        );
    }

    // In the hub the button lies across the selection line, so it steps back during a drag.
    private void OnDragChange(bool isDrag)
    {
        if (IsShown && IsVariantSkin)
            DimShuffleButton(isDrag ? 5 : 0.2f);
    }

    private void DimShuffleButton(float seconds)
    {
        shuffleTime = Clock.Time + seconds;
        if (shuffleRoutine is not { IsDone: false })
            shuffleRoutine = Run(ShuffleRoutine());
    }

    private IEnumerator ShuffleRoutine()
    {
        shuffleButton.FadeTo(DimmedAlpha, 0.2f);
        yield return Wait.Until(() => Clock.Time >= shuffleTime);
        shuffleButton.FadeTo(1, 0.2f);
    }
}
