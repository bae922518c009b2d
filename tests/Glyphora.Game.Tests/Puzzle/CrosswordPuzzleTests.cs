/*
 * Checks the rules of a crossword: what entering a word does, when the grid is complete, where a
 * secret word may lie and how extra scores are read. The Puzzle helper turns a drawn grid into a
 * level and lets CrosswordPuzzleRepository build the puzzle from it. Solve then enters words in
 * order on that one puzzle, so each result depends on the words before it, and Place writes the
 * cells that SearchSecretWord finds as text.
 */
using System.Text.RegularExpressions;
using static Vantrel.Gameplay.SolveWordResult;

namespace Glyphora.Game.Tests;

public sealed class CrosswordPuzzleTests
{
    [Fact]
    public void Each_kind_of_word_is_new_once_and_then_a_duplicate()
    {
        // STEAM runs across, and EAT runs down from its E. TEAMS and MAT are bonus words outside
        // the grid.
        var puzzle = Puzzle("STEAM", ["STEAM", "..A..", "..T.."], "TEAMS", "MAT");

        Assert.Equal([Added, Duplicate, NotExist], Solve(puzzle, "EAT", "EAT", "TAM"));
        Assert.Equal([Bonusword, BonuswordDuplicate], Solve(puzzle, "TEAMS", "TEAMS"));
        // MAT can hang down from the M of STEAM, so it becomes a secret word. TEAMS finds no room
        // in the three rows and stays a plain bonus word.
        Assert.Equal([SecretWord], Solve(puzzle, "MAT"));
        // One solved letter is enough for the word to count as found the next time.
        puzzle.SolveSecretLetter("MAT", new Cell(4, 0), 'M');
        Assert.Equal([SecretWordDuplicate], Solve(puzzle, "MAT"));
        Assert.Equal(["TEAMS", "MAT"], puzzle.SolvedBonusWords);
        Assert.Equal("STEAM", puzzle.NextUnsolvedWord);
    }

    [Fact]
    public void Asking_what_a_word_would_do_changes_nothing()
    {
        var puzzle = Puzzle("STEAM", ["STEAM"], "TEAMS");
        var (word, bonus) = ("STEAM", "TEAMS");

        Assert.Equal(Added, puzzle.GetPossibleSolution(ref word));
        Assert.Equal(Bonusword, puzzle.GetPossibleSolution(ref bonus));
        Assert.False(puzzle.HasSolvedLetters);
        Assert.Empty(puzzle.SolvedBonusWords);
    }

    [Fact]
    public void Cells_crossed_by_secret_words_count_towards_the_grid()
    {
        var puzzle = Puzzle("CAT", ["CAT"]);
        puzzle.SolvePosition(new Cell(0, 0));
        puzzle.SolvePosition(new Cell(1, 0));
        Assert.False(puzzle.IsPuzzleCompleted());

        puzzle.SolveSecretLetter("TAC", new Cell(2, 0), 'T');

        Assert.True(puzzle.IsPuzzleCompleted());
        // CAT was never entered, but its three cells are solved, so it counts as found.
        Assert.Equal([Duplicate], Solve(puzzle, "CAT"));
    }

    [Fact]
    public void A_word_with_a_letter_missing_from_the_wheel_is_solved_by_the_rest_of_it()
    {
        var puzzle = Puzzle("CAT", ["CATS", "A...", "T..."]);
        // S is not on the wheel and could never be entered, so its cell is solved from the start.
        Assert.Equal([new Cell(3, 0)], puzzle.SolvedPositions);
        Assert.Equal([NotExist], Solve(puzzle, "CA"));

        var word = "CAT";
        // The player can only enter CAT, and the call rewrites the variable to the grid word it
        // solved, CATS.
        Assert.Equal((Added, "CATS"), (puzzle.Solve(ref word), word));
        // The CAT running down is a word of its own and takes the same entry a second time.
        Assert.Equal(["CAT"], puzzle.UnsolvedWords);
        Assert.Equal([Added], Solve(puzzle, "CAT"));
    }

