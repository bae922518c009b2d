namespace Vantrel.Storage;

/// <summary>The mode of the gameplay screen. Only navigation sets it, and it stays in force after the screen closes.</summary>
public static class CurrentGame
{
    public static GameMode GameMode { get; set; }

    public static bool IsSinglePlayer => GameMode == GameMode.SinglePlayer;
    public static bool IsMultiplayer => GameMode == GameMode.MultiPlayer;
    public static bool IsChallenge => GameMode == GameMode.Challenge;
    public static bool IsReport => GameMode == GameMode.Report;
    public static bool IsMiniGame => GameMode == GameMode.MiniGame;
}
