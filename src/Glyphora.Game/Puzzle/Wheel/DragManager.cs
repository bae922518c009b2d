namespace Vantrel.Gameplay;

/// <summary>
/// Turns the pointer into a selection of wheel letters and hands the word to the broker on release. While a targeted
/// hint is armed, a press on an unsolved box fires it instead.
/// </summary>
public sealed class DragManager : GameplayObject<DragManager>
{
    private const float PauseAfterResume = 0.5f;
    private const float PowerUpGrace = 0.4f;

    // The way between two pointer events is tested this finely, which is well below the size of a letter.
    private const float SweepStep = 12;

    private List<WheelLetterView> selectedLetters = [];
    private bool forceSelect;
    private bool dragging;
    private bool pressRefused;
    private double lockedTill;
    private double enterTime;

    /// <summary>True when a drag starts and false when it ends.</summary>
    public event Action<bool>? OnDragChange;

    public bool Dragging => forceSelect || dragging;

    /// <summary>Whether a press would start a drag now.</summary>
    public bool CanDrag => !GameBootstrap.IsPowerUpMode && IsBoardOpen && Clock.Time > lockedTill && !HasJustResumed;

    private static bool IsBoardOpen => GameBootstrap.IsGameplay && !GameBootstrap.IsGameplayLocked;

    private static bool IsAiming => GameBootstrap.PowerUpType == PowerUpType.TargetedHint && IsBoardOpen;

    private bool HasJustResumed => Clock.Time < enterTime + PauseAfterResume;

    /// <summary>Drops a drag under way without submitting it, and takes no new one for a while.</summary>
    public void LockFor(float time)
    {
        dragging = false;
        OnDragChange?.Invoke(false);
        lockedTill = Clock.Time + time;
    }

    /// <summary>Poses a word for a screenshot. The pointer is ignored from then on.</summary>
    public void ForceSelect(string targetWord)
    {
        forceSelect = true;
        selectedLetters = [];
        foreach (var letter in targetWord)
            Select(gameBroker.WheelLetters.First(view => view.Letter == letter && view.SelectionIndex == 0));
        UpdateForceSelect();
    }

    public void UpdateForceSelect()
    {
        if (selectedLetters is [.., var last])
            gameBroker.DragPosition = last.Node.WorldPosition;
    }

    protected override void OnShown() => (lockedTill, enterTime) = (0, double.MinValue);

    protected override void OnHidden() => Abandon();

    protected override void EnterApplication() => enterTime = Clock.Time;

    // The button may be let go while the window is away, and that must not submit half a word.
    protected override void ExitApplication()
    {
        if (!dragging)
            return;
        Abandon();
        Scene.Find<SelectedWordView>()?.Clear();
        OnDragChange?.Invoke(false);
    }

    protected override void OnFrame()
    {
        pressRefused &= Pointer.IsDown;
        if (forceSelect || HasJustResumed)
            return;
        if (!Pointer.IsDown || pressRefused || !(CanDrag || IsAiming))
        {
            if (dragging)
                FinishDrag();
            return;
        }

        gameBroker.DragPosition = Pointer.Position;
        if (dragging)
            HandleDrag(Pointer.Trail);
        else if (TakesPress())
            StartDrag();
        else
            pressRefused = true;
    }

    private bool TakesPress()
    {
        if (Pointer.Target?.GetInParents<Button>() is not null)
            return false;
        if (!GameBootstrap.IsPowerUpMode)
            return true;
        var box = gameBroker.LetterBoxViews.Find(box => !box.IsEmpty && box.Node.Contains(Pointer.Position));
        if (box is not { IsFound: false })
            return true;
        LetterBoxManager.Instance.TargetedHint(box);
        return false;
    }

    private void StartDrag()
    {
        ClearSelection();
        GameUITestService.Instance.LoopingAnimations();
        if (GameBootstrap.IsPowerUpMode)
            After(PowerUpGrace, () => GameBootstrap.SwitchedOffPowerUpMode());
        SetDragging(true);
        Touch(Pointer.Position);
    }

    private void FinishDrag()
    {
        GameUITestService.Instance.DestroyAnims();
        var word = WheelLetterView.Spell(selectedLetters);
        ClearSelection();
        SolveTheWord(word);
        SetDragging(false);
    }

    private void SetDragging(bool value)
    {
        if (CanDrag)
            OnDragChange?.Invoke(value);
        dragging = value;
    }

    private void HandleDrag(IReadOnlyList<Vector2> trail)
    {
        for (var i = 1; i < trail.Count; i++)
        {
            var steps = MathF.Ceiling(Vector2.Distance(trail[i - 1], trail[i]) / SweepStep);
            for (var step = 1; step < steps; step++)
                Touch(Vector2.Lerp(trail[i - 1], trail[i], step / steps));
            Touch(trail[i]);
        }
        Touch(Pointer.Position);
    }

    private void Touch(Vector2 point)
    {
        foreach (var letter in gameBroker.WheelLetters)
        {
            if (Vector2.Distance(letter.Node.WorldPosition, point) > gameBroker.SelectableRadius)
                continue;
            if (letter.SelectionIndex == 0)
                Select(letter);
            else if (letter.SelectionIndex == selectedLetters.Count - 1)
                TakeBackLast();
            return;
        }
    }

    private void Select(WheelLetterView letter)
    {
        selectedLetters.Add(letter);
        letter.ShowSelection(true, selectedLetters.Count, force: false);
        gameBroker.UpdateSelectedLetters(selectedLetters);
    }

    private void TakeBackLast()
    {
        selectedLetters[^1].ShowSelection(false, selectedLetters.Count, force: false);
        selectedLetters.RemoveAt(selectedLetters.Count - 1);
        gameBroker.UpdateSelectedLetters(selectedLetters);
    }

    private void ClearSelection()
    {
        selectedLetters.ForEach(static letter => letter.ShowSelection(false, 0, force: false));
        gameBroker.UpdateSelectedLetters(selectedLetters = []);
    }

    private void Abandon()
    {
        dragging = false;
        ClearSelection();
    }

    private void SolveTheWord(string word)
    {
        if (word == "")
            return;
        // Counted first: the last word ends the game, and the count belongs to this one.
        if (CurrentGame.IsChallenge)
            ChallengeSolutionManager.WordFormCount++;
        gameBroker.SolveWord(word);
    }
}
