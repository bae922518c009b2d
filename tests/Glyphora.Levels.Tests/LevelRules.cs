/*
 * Judges a level by the letters that end up in its grid. The constructor turns the grid words into
 * cells, a lookup from position to letters, through which the instance methods see the grid.
 * Faults returns the text of each broken rule, so a sound level gives nothing.
 * HasRoomForSecretWord asks a separate question, trying bonus words with Fits and FitsAt. The grid
 * needs at least one cell, because Min, Max and First have no result without any.
 */
namespace Glyphora.Levels.Tests;

/// <summary>What makes a level sound, judged from the finished grid and independently of how it was built.</summary>
internal sealed class LevelRules(Level level)
{
    private const char Empty = ' ';

    /// <summary>
    /// Distinct merges a crossing on which both words agree into one entry. Where they disagree the
    /// position keeps two letters, which is how Faults finds the conflict.
    /// </summary>
    private readonly ILookup<(int X, int Y), char> cells = level
        .GridWords.SelectMany(word => word.Cells())
        .Distinct()
        .ToLookup(cell => (cell.X, cell.Y), cell => cell.Letter);

    /// <summary>
    /// Counts matter, not just presence: a word with two E needs two E on the wheel.
    /// </summary>
    public static bool Spells(string wheel, string word) =>
        word.All(letter => word.Count(letter) <= wheel.Count(letter));

    public IEnumerable<string> Faults()
    {
        var words = level.Words.Select(word => word.Value).ToList();
        var gridWords = level.GridWords.Select(word => word.Value).ToList();
        // Two neighbouring cells already count as a run, so words that merely touch side by side
        // produce runs that are no grid words. The sorted comparison also catches a run that
        // occurs too often or too seldom.
        var runs = Lines().SelectMany(line => line.Split(Empty)).Where(run => run.Length > 1);
        // One coordinate per occupied cell. The smallest must be 0 and the largest plus 1 must
        // equal the size, so no outer row or column is empty. At least a quarter of the grid must
        // be filled: 11 x 10 needs 28 cells, as 27 * 4 = 108 is below 110.
        var (xs, ys) = (cells.Select(cell => cell.Key.X).ToList(), cells.Select(cell => cell.Key.Y).ToList());
        (bool Holds, string Fault)[] rules =
        [
            (gridWords.Count is >= 2 and <= 12, "too few or too many grid words"),
            (level is { Width: <= 11, Height: <= 10 }, "the grid is too large"),
            (
                (xs.Min(), ys.Min(), xs.Max() + 1, ys.Max() + 1) == (0, 0, level.Width, level.Height),
                "the words do not span the grid"
            ),
            (cells.Count * 4 >= level.Width * level.Height, "the grid sprawls"),
            (cells.All(cell => cell.Count() == 1), "a crossing disagrees"),
            (
                runs.Order(StringComparer.Ordinal).SequenceEqual(gridWords.Order(StringComparer.Ordinal)),
                "the runs of cells are not the grid words"
            ),
            (IsConnected(), "the grid falls apart"),
            (words.Distinct().Count() == words.Count, "a word occurs twice"),
            (
                words.All(word => word.Length >= 3 && Spells(level.Letters, word)),
                "a word is too short or not on the wheel"
            ),
            (gridWords.Any(word => word.Length == level.Letters.Length), "no grid word uses the whole wheel"),
        ];
        return rules.Where(rule => !rule.Holds).Select(rule => rule.Fault);
    }

    /// <summary>Whether some bonus word can be written across a letter of the grid without touching another.</summary>
    public bool HasRoomForSecretWord() =>
        level.BonusWords.Any(word => Fits(word.Value, 1, 0) || Fits(word.Value, 0, 1));

    /// <summary>
    /// Lays the word so that its letter i falls on a cell with the same letter. For i = 2 across
    /// and a cell at (4, 2), the word starts at (2, 2).
    /// </summary>
    private bool Fits(string word, int dx, int dy) =>
        cells.Any(crossing =>
            Enumerable
                .Range(0, word.Length)
                .Any(i =>
                    word[i] == crossing.First()
                    && FitsAt(word, crossing.Key.X - i * dx, crossing.Key.Y - i * dy, dx, dy)
                )
        );

    private bool FitsAt(string word, int x, int y, int dx, int dy)
    {
        var path = word.Select((letter, i) => (X: x + i * dx, Y: y + i * dy, Letter: letter)).ToList();
        var end = path[^1];
        // The word must lie inside the grid with nothing directly before or after it. A cell may
        // already hold the right letter, which is a crossing; otherwise it and its two neighbours
        // at right angles, found by swapping dx and dy, must be empty.
        return (x >= 0 && y >= 0 && end.X < level.Width && end.Y < level.Height)
            && (At(x - dx, y - dy), At(end.X + dx, end.Y + dy)) == (Empty, Empty)
            && path.All(cell =>
                At(cell.X, cell.Y) == cell.Letter
                || (At(cell.X, cell.Y), At(cell.X - dy, cell.Y - dx), At(cell.X + dy, cell.Y + dx))
                    == (Empty, Empty, Empty)
            );
    }

    /// <summary>
    /// Positions outside the grid count as empty too, so callers can look past the edge without a
    /// check.
    /// </summary>
    private char At(int x, int y) => cells[(x, y)].FirstOrDefault(Empty);

    private IEnumerable<string> Lines()
    {
        var (columns, rows) = (Enumerable.Range(0, level.Width), Enumerable.Range(0, level.Height));
        return rows.Select(y => string.Concat(columns.Select(x => At(x, y))))
            .Concat(columns.Select(x => string.Concat(rows.Select(y => At(x, y)))));
    }

    private bool IsConnected()
    {
        // Spreads from one cell to its four neighbours. An empty or already reached cell ends a
        // branch; cells left over at the end belong to a separate part.
        HashSet<(int, int)> reached = [];
        Visit(cells.First().Key.X, cells.First().Key.Y);
        return reached.Count == cells.Count;

        void Visit(int x, int y)
        {
            if (At(x, y) == Empty || !reached.Add((x, y)))
                return;
            Visit(x - 1, y);
            Visit(x + 1, y);
            Visit(x, y - 1);
            Visit(x, y + 1);
        }
    }
}
