using Vantrel.Gameplay.Multiplayer;

namespace Vantrel.Challenges;

/// <summary>
/// The simulated opponent, who fills the next open word at a steady pace, and the score sheet: a cell is worth a point
/// to whoever first solves a word through it.
/// </summary>
public sealed class ChallengeSolutionManager : GameplayObject<ChallengeSolutionManager>
{
    public const float DefaultInterval = 15;

    private const float TickSeconds = 0.05f;
    private const int TicksPerCheck = 10;

    private readonly HashSet<Cell> solvedPositions = [];

    /// <summary>The opponent takes this many seconds for a word, give or take one.</summary>
    public static float Interval { get; set; } = DefaultInterval;

    // What analytics are told about the current game.
    public static float Duration { get; private set; }
    public static int PowerupCount { get; set; }
    public static int WordFormCount { get; set; }

    public int MyScore { get; private set; }

    public int OtherScore { get; private set; }

    private MultiplayerBoxView ScoreBox => field ??= Scene.Find<MultiplayerBoxView>(includeHidden: true)!;

    /// <summary>Credits a cell, unless it has been credited before or was open from the start.</summary>
    public void Solve(Cell position, bool playerSolved)
    {
        if (puzzle.InitiallyOpenPositions.ContainsKey(position) || !solvedPositions.Add(position))
            return;
        if (playerSolved)
        {
            MyScore++;
        }
        else
        {
            LetterBoxManager.Instance.SolvedByOther(gameBroker.LetterBoxViews.First(box => box.Position == position));
            OtherScore++;
        }
        ScoreBox.UpdateScores(MyScore, OtherScore);
        gameBroker.CheckCompleted();
    }

    /// <summary>One move of the opponent.</summary>
    public void FindWord()
    {
        if (gameBroker.CheckCompleted() || puzzle.NextUnsolvedWord is not { } word)
            return;
        foreach (var cell in puzzle.Lookup[word])
            Solve(cell, playerSolved: false);
        gameBroker.CheckCompleted();
    }

    protected override void OnShown()
    {
        (MyScore, OtherScore, PowerupCount, WordFormCount, Duration) = (0, 0, 0, 0, 0);
        solvedPositions.Clear();
        ScoreBox.Active = true;
        ScoreBox.UpdatePlayers(TextLocalisation.Text(TextNames.ingame70), ChallengesData.Playing.Name);
        ScoreBox.UpdateScores(0, 0);
        Run(AutoSolve());
    }

    private IEnumerator AutoSolve()
    {
        ScoreBox.OpponentProgress(100);
        yield return Wait.While(() => Scene.Find<GameLockView>() is not null);
        var (startTime, ticks, tick) = (Clock.Time, 0, Wait.Seconds(TickSeconds));
        while (!gameBroker.CheckCompleted())
        {
            GameBootstrap.UnlockGameplay();
            var (start, wait) = (Clock.Time, (float)(2 * App.Random.NextDouble() + Interval - 1));
            while (Clock.Time < start + wait)
            {
                if (++ticks % TicksPerCheck == 0)
                    gameBroker.CheckCompleted();
                ScoreBox.OpponentProgress(100 - (float)(Clock.Time - start) * 100 / wait);
                yield return tick;
            }
            Duration = (float)(Clock.Time - startTime);
            yield return null;
            DescriptiveError.Attempt("Challenge opponent", FindWord);
        }
    }
}
