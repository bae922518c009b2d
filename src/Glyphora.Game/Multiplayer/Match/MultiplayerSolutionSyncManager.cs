/*
 * Turns entries of the shared list into solved cells and scores. The database listener, Collect,
 * only checks and queues them; the Synchronise coroutine takes them out each frame and gives them
 * to Process, so the board changes in one place and in order of arrival. Process closes the
 * player's word bubble, skips cells already solved and lets Apply do the scoring.
 */
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>
/// Puts the cells of the match's shared list on the board, the player's own as well as the other's. The first entry
/// for a cell scores it.
/// </summary>
public sealed class MultiplayerSolutionSyncManager(MultiplayerBoxView multiplayerBoxView)
    : GameplayObject<MultiplayerSolutionSyncManager>
{
    private readonly Queue<SolvedPosition> arrived = [];
    private readonly OrderedDictionary<string, long> opponentMoves = [];
    private IDisposable? subscription;

    /// <summary>
    /// Grows when an entry comes back from the list, not when the player enters the word.
    /// </summary>
    public int MyScore { get; private set; }

    public int OtherScore { get; private set; }

    /// <summary>The first entry of the player's last word, which stays in the bubble until that entry is back.</summary>
    public string? DismissWordViewCommandId { get; set; }

    protected override void OnShown()
    {
        (MyScore, OtherScore, DismissWordViewCommandId) = (0, 0, null);
        arrived.Clear();
        opponentMoves.Clear();
        Run(Synchronise());
    }

    protected override void OnHidden() => subscription?.Dispose();

    // The pauses let the grid come in before a running match's cells land on it.
    private IEnumerator Synchronise()
    {
        yield return Wait.Seconds(0.2f);
        subscription = new SolvedPositionRepository().PositionsReference.OnChildAdded(Collect);
        yield return Wait.Seconds(0.2f);
        while (true)
        {
            while (arrived.TryDequeue(out var entry))
                Process(entry);
            yield return null;
        }
    }

    /// <summary>
    /// The try covers one entry, so a malformed one is logged and dropped while the rest still
    /// arrive.
    /// </summary>
    private void Collect(DatabaseSnapshot snapshot)
    {
        try
        {
            if (SolvedPosition.Deserialize(snapshot.Json) is { } entry && FitsTheBoard(entry))
                arrived.Enqueue(entry);
        }
        catch (Exception error)
        {
            Log.Warning($"Dropped the unreadable cell {snapshot.Key}: {error.Message}");
        }
    }

    /// <summary>
    /// An ordinary cell must be one of the puzzle's letters. A secret one need only lie inside the
    /// grid: at a width of 9, X may be 0 to 8.
    /// </summary>
    private bool FitsTheBoard(SolvedPosition entry) =>
        entry is { Letter: not ' ', X: >= 0, Y: >= 0, Score: >= 0 }
        && (
            entry.IsSecret
                ? entry.X < puzzle.Dimensions.X && entry.Y < puzzle.Dimensions.Y
                : puzzle.PositionToLetter.ContainsKey(entry.Cell)
        );

    private void Process(SolvedPosition entry)
    {
        // This comes before the check for solved cells: the bubble must close even when the other
        // player took the cell first.
        if (entry.CommandId == DismissWordViewCommandId)
        {
            DismissWordViewCommandId = null;
            SolutionManager.Instance.DismissSelectedWordView(puzzle, entry.Word, entry.IsSecret, success: true);
        }
        // Here the first entry wins. If both players send a cell worth 5, the earlier one in the
        // queue brings its sender 5 and the later one nothing.
        if (puzzle.IsSolved([entry.Cell]))
            return;

        Apply(entry);
        gameBroker.CheckCompleted();
        // A word has one entry per cell, but only the first applied one gets past TryAdd, so the
        // list is logged once for each new word of the opponent.
        if (entry.IsMyCommand || entry.Word == "" || !opponentMoves.TryAdd(entry.Word, entry.ServerTimeStamp))
            return;
        foreach (var (word, time) in opponentMoves)
            Log.Info($"Move: {word}: {time}");
    }

    private void Apply(SolvedPosition entry)
    {
        var isMine = entry.IsMyCommand;
        // Ordinary cells go to SolutionManager, secret letters to LetterBoxManager; in both, the
        // call also tells whose move it was.
        if (!entry.IsSecret)
            SolutionManager.Instance.SolvePosition(puzzle, entry.Cell, byRival: !isMine);
        else if (isMine)
            LetterBoxManager.Instance.SolveSecretLetter(puzzle, entry.Word, entry.Letter, entry.Cell, -1);
        else
            LetterBoxManager.Instance.SolveSecretLetterByRival(puzzle, entry.Word, entry.Letter, entry.Cell, 0);

        if (isMine)
            MyScore += entry.Score;
        else
            OtherScore += entry.Score;
        multiplayerBoxView.UpdateScores(MyScore, OtherScore);
    }
}
