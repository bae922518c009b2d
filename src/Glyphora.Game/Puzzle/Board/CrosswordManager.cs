namespace Vantrel.Gameplay;

/// <summary>Builds the grid when the board starts and takes it down when the board stops.</summary>
public sealed class CrosswordManager(CrosswordView crosswordView) : GameplayObject<CrosswordManager>
{
    /// <summary>The grid is drawn and the saved progress is on it.</summary>
    public bool IsReady { get; private set; }

    protected override void OnShown() => Run(Build());

    protected override void OnHidden()
    {
        IsReady = false;
        crosswordView.Destroy();
    }

    private IEnumerator Build()
    {
        crosswordView.Initialize(gameBroker);
        crosswordView.Create();
        yield return null;
        crosswordView.Draw();
        IsReady = true;

        // A game that was killed on the last word comes back with a full grid.
        if (CurrentGame.IsSinglePlayer)
            gameBroker.CheckCompleted();
    }
}
