namespace Vantrel.Gameplay;

/// <summary>
/// Finds room in the grid for a bonus word: along a row or a column, through at least one matching letter and at
/// least one blank cell, touching nothing else. Rows win over columns, then the topmost and leftmost place.
/// </summary>
public static class SearchSecretWord
{
    /// <summary>
    /// The cells, in letter order, where the word fits on the current board; null when it fits nowhere.
    /// </summary>
    public static Cell[]? Execute(string bonusWord) => Execute(GameBootstrap.Puzzle, bonusWord);

    public static Cell[]? Execute(CrosswordPuzzle puzzle, string bonusWord) =>
        SearchDimension(puzzle, bonusWord, isRowSearch: true) ?? SearchDimension(puzzle, bonusWord, isRowSearch: false);

    private static Cell[]? SearchDimension(CrosswordPuzzle puzzle, string word, bool isRowSearch)
    {
        var (width, height) = puzzle.Dimensions;
        var (lines, length) = isRowSearch ? (height, width) : (width, height);
        for (var line = 0; line < lines; line++)
        for (var start = 0; start + word.Length <= length; start++)
        {
            if (Fits(line, start))
                return [.. word.Select((_, index) => At(line, start + index))];
        }
        return null;

        Cell At(int line, int offset) => isRowSearch ? new Cell(offset, line) : new Cell(line, offset);

        bool IsFree(int line, int offset) => IsEmptyAt(puzzle, At(line, offset));

        bool Fits(int line, int start)
        {
            if (!IsFree(line, start - 1) || !IsFree(line, start + word.Length))
                return false;
            var crossings = 0;
            for (var index = 0; index < word.Length; index++)
            {
                var offset = start + index;
                if (puzzle.GetLetterAtPosition(At(line, offset)) == word[index])
                    crossings++;
                else if (!IsFree(line, offset) || !IsFree(line - 1, offset) || !IsFree(line + 1, offset))
                    return false;
            }
            return crossings > 0 && crossings < word.Length;
        }
    }

    private static bool IsEmptyAt(CrosswordPuzzle puzzle, Cell cell) =>
        !puzzle.PositionToLetter.ContainsKey(cell) && !puzzle.SolvedSecretPositions.Contains(cell);
}
