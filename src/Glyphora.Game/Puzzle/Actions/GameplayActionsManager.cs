namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class GameplayActionsManager : GameplayObject<GameplayActionsManager>
{
    public GameplayActionsManager() => Node.Add(BonusWordsButton.OnBoard(BoardLayout.UpperLeftButton));

    public static bool BackClickDisabled { get; set; }

    public BonusWordButtonView BonusWordsButton { get; } = new();

    public void ExecuteTargetedHintPowerUp(Cell position) { }
}