    /// <summary>
    /// Cells are column,row, so "0,0 0,1 0,2" runs down. Lying along a grid word is allowed if the
    /// word adds a cell: TEAM covers TEA and brings only the M.
    /// </summary>
    [Theory]
    [InlineData("STEAM ..... .....", "SAT", "0,0 0,1 0,2")]
    [InlineData("T.. E.. A..", "TAN", "0,0 1,0 2,0")]
    [InlineData(".T... .E... .AXE. ..... .....", "STOP", "0,0 1,0 2,0 3,0")]
    [InlineData("TEA.. ..... .....", "TEAM", "0,0 1,0 2,0 3,0")]
    [InlineData("TEA.. ..... .....", "EAT", "1,0 1,1 1,2")]
    [InlineData("T.A.. E.X.. A.E..", "TEA", "0,0 1,0 2,0")]
    [InlineData("T..O E..N A..E", "TAN", null)] // It would end against the O.
    [InlineData("T... EAR. A...", "TAN", null)] // It would run along EAR.
    [InlineData("TEA ... ...", "NOW", null)] // It crosses nothing.
    [InlineData("TEAM ....", "EAM", null)] // It is there already.
    [InlineData("TEA ...", "TAN", null)] // It would leave the grid.
    public void A_secret_word_takes_the_first_place_where_it_crosses_and_touches_nothing(
        string rows,
        string word,
        string? expected
    ) => Assert.Equal(expected, Place(Puzzle("STEAMXONR", rows.Split(' ')), word));

    [Fact]
    public void An_earlier_secret_word_is_neither_crossed_nor_touched()
    {
        var puzzle = Puzzle("STEAM", ["STEAM", ".....", "....."]);
        foreach (var (row, letter) in "SAT".Index())
            puzzle.SolveSecretLetter("SAT", new Cell(0, row), letter);

        // Down from the T of STEAM it would touch SAT in the next column, and across row 2 it
        // would cross SAT's own T.
        Assert.Null(Place(puzzle, "TAM"));
        Assert.Equal("2,0 2,1 2,2", Place(puzzle, "EAT"));
    }

    [Fact]
    public void Extra_scores_are_read_by_cell_and_a_malformed_text_is_refused()
    {
        // Each entry is score$column-row, parted by stars. Cell 1,2 is named twice, and the later
        // 7 replaces the 3.
        Assert.Equal(
            new Dictionary<Cell, int> { [new(1, 2)] = 7, [new(0, 0)] = 5 },
            CrosswordPuzzleRepository.ParseExtraScores("3$1-2*5$0-0*7$1-2")
        );
        Assert.Empty(CrosswordPuzzleRepository.ParseExtraScores(""));
        Assert.Throws<FormatException>(() => CrosswordPuzzleRepository.ParseExtraScores("3$1"));
    }

    private static string? Place(CrosswordPuzzle puzzle, string word) =>
        SearchSecretWord.Execute(puzzle, word) is { } cells
            ? string.Join(' ', cells.Select(cell => $"{cell.X},{cell.Y}"))
            : null;

    /// <summary>
    /// The ref changes only the lambda's own copy, so a rewritten word is lost here. A test that
    /// needs it calls Solve itself.
    /// </summary>
    private static SolveWordResult[] Solve(CrosswordPuzzle puzzle, params string[] words) =>
        [.. words.Select(word => puzzle.Solve(ref word))];

    /// <summary>Every run of three or more letters in the picture is a grid word.</summary>
    private static CrosswordPuzzle Puzzle(string wheel, string[] rows, params string[] bonusWords)
    {
        // The first row sets the width. The rows must be equally long, since a shorter one would
        // fail when the columns are read.
        var level = new Level(Language.EN, wheel, rows[0].Length, rows.Length);
        var columns = Enumerable.Range(0, level.Width).Select(x => string.Concat(rows.Select(row => row[x])));
        foreach (var (y, row) in rows.Index())
        foreach (var run in Runs(row))
            level.Add(new Word(run.Value, Direction.Horizontal, run.Index, y));
        foreach (var (x, column) in columns.Index())
        foreach (var run in Runs(column))
            level.Add(new Word(run.Value, Direction.Vertical, x, run.Index));
        foreach (var word in bonusWords)
            level.Add(Word.Bonus(word));
        return CrosswordPuzzleRepository.CreateCrosswordPuzzle(level);

        // Shorter runs are only letters of crossing words: in "..A.." the A belongs to a word
        // running down.
        static IEnumerable<Match> Runs(string line) => Regex.Matches(line, "[A-Z]{3,}");
    }
}
