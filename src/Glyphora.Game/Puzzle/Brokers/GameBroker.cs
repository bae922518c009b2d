namespace Vantrel.Gameplay;

// PENDING(board)
public abstract class GameBroker : VantrelGameObject
{
    public LevelInformation LevelInformation { get; protected set; } = new();
}
