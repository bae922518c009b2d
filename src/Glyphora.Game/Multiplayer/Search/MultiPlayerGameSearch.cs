namespace Vantrel.Gameplay.Multiplayer;

// PENDING(multiplayer)
public sealed class MultiPlayerGameSearch : PopupView
{
    public void NextMatch(Models.MultiplayerGameType gameType) { }
}
