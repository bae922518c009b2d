namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>How a one-against-one match ended for this player, stored as its number.</summary>
public enum DuelResult
{
    Left,
    Lost,
    Drawn,
    Won,
}
