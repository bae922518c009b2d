/*
 * Turns a formed word into board effects, statistics and saved progress. SolveTheWord gets a
 * verdict from the puzzle and passes the word to the handler for that verdict; the handlers for
 * grid words and secret words meet in Celebrate, which saves and starts the ripple. Two flags
 * coordinate the coroutines: animating makes ripples take turns, and animatingLast keeps a second
 * reminder loop from starting. SolvePosition and DismissSelectedWordView let other code reveal a
 * cell or close the bubble without asking for a verdict.
 */
namespace Vantrel.Gameplay;

/// <summary>The board's referee: asks the puzzle what a formed word means, and plays the outcome.</summary>
public sealed class SolutionManager(
    HypeMessageView hypeMessageView,
    SelectedWordView selectedWordView,
    CrosswordView crosswordView,
    BonusWordButtonView bonusWordsButton
) : VantrelSingleton<SolutionManager>
{
    /// <summary>
    /// Counted in frames, not seconds: at 60 frames a second it is a little over 8 seconds.
    /// </summary>
    private const int MostFramesToLand = 500;
    private const int FewWordsLeft = 2;

    private bool animating;
    private bool animatingLast;
    private bool showHype;
    /// <summary>
    /// Kept so that a repeated duplicate can finish the running punch before it starts another.
    /// </summary>
    private Tween? bonusIconPunch;

    /// <summary>A word has gone into the grid; the flag says that it is a secret word.</summary>
    public static event Action<string, bool>? WordFound;

    private static bool IsVariantSkin => AB.Value<GameUI>() > 0;

    private static GameUITestService Skins => GameUITestService.Instance;

    public void SolveTheWord(CrosswordPuzzle puzzle, string word)
    {
        // The switch only picks a handler. Solve takes the word by reference, so the handler gets
        // the text as Solve left it, and a verdict without an arm of its own counts as not found.
        Action<CrosswordPuzzle, string> playOutcome = puzzle.Solve(ref word) switch
        {
            SolveWordResult.Added => OnWordFound,
            SolveWordResult.Duplicate or SolveWordResult.SecretWordDuplicate => OnDuplicate,
            SolveWordResult.Bonusword => OnBonusWordFound,
            SolveWordResult.BonuswordDuplicate => OnBonusWordDuplicate,
            SolveWordResult.SecretWord => OnSecretWordFound,
            _ => OnWordNotFound,
        };
        playOutcome(puzzle, word);
        if (PlayerProgress.HasEvent(GameEvent.FirstTutorialCompleted))
            GameBootstrap.ExitTutorialMode();
    }

    /// <summary>Reveals one cell. Saving and checking for the end are left to the broker.</summary>
    public void SolvePosition(CrosswordPuzzle puzzle, Cell pos, bool byRival)
    {
        // A blank means that no letter belongs at this position, so there is nothing to reveal.
        if (char.IsWhiteSpace(puzzle.GetLetterAtPosition(pos)))
            return;
        if (byRival)
            GetBoxAtPosition(pos)?.OnSolvedByRival();
        else
            GetBoxAtPosition(pos)?.OnFoundViaWheel(0);
        // Runs even when no box was found: the null checks above skip only the animation, not the
        // change to the puzzle.
        puzzle.SolvePosition(pos);
    }

    /// <summary>Ends the bubble for a word that was judged elsewhere.</summary>
    public void DismissSelectedWordView(CrosswordPuzzle puzzle, string word, bool isSecret, bool success)
    {
        if (!success)
        {
            selectedWordView.WordNotFound();
            return;
        }
        selectedWordView.WordFound();
        // A secret word gets its own text whatever showHype says. Otherwise praise needs a word as
        // long as the whole letter set: with 6 letters, a 6-letter word earns it and a 5-letter
        // word does not. The word that completes the grid gets none, as no unsolved word is left.
        if (isSecret)
            hypeMessageView.ShowMessage(TextNames.ingametext57);
        else if (word.Length == puzzle.Letters.Length && puzzle.NextUnsolvedWord is not null)
            ShowHypeMessage();
    }

    public void OnWordNotFound(CrosswordPuzzle puzzle, string word)
    {
        selectedWordView.WordNotFound();
        GameplayStats.WordNotExists(word);
        Skins.BurstAnimationFail();
    }

    /// <summary>On the variant skins the praise waits for the letters to land.</summary>
    public void ShowHypeMessage()
    {
        if (!showHype || !IsShown)
            return;
        if (IsVariantSkin)
            After(0.8f, () => hypeMessageView.ShowMessage(TextNames.NoText));
        else
            hypeMessageView.ShowMessage(TextNames.NoText);
    }

    public void HideSelected() => selectedWordView.WordFound();

    public LetterBox? GetBoxAtPosition(Cell position) => crosswordView.LetterBoxes.GetCrosswordBoxAt(position);

    /// <summary>
    /// Clears both flags, so that a coroutine cut short in an earlier showing cannot block the
    /// ripples or the reminder of this one.
    /// </summary>
    protected override void OnShown()
    {
        (animating, animatingLast) = (false, false);
        // Single-player level 1 gets no praise; level 2 and up, and the other modes, do.
        showHype = !CurrentGame.IsSinglePlayer || LSh.CurrentLevel >= 2;
    }

    private List<LetterBox> BoxesAt(IEnumerable<Cell> cells) => crosswordView.LetterBoxes.GetCrosswordBoxesAt(cells);

    private void OnWordFound(CrosswordPuzzle puzzle, string word)
    {
        var cells = puzzle.Lookup[word];
        foreach (var (index, cell) in cells.Index())
        {
            GetBoxAtPosition(cell)?.OnFoundViaWheel(index);
            puzzle.SolvePosition(cell);
        }
        DismissSelectedWordView(puzzle, word, isSecret: false, success: true);
        Celebrate(puzzle, word, cells, isSecret: false);
        // Runs after the cells are solved, so the count no longer includes this word. With 3 words
        // left nothing happens; the next one found leaves 2 and starts the loop, and animatingLast
        // stops the word after that from starting another.
        if (!animatingLast && puzzle.UnsolvedWordCount <= FewWordsLeft && !GameBootstrap.IsLevelFinished)
            Run(RemindOfLastWords(puzzle));
    }

    private void OnSecretWordFound(CrosswordPuzzle puzzle, string word)
    {
        // The search must find the word, since a null result would throw in the loop. Cells come
        // in letter order, as word[index] is paired with the cell of the same index.
        var cells = SearchSecretWord.Execute(puzzle, word)!;
        foreach (var (index, cell) in cells.Index())
            LetterBoxManager.Instance.SolveSecretLetter(puzzle, word, word[index], cell, index);
        DismissSelectedWordView(puzzle, word, isSecret: true, success: true);
        if (!CurrentGame.IsMultiplayer)
        {
            // Credited at once, whereas the gold for a plain bonus word waits until its flight
            // ends.
            CacheBoxManager.Instance.BonusWordFound(isSecret: true);
            FlyToBonusButton(puzzle, word);
        }
        Celebrate(puzzle, word, cells, isSecret: true);
    }

    private void Celebrate(CrosswordPuzzle puzzle, string word, Cell[] cells, bool isSecret)
    {
        Skins.BurstAnimationSuccess();
        GameplayStats.WordFound(word, isSecret);
        WordFound?.Invoke(word, isSecret);
        SavedGame.SaveLevelProgress(puzzle);
        // The word that completes the grid gets no ripple.
        if (puzzle.UnsolvedWordCount > 0)
            Run(AnimateWord(BoxesAt(cells)));
    }

    private void OnDuplicate(CrosswordPuzzle puzzle, string word)
    {
        selectedWordView.WordNotFound();
        // Both kinds of duplicate arrive here, so a word that has no place as a grid word is
        // looked up as a secret one.
        var cells = puzzle.GetPositionsForWord(word) ?? puzzle.GetPositionsForSecretWord(word)!;
        BoxesAt(cells).ForEach(static box => box.Duplicate());
        GameplayStats.WordDuplicate();
        Skins.BurstAnimationFail();
    }

    // It shakes the bubble like any word that has no place in the grid.
    private void OnBonusWordFound(CrosswordPuzzle puzzle, string word)
    {
        FlyToBonusButton(puzzle, word).OnComplete(() => CacheBoxManager.Instance.BonusWordFound(isSecret: false));
        OnWordNotFound(puzzle, word);
        GameplayStats.IncreaseStat("bonus_count");
        Skins.BurstAnimationSuccess();
        SavedGame.SaveLevelProgress(puzzle);
    }

    private void OnBonusWordDuplicate(CrosswordPuzzle puzzle, string word)
    {
        if (IsVariantSkin)
        {
            var icon = bonusWordsButton.Icon;
            // Completing the old sequence leaves the icon white and at its resting scale, so quick
            // repeats do not add up.
            bonusIconPunch?.Kill(complete: true);
            // The tint and the punch start together; the return to white is set at 0.8 s, when the
            // tint ends, so the sequence lasts 1.6 s.
            bonusIconPunch = Tween
                .Sequence()
                .Append(icon.DOColor(GameBootstrap.ThemeInformation.Color, 0.8f))
                .Join(icon.PunchScale(new Vector2(0.8f), 1, vibrato: 2))
                .Insert(0.8f, icon.DOColor(Color.White, 0.8f));
        }
        bonusWordsButton.Shake(IsVariantSkin ? 1 : 0.6f, new Vector2(35, 0), randomness: 0);
        OnWordNotFound(puzzle, word);
        GameplayStats.WordDuplicate();
    }

    // It flies outside the grid, so that it still arrives, and pays, when the player leaves the level meanwhile.
    private Tween FlyToBonusButton(CrosswordPuzzle puzzle, string word)
    {
        var flyingWord = Node.Spawn(new FlyingWord().DrawnAt(BoardLayout.FlightOrder));
        flyingWord.SetBonusWord(word);
        flyingWord.Node.WorldPosition = selectedWordView.Node.WorldPosition;
        return flyingWord
            .MoveTo(bonusWordsButton.Node.WorldPosition, 0.5f)
            .OnComplete(() =>
            {
                flyingWord.Node.Destroy();
                // The flight may land after the player has moved on, and the old puzzle's count
                // must not be written on another level's button.
                if (IsShown && puzzle == GameBootstrap.Puzzle)
                    bonusWordsButton.SetNumberOfBonusWords(puzzle.NumberOfSolvedBonusWords);
            });
    }

    // One word ripples at a time, once its letters have landed.
    private IEnumerator AnimateWord(List<LetterBox> boxes)
    {
        while (animating)
            yield return null;
        animating = true;
        var frames = 0;
        // The counter rises only while a box still moves. After 500 waits the next check makes it
        // 501, which ends the loop and skips the ripple below.
        while (boxes.Exists(static box => box.IsMoving) && ++frames <= MostFramesToLand)
            yield return null;
        if (frames <= MostFramesToLand)
        {
            foreach (var box in boxes)
            {
                // A 5-letter word takes 5 × 0.1 + 0.2 = 0.7 s, and the next word waits that long.
                yield return Wait.Seconds(0.1f);
                box.AnimateWordFound();
            }
            yield return Wait.Seconds(0.2f);
        }
        // Reset on the skipped path too, or later words would wait forever.
        animating = false;
    }

    private IEnumerator RemindOfLastWords(CrosswordPuzzle puzzle)
    {
        animatingLast = true;
        while (!GameBootstrap.IsLevelFinished)
        {
            yield return Wait.Seconds(15);
            // Collected after the pause, so words solved meanwhile are left out. Distinct keeps a
            // cell where two words cross from being animated twice.
            var cells = puzzle.UnsolvedWords.SelectMany(word => puzzle.Lookup[word]).Distinct();
            BoxesAt(cells).ForEach(static box => box.AnimateLast());
            yield return Wait.Seconds(40);
        }
        animatingLast = false;
    }
}
