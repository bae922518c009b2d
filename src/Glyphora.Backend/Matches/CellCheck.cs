namespace Glyphora.Backend;

/// <summary>
/// Whether a cell that a player sends could have come from a board in play: the right letter in the right place, of a
/// word of the level, after the start and at the pace of a hand on the wheel.
/// </summary>
internal static class CellCheck
{
    // All in milliseconds. A board counts a duel down from its first ping; the clocks of the two may differ a little.
    private const long DuelCountdown = 5_000 - 500;

    // A hand on the wheel sends a few cells at once, with a word or a hint, and over a match no more than one in so long.
    private const int Burst = 12;
    private const long PerCell = 250;

    /// <summary>Why the cell cannot be the player's own; null when it can.</summary>
    public static string? Fault(Match match, Node value, string passcode, long now)
    {
        if (CellEntry.Parse(value) is not { } entry || entry.Solver != passcode)
            return "it is malformed or names another solver";
        if (match.ReadGrid() is not { } grid)
            return "the game has no level";
        if (match.Record["Pings"][Match.StartPingKey].Number is not { } start)
            return "the match has not started";
        var begin = match.IsDuel ? start + DuelCountdown : start;
        if (now < begin)
            return "the countdown is still running";
        if (!Fits(grid, entry))
            return $"{entry.Letter} at {entry.X}|{entry.Y} is no letter of {entry.Word} there";
        var sent = 0;
        foreach (var (_, cell) in match.Record["SolvedPositions"].Children)
            if (CellEntry.IsSentBy(cell, passcode))
                sent++;
        return sent < Burst + (now - begin) / PerCell ? null : "it comes quicker than a hand could find it";
    }

    private static bool Fits(Grid grid, CellEntry entry) =>
        entry.IsSecret
            // A secret word goes wherever it fits, through letters of the grid and into blank cells.
            ? grid.BonusWords.Contains(entry.Word)
                && entry.Word.Contains(entry.Letter)
                && grid.IsInside(entry.X, entry.Y)
                && (!grid.Letters.TryGetValue((entry.X, entry.Y), out var own) || own == entry.Letter)
            : grid.IsToFind(entry.X, entry.Y, entry.Letter)
                // A cell that a hint opens names no word.
                && (
                    entry.Word == ""
                    || (
                        grid.WordsByValue.TryGetValue(entry.Word, out var word)
                        && word.Cells().Contains((entry.X, entry.Y, entry.Letter))
                    )
                );
}
