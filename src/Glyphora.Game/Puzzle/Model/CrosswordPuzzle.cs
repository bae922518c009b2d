namespace Vantrel.Storage;

// PENDING(board)
public sealed class CrosswordPuzzle
{
    public HashSet<Cell> SolvedPositions { get; set; } = [];
    public List<string> SolvedBonusWords { get; set; } = [];
    public Dictionary<string, Dictionary<Cell, char>> SolvedSecretWords { get; set; } = [];
    public string LevelHash { get; set; } = "";
}
