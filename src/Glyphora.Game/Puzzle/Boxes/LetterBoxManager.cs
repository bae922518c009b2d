/*
 * Pairs each call that animates a box with the matching change to the puzzle. Initialize in the
 * base class must have run first, as it supplies the puzzle and the broker. Hints also save and
 * check for the end of the level here; the other paths leave both to their callers.
 */
namespace Vantrel.Gameplay;

/// <summary>Applies an event to a box and to the puzzle together, so that the two never disagree.</summary>
public sealed class LetterBoxManager(CrosswordView crosswordView) : GameplayObject<LetterBoxManager>
{
    public void Created(LetterBox box) => box.OnNotFoundBoxAppear();

    public void SolvedFromProgress(LetterBox box)
    {
        box.OnFoundBoxAppear();
        puzzle.SolvePosition(box.Position);
    }

    public void Hint(LetterBox box)
    {
        box.OnFoundViaHint();
        RecordHint(box);
    }

    public void TargetedHint(LetterBox box)
    {
        box.OnFoundViaTargetedHint();
        RecordHint(box);
    }

    public void SolvedByOther(LetterBox box)
    {
        box.OnSolvedByRival();
        puzzle.SolvePosition(box.Position);
    }

    /// <summary>
    /// The box comes from ToSecret, not from the caller, because a blank cell has to give way to a
    /// letter box first. The puzzle passed in hides the inherited field of that name.
    /// </summary>
    public void SolveSecretLetter(CrosswordPuzzle puzzle, string word, char c, Cell position, int charIdx)
    {
        crosswordView.ToSecret(c, position).OnSecretFound(charIdx);
        puzzle.SolveSecretLetter(word, position, c);
    }

    public void SecretFromProgress(CrosswordPuzzle puzzle, string word, char c, Cell position)
    {
        crosswordView.ToSecret(c, position).OnSecretFromProgress();
        puzzle.SolveSecretLetter(word, position, c);
    }

    public void SolveSecretLetterByRival(CrosswordPuzzle puzzle, string word, char c, Cell position, int i)
    {
        crosswordView.ToSecret(c, position).OnSecretSolvedByRival(i);
        puzzle.SolveSecretLetter(word, position, c);
    }

    /// <summary>
    /// The order matters: the save must already contain the new cell, and the check comes last
    /// because it may end the level.
    /// </summary>
    private void RecordHint(LetterBox box)
    {
        puzzle.SolvePosition(box.Position);
        SavedGame.SaveLevelProgress(puzzle);
        gameBroker.CheckCompleted();
    }
}
