namespace Vantrel.Gameplay.Multiplayer;

// PENDING(multiplayer)
public sealed class MultiplayerLevelManager : GameplayObject<MultiplayerLevelManager>;
