namespace Vantrel.Gameplay;

// PENDING(board)
public sealed class GameplayView : VantrelGameObject
{
    public void Initialize(GameBroker broker) => GameBootstrap.LevelStarted();
}
