namespace Glyphora.Backend;

/// <summary>
/// Whether a cell that a player sends could have come from a board in play: the right letter in the right place, of a
/// word of the level, after the start and at the pace of a hand on the wheel.
/// </summary>
internal static class CellCheck
{
    // All in milliseconds. A board counts a duel down from its first ping; the clocks of the two may differ a little.
    private const long DuelCountdown = 5_000 - 500;

    // A quick player sees a word in a moment and drags it letter by letter: a word of four takes 1.3 s at the least,
    // about a third of what the quickest bot takes. A board sends all the cells of a word at once, so a word is paid
    // for at its first cell.
    private const long PerWord = 500;
    private const long PerLetter = 200;

    // A hint opens one cell a tap, for gold, and the box takes a moment to open before the next tap tells.
    private const long PerHint = 1_000;

    // Words seen during the countdown or a pause can go in one after the other, but no more than this buys.
    private const long Ahead = 4_000;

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
        if (entry.Word == "" && match.IsDuel)
            return "a duel's board has no hints";
        if (!Fits(grid, entry))
            return $"{entry.Letter} at {entry.X}|{entry.Y} is no letter of {entry.Word} there";
        return IsAtAHandsPace(match, entry, passcode, begin, now) ? null : "it comes quicker than a hand could find it";
    }

    /// <summary>
    /// Whether the player's time in hand, which grows with the clock up to <see cref="Ahead"/> and pays for each word
    /// and hint, covers this cell too. The cells of one word that follow each other are one move, up to as many as the
    /// word has letters; sending them again is finding the word again. The cells are read in place, in the order they
    /// were stored.
    /// </summary>
    private static bool IsAtAHandsPace(Match match, CellEntry entry, string passcode, long begin, long now)
    {
        var (inHand, last) = (Ahead, begin);
        var move = ReadOnlySpan<char>.Empty;
        var (isSecretMove, cellsOfMove) = (false, 0);
        foreach (var (_, cell) in match.Record["SolvedPositions"].Children)
            if (CellEntry.IsSentBy(cell, passcode, out var word, out var isSecret))
            {
                if (IsOfMove(word, isSecret, move))
                {
                    cellsOfMove++;
                    continue;
                }
                Pay(cell["serverTime"].Number ?? last, word.Length);
                move = word;
                (isSecretMove, cellsOfMove) = (isSecret, 1);
            }
        if (IsOfMove(entry.Word, entry.IsSecret, move))
            return true;
        Pay(now, entry.Word.Length);
        return inHand >= 0;

        bool IsOfMove(ReadOnlySpan<char> word, bool isSecret, ReadOnlySpan<char> move) =>
            word.Length > cellsOfMove && isSecret == isSecretMove && word.SequenceEqual(move);

        // A time from before the last one, by a clock put back, earns nothing.
        void Pay(long time, int letters)
        {
            var price = letters == 0 ? PerHint : PerWord + PerLetter * letters;
            inHand = Math.Min(Ahead, inHand + Math.Max(0, time - last)) - price;
            last = Math.Max(last, time);
        }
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
