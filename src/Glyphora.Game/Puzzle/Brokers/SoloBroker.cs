namespace Vantrel.Gameplay;

/// <summary>
/// What the modes played alone on a numbered level have in common: the main game and the word report.
/// </summary>
public abstract class SoloBroker : GameBroker
{
    protected CrosswordPuzzle Puzzle => LevelInformation.Puzzle;

    public override void SolvePosition(Cell position, bool save, SolutionAnimation animation)
    {
        // The save belongs to the next level by now.
        if (GameBootstrap.IsLevelFinished)
            return;
        SolutionManager.Instance.SolvePosition(Puzzle, position, byRival: false);
        if (save)
            SaveProgress();
        CheckCompleted();
    }

    public override void SolveSecretLetter(string word, char letter, Cell position, bool save)
    {
        LetterBoxManager.Instance.SolveSecretLetter(Puzzle, word, letter, position, -1);
        if (save)
            SaveProgress();
    }

    public void SaveProgress() => SavedGame.SaveLevelProgress(Puzzle);

    /// <summary>Puts a fresh puzzle of the level on the board, in the theme of the next card.</summary>
    protected void Begin(int levelId, Level level)
    {
        LetterBoxViews = [];
        LevelInformation = new LevelInformation
        {
            ThemeInformation = ThemeFactory.Get(),
            LevelId = levelId,
            Level = level,
            Language = LSh.Language,
            Puzzle = CrosswordPuzzleRepository.CreateCrosswordPuzzle(level),
        };
    }
}
