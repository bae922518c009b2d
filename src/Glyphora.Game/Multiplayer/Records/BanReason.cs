namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>Why the server has barred a player. The game takes no action on it.</summary>
public enum BanReason
{
    NoBan,
    InappropriateUserName,
    Reason1,
    Reason2,
    Reason3,
    Reason4,
    Reason5,
    Reason6,
    Reason7,
    Reason8,
    Reason9,
}
