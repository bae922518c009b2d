namespace Vantrel.Challenges;

/// <summary>
/// A game of a challenge: words score against the opponent, power-ups come from the challenge's own allowance, and
/// the outcome is written into the stored challenge.
/// </summary>
public sealed class ChallengeBroker : GameBroker
{
    private const float PauseBeforeResult = 1.5f;

    private static Challenge Challenge => ChallengesData.Playing;

    private static ChallengeSolutionManager Scores => ChallengeSolutionManager.Instance;

    private CrosswordPuzzle Puzzle => LevelInformation.Puzzle;

    public override void Initialize() => LetterBoxViews = [];

    public override void SolveWord(string word)
    {
        if (GameBootstrap.IsLevelFinished)
            return;
        SyncWordSolution(Puzzle.GetPossibleSolution(ref word), word);
        SolutionManager.Instance.SolveTheWord(Puzzle, word);
        // At once, so that leaving or quitting right after the last word cannot cost the game.
        CheckCompleted();
    }

    public override void SolvePosition(Cell position, bool save, SolutionAnimation animation)
    {
        SolutionManager.Instance.SolvePosition(Puzzle, position, byRival: false);
        SycnSolvedPosition(position);
    }

    public override void SolveSecretLetter(string word, char letter, Cell position, bool save) { }

    // An armed hint goes back to the challenge before its state is stored.
    public override void ExitTheGame()
    {
        GameBootstrap.ExitTutorialMode();
        GameBootstrap.SwitchedOffPowerUpMode();
        CompleteTheGame(isForced: true, showCompleteScreen: true);
    }

    public override bool CouldBuy(WalletBehavior walletBehavior, int goldAmount, PowerUpType powerUpType)
    {
        if (PowerUpAmount(powerUpType) <= 0)
            return false;
        Challenge.HintAmounts[powerUpType]--;
        PlayerProgress.PowerUpAmountListener?.Invoke();
        SaveChallenge();
        return true;
    }

    public override int PowerUpAmount(PowerUpType powerUpType) => Challenge.HintAmounts.GetValueOrDefault(powerUpType);

    /// <summary>A game ends once. Leaving loses it, and so does a tie.</summary>
    public override void CompleteTheGame(bool isForced, bool showCompleteScreen)
    {
        if (GameBootstrap.IsLevelFinished)
            return;
        // The allowance is for all games of the challenge, so a hint that the opponent left no cell for goes back.
        if (GameBootstrap.PowerUpType == PowerUpType.TargetedHint)
            GameBootstrap.SwitchedOffPowerUpMode();
        GameBootstrap.LevelFinished();
        HeaderView.Instance.LevelFinished();
        var won = !isForced && Scores.MyScore > Scores.OtherScore;
        if (won)
            RecordWin(Challenge);
        else
            RecordLoss(Challenge);
        if (showCompleteScreen)
            Run(ShowLevelCompleteScreen(wait: !isForced));
        Tracking.TrackPuzzleCompleted(LevelInformation);
        if (won)
            SolutionManager.Instance.ShowHypeMessage();
    }

    private static void RecordWin(Challenge challenge)
    {
        challenge.IsWonLastGame = true;
        challenge.IsWon = challenge.CurrentLevel == challenge.TotalLevelNumber;
        challenge.CurrentLevel++;
        challenge.Lives++;
        if (challenge.IsWon)
            ChallengesData.SaveWonChallenge(challenge);
        else
            SaveChallenge();
    }

    private static void RecordLoss(Challenge challenge)
    {
        challenge.IsWonLastGame = challenge.IsWon = false;
        if (challenge.Lives > 0)
            (challenge.InterCount, challenge.TargetInterCount) = (0, challenge.TotalLives - challenge.Lives);
        SaveChallenge();
    }

    private static void SaveChallenge() => ChallengesData.SaveChallenge(Challenge);

    private static void SycnSolvedPosition(Cell position) => Scores.Solve(position, playerSolved: true);

    private void SyncWordSolution(SolveWordResult resultType, string word)
    {
        if (resultType is not (SolveWordResult.Added or SolveWordResult.SecretWord))
            return;
        foreach (var cell in CreateSolvedPositionsForWord(word, isSecret: resultType == SolveWordResult.SecretWord))
            SycnSolvedPosition(cell);
    }

    private Cell[] CreateSolvedPositionsForWord(string word, bool isSecret) =>
        (isSecret ? SearchSecretWord.Execute(Puzzle, word) : Puzzle.GetPositionsForWord(word)) ?? [];

    private IEnumerator ShowLevelCompleteScreen(bool wait)
    {
        if (wait)
            yield return Wait.Seconds(PauseBeforeResult);
        // The opponent does not wait for a player who is in the shop, which must not come back over the next game.
        Navigation.CloseAllPopups();
        Navigation.ToScreen<LevelCompleteView>(closePopup: true);
    }
}
