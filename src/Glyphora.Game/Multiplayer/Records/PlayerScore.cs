namespace Vantrel.Gameplay.Multiplayer.Models;

// PENDING(multiplayer)
public sealed class PlayerScore;
