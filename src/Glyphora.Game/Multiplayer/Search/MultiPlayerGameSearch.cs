using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

// PENDING(multiplayer)
public sealed class MultiPlayerGameSearch : VantrelGameObject
{
    public void SearchNewGame(MultiplayerGameType gameType) { }

    public void JoinTargetedGame(string passcode) { }

    public void NextMatch(MultiplayerGameType gameType) { }
}
