namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>The two seats of a match.</summary>
public enum PlayerType
{
    Host,
    Opponent,
}
