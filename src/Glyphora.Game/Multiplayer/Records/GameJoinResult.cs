namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>How an attempt to take a game's free seat ended.</summary>
public enum GameJoinResult
{
    Error,

    /// <summary>Also stands for a game that is gone.</summary>
    GameIsFull,
    Joined,
}
