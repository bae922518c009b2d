namespace Vantrel.Gameplay;

/// <summary>
/// One cell of the grid. The board tells it what has happened to it, and its kind decides how that looks and sounds.
/// Every such call only starts an animation and returns; a blank cell ignores them all.
/// </summary>
public abstract class LetterBox : Component
{
    private bool invokedFound;

    /// <summary>Raised once, when it is first found.</summary>
    public event Action<LetterBox>? OnPositionSolved;

    public CrosswordPuzzle Puzzle { get; private set; } = null!;

    public Cell Position { get; private set; }

    public Vector2 TargetSize { get; private set; }

    public string ThemeName { get; private set; } = "";

    /// <summary>A space in a blank cell.</summary>
    public char Letter { get; private set; }

    public string Id => $"{Position.X}-{Position.Y}";

    /// <summary>Its distance from the top left corner in steps; the grid comes and goes in diagonal waves.</summary>
    public int Diagonal => Position.X + Position.Y;

    public virtual bool IsEmpty => false;

    public bool IsSecret { get; protected set; }

    /// <summary>Its letter has not landed yet.</summary>
    public bool IsMoving { get; protected set; }

    /// <summary>True as soon as it is solved, although the letter may still be on its way.</summary>
    public bool IsFound
    {
        get;
        protected set
        {
            field = value;
            if (value)
                InvokePositionSolved();
        }
    }

    public virtual void Configure(
        CrosswordPuzzle puzzle,
        string themeName,
        char letter,
        Cell position,
        Vector2 targetSize
    )
    {
        (Puzzle, ThemeName, Letter, Position, TargetSize) = (puzzle, themeName, letter, position, targetSize);
        SetTheme(themeName);
    }

    public void InvokePositionSolved()
    {
        if (invokedFound)
            return;
        invokedFound = true;
        OnPositionSolved?.Invoke(this);
    }

    public void DestroySelf() => Node.Destroy();

    public virtual void SetTheme(string themeName) { }

    public virtual void OnNotFoundBoxAppear() { }

    /// <summary>Appears already solved.</summary>
    public virtual void OnFoundBoxAppear() { }

    /// <summary>
    /// Filled by a formed word, whose letter <paramref name="charIdx"/> it is; also if it was found before.
    /// </summary>
    public virtual void OnFoundViaWheel(int charIdx) { }

    public virtual void OnFoundViaHint() { }

    public virtual void OnFoundViaTargetedHint() { }

    /// <summary>Filled by a secret word; -1 for a letter that does not come from the formed word.</summary>
    public virtual void OnSecretFound(int charIdx) { }

    public virtual void OnSecretFromProgress() { }

    public virtual void OnSolvedByRival() { }

    public virtual void OnSecretSolvedByRival(int i) { }

    /// <summary>Offers itself to the targeted hint.</summary>
    public virtual void LightUp() { }

    public virtual void LightOff() { }

    /// <summary>Its word was formed a second time.</summary>
    public virtual void Duplicate() { }

    /// <summary>Its part in the ripple over a word that has landed.</summary>
    public virtual void AnimateWordFound() { }

    /// <summary>A nudge: its word is one of the last to be found.</summary>
    public virtual void AnimateLast() { }

    /// <summary>Its word has won a double spin.</summary>
    public virtual void Glow() { }

    public virtual void Disappear() { }

    /// <summary>Turns into gold at the end of a level.</summary>
    public virtual void DisappearAfterReward() { }
}
