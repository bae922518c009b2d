namespace Vantrel.Storage;

/// <summary>What the gameplay screen is being used for.</summary>
public enum GameMode
{
    SinglePlayer = 0,
    MultiPlayer = 1,
    Challenge = 2,
    Report = 6,
    MiniGame = 7,
}
