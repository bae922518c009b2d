namespace Vantrel.Gameplay.Multiplayer;

// PENDING(multiplayer)
public sealed class MultiplayerConnectivityManager : GameplayObject<MultiplayerConnectivityManager>;
