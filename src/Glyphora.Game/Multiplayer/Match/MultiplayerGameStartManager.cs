namespace Vantrel.Gameplay.Multiplayer;

// PENDING(multiplayer)
public sealed class MultiplayerGameStartManager : GameplayObject<MultiplayerGameStartManager>
{
    public void StartTheGame() { }
}
