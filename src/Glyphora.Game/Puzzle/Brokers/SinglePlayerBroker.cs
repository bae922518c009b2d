namespace Vantrel.Gameplay;

// PENDING(board)
public sealed class SinglePlayerBroker : GameBroker;
