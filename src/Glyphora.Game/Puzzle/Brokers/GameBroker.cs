namespace Vantrel.Gameplay;

/// <summary>
/// The seam between the one board and the four game modes. The board's managers ask the mode's broker what a word, a
/// hint or a full grid means, and share the live board through it.
/// </summary>
public abstract class GameBroker : VantrelGameObject
{
    /// <summary>True once the gameplay screen has set the level up.</summary>
    public const string LevelReadyKey = "levelReady";

    /// <summary>The level of a challenge or a match, which the gameplay screen waits for.</summary>
    public const string CurrentLevelKey = "CurrentLevel";

    public const string LevelLanguageKey = "LevelLanguage";

    private readonly Dictionary<string, object?> informationBag = [];

    /// <summary>There is none until the mode has loaded its first level.</summary>
    public LevelInformation LevelInformation { get; set; } = null!;

    public List<WheelLetterView> WheelLetters { get; set; } = [];

    /// <summary>How close to the centre of a wheel letter the pointer selects it.</summary>
    public float SelectableRadius { get; set; }

    /// <summary>In the order they were selected.</summary>
    public List<WheelLetterView> SelectedLetters { get; private set; } = [];

    /// <summary>A box for every cell of the grid's rectangle, blank ones included.</summary>
    public List<LetterBox> LetterBoxViews { get; set; } = [];

    public Vector2 DragPosition { get; set; }

    /// <summary>Prepares the mode for a new level, starting with a fresh <see cref="LetterBoxViews"/>.</summary>
    public abstract void Initialize();

    public abstract void SolveWord(string word);

    public abstract void SolvePosition(Cell position, bool save, SolutionAnimation animation);

    public virtual void SolvePositions(IEnumerable<Cell> positions)
    {
        foreach (var position in positions)
            SolvePosition(position, true, SolutionAnimation.None);
    }

    /// <summary>Ends the level if its grid is full, and tells whether it is over.</summary>
    public virtual bool CheckCompleted()
    {
        if (GameBootstrap.IsLevelFinished)
            return true;
        if (!LevelInformation.Puzzle.IsPuzzleCompleted())
            return false;
        CompleteTheGame(isForced: false, showCompleteScreen: true);
        return true;
    }

    /// <summary>Ends the level; <paramref name="isForced"/> when it was left or lost before it was solved.</summary>
    public abstract void CompleteTheGame(bool isForced, bool showCompleteScreen);

    public abstract void SolveSecretLetter(string word, char letter, Cell position, bool save);

    public abstract void ExitTheGame();

    public virtual void ResetInformation() => informationBag.Clear();

    public virtual T? GetInformation<T>(string key) =>
        informationBag.GetValueOrDefault(key) is { } value ? (T)value : default;

    public virtual void SetInformation<T>(string key, T value) => informationBag[key] = value;

    /// <summary>Ends when the key has a value or the time is up; 0 waits without limit.</summary>
    public virtual Wait WaitForInformation(string key, float timeOutInSeconds) =>
        WaitUntil(() => informationBag.GetValueOrDefault(key) is not null, timeOutInSeconds);

    /// <summary>Pays for a power-up; false when the player cannot afford it.</summary>
    public virtual bool CouldBuy(WalletBehavior walletBehavior, int goldAmount, PowerUpType powerUpType) =>
        walletBehavior.SpendGold(goldAmount, powerUpType);

    public virtual int PowerUpAmount(PowerUpType powerUpType) => PlayerProgress.PowerUpAmount(powerUpType);

    /// <summary>Takes the selection and shows the word it forms above the wheel.</summary>
    public void UpdateSelectedLetters(List<WheelLetterView> selectedLetters)
    {
        SelectedLetters = selectedLetters;
        Scene.Find<SelectedWordView>()?.SetWord(WheelLetterView.Spell(selectedLetters));
    }
}
