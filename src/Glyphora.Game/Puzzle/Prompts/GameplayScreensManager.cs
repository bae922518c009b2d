namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class GameplayScreensManager : GameplayObject<GameplayScreensManager>;
