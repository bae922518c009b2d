namespace Vantrel.Gameplay.Multiplayer.Models;

// PENDING(multiplayer)
public sealed class Player
{
    public string UserId { get; set; } = "";
    public float Rating { get; set; }
}
