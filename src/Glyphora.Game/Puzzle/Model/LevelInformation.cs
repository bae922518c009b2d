namespace Vantrel.Gameplay;

/// <summary>The level being played, as its broker hands it to the board.</summary>
public sealed class LevelInformation
{
    public required ThemeInformation ThemeInformation { get; set; }

    /// <summary>The single-player level number; 0 in challenges and matches.</summary>
    public int LevelId { get; set; }

    public required Level Level { get; set; }

    public required CrosswordPuzzle Puzzle { get; set; }

    public required Language Language { get; set; }
}
