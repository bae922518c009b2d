namespace Vantrel.Gameplay.Multiplayer;

// PENDING(multiplayer)
public sealed class MultiplayerSolutionSyncManager : GameplayObject<MultiplayerSolutionSyncManager>;
