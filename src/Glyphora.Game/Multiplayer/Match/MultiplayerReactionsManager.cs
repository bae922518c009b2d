namespace Vantrel.Gameplay.Multiplayer;

// PENDING(multiplayer)
public sealed class MultiplayerReactionsManager : GameplayObject<MultiplayerReactionsManager>;
