namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>The kind of a match, stored and sent as its number.</summary>
public enum MultiplayerGameType
{
    COOP,
    OneVOne,
    WFriend,
}
