namespace Vantrel.Gameplay;

// PENDING(board)
public sealed class LevelInformation
{
    public int LevelId { get; set; }
    public Language Language { get; set; }
    public CrosswordPuzzle Puzzle { get; set; } = new();
    public ThemeInformation ThemeInformation { get; set; } = new();
}
