namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>What a player can tell the other during a match, sent as its number.</summary>
public enum ReactionType
{
    Like,
    Haha,
    Love,
    Wow,
    Sad,
    Angry,
}
