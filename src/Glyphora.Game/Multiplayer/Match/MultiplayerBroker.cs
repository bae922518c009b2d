using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>
/// What a word, a full grid and the back button mean in a match. A revealed cell is never put on the board here: it
/// goes to the match's shared list and comes back like the other player's, so both boards fill in the same order.
/// </summary>
public sealed class MultiplayerBroker : GameBroker
{
    private const float PauseBeforeResult = 1.5f;

    private readonly PlayerRepository playerRepository = new();
    private SolvedPositionRepository solvedPositionRepository = null!;
    private bool hasResult;

    private static MultiplayerSolutionSyncManager Sync => MultiplayerSolutionSyncManager.Instance;

    private CrosswordPuzzle Puzzle => LevelInformation.Puzzle;

    public override void Initialize()
    {
        LetterBoxViews = [];
        solvedPositionRepository = new SolvedPositionRepository();
        hasResult = false;
    }

    public override void SolveWord(string word)
    {
        var result = Puzzle.GetPossibleSolution(ref word);
        if (result is not (SolveWordResult.Added or SolveWordResult.SecretWord))
        {
            SolutionManager.Instance.SolveTheWord(Puzzle, word);
            return;
        }

        var isSecret = result == SolveWordResult.SecretWord;
        var cells = isSecret ? SearchSecretWord.Execute(Puzzle, word) : Puzzle.GetPositionsForWord(word);
        var entries = cells!
            .Zip(word, (cell, letter) => Entry(cell, letter) with { IsSecret = isSecret, Word = word })
            .Where(entry => !IsOpenFromTheStart(entry.Cell))
            .ToList();
        if (entries is [var first, ..])
            Sync.DismissWordViewCommandId = first.CommandId;
        entries.ForEach(Send);
    }

    public override void SolvePosition(Cell position, bool save, SolutionAnimation animation)
    {
        if (!IsOpenFromTheStart(position))
            Send(Entry(position, Puzzle.GetLetterAtPosition(position)));
    }

    /// <summary>Secret letters come through the shared list.</summary>
    public override void SolveSecretLetter(string word, char letter, Cell position, bool save) { }

    public override void CompleteTheGame(bool isForced, bool showCompleteScreen)
    {
        GameBootstrap.LevelFinished();
        ReturnArmedHint();
        HeaderView.Instance.LevelFinished();
        if (showCompleteScreen && BookResult())
            After(PauseBeforeResult, () => Navigation.ToScreen<LevelCompleteView>(true));
        _ = LeaveQueue();
        _ = new GameRepository().MarkFinished(CurrentMatch.GameId);
        Tracking.TrackPuzzleCompleted(LevelInformation);
        if (!isForced)
            SolutionManager.Instance.ShowHypeMessage();
    }

    public override void ExitTheGame()
    {
        GameBootstrap.ExitTutorialMode();
        GameBootstrap.ExitPowerUpMode();

        // The result is on its way: leaving now would turn it into a forfeit.
        if (!hasResult)
            Run(CurrentMatch.IsOneVOne ? Forfeit() : LeavePartner());
    }

    /// <summary>Leaves a match that cannot go on, without a result, and tells the player why.</summary>
    public void Abandon(TextNames reason)
    {
        ReturnArmedHint();
        GameBootstrap.UnlockGameplay();
        Navigation.CloseAllPopups();
        Navigation.ToStartScreen();
        ToastMessageGlobal.Show(TextLocalisation.Text(reason), 3, null);
    }

    private static SolvedPosition Entry(Cell cell, char letter) =>
        new()
        {
            Letter = letter,
            X = cell.X,
            Y = cell.Y,
            Solver = CurrentMatch.MyPasscode,
            Score = 1,
        };

    // It has been paid for, and a match can end while the player is still taking aim.
    private static void ReturnArmedHint()
    {
        if (GameBootstrap.PowerUpType == PowerUpType.TargetedHint)
            GameBootstrap.SwitchedOffPowerUpMode();
    }

    private static Task LeaveQueue() =>
        RatingAwareGameQueueRepository.OfCurrentMatch(LSh.Language).RevokeApplication(CurrentMatch.MyPasscode);

    private bool IsOpenFromTheStart(Cell cell) => Puzzle.InitiallyOpenPositions.ContainsKey(cell);

    private void Send(SolvedPosition entry) => _ = Failures.Ignore(() => solvedPositionRepository.Solve(entry));

    /// <summary>False when this match has been booked already.</summary>
    private bool BookResult()
    {
        if (hasResult)
            return false;
        hasResult = true;
        MultiplayerParticipantManager.Instance.CalculateScore(Sync.MyScore, Sync.OtherScore);
        return true;
    }

    private IEnumerator Forfeit()
    {
        var round = GameBootstrap.Round;
        MultiplayerParticipantManager.Instance.IAmExited();
        BookResult();
        Navigation.ToScreen<LevelCompleteView>(true);
        yield return playerRepository.MarkPlayerExit(CurrentMatch.GameId, CurrentMatch.AmIHosting);

        // On a slow line the player may be in the next game by now.
        if (round != GameBootstrap.Round)
            yield break;
        if (GameBootstrap.IsGameplay)
            CompleteTheGame(isForced: true, showCompleteScreen: true);
        yield return LeaveQueue();
    }

    private IEnumerator LeavePartner()
    {
        Navigation.ToStartScreen();
        yield return playerRepository.RemovePlayer(CurrentMatch.GameId, CurrentMatch.AmIHosting);
        yield return LeaveQueue();
    }
}
