namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>The queue in which a search waits.</summary>
public enum QueueType
{
    COOP,
    OneVOne,
    WFriend,
}
