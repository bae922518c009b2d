using System.Runtime.CompilerServices;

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
    public static string? Fault(Match match, Node value, string passcode, long now) =>
        CellEntry.Parse(value) is { } entry && entry.Solver == passcode
            ? Fault(match, entry, now)
            : "it is malformed or names another solver";

    /// <summary>Why the cell, read already, cannot be its solver's own; null when it can.</summary>
    public static string? Fault(Match match, CellEntry entry, long now)
    {
        var passcode = entry.Solver;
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
    /// word has letters; sending them again is finding the word again.
    /// </summary>
    private static bool IsAtAHandsPace(Match match, CellEntry entry, string passcode, long begin, long now)
    {
        var cells = match.Record["SolvedPositions"];
        var pace = cells == Node.Absent ? new Pace(passcode, begin) : Ledger.Of(cells, begin).PaceOf(passcode);
        pace.CatchUp(cells);
        return pace.Allows(entry, now);
    }

    /// <summary>
    /// The players' paces over the cells of a match that are stored, kept beside them so that each cell replays only
    /// the cells that came since the last one. Cells are only ever added, each whole and once, so the first ones stay
    /// as they were for as long as nothing is taken from the node or put in another's place.
    /// </summary>
    /// <remarks>Read and changed under the backend's lock, as the cells are.</remarks>
    private sealed class Ledger
    {
        private static readonly ConditionalWeakTable<Node, Ledger> OfCells = [];

        private readonly long begin;
        private readonly int reshapes;
        private readonly List<Pace> paces = [];

        private Ledger(long begin, int reshapes) => (this.begin, this.reshapes) = (begin, reshapes);

        public static Ledger Of(Node cells, long begin)
        {
            if (
                OfCells.TryGetValue(cells, out var ledger)
                && ledger.begin == begin
                && ledger.reshapes == cells.Reshapes
            )
                return ledger;
            ledger = new(begin, cells.Reshapes);
            OfCells.AddOrUpdate(cells, ledger);
            return ledger;
        }

        public Pace PaceOf(string passcode)
        {
            foreach (var pace in paces)
                if (pace.Passcode == passcode)
                    return pace;
            paces.Add(new(passcode, begin));
            return paces[^1];
        }
    }

    /// <summary>One player's time in hand and last move, after the cells looked at so far.</summary>
    private sealed class Pace(string passcode, long begin)
    {
        private long inHand = Ahead;
        private long last = begin;
        private int counted;

        // A cell of the move, which holds its word, and how many of its cells were sent.
        private Node? move;
        private int cellsOfMove;

        public string Passcode => passcode;

        /// <summary>Pays for the cells that came since the last look, in the order they were stored.</summary>
        public void CatchUp(Node cells)
        {
            Move(out var word, out var isSecret);
            for (; counted < cells.Count; counted++)
            {
                var cell = cells.ChildAt(counted).Value;
                if (!CellEntry.IsSentBy(cell, passcode, out var sent, out var isSentSecret))
                    continue;
                if (IsOfMove(sent, isSentSecret, word, isSecret, cellsOfMove))
                {
                    cellsOfMove++;
                    continue;
                }
                Pay(ref inHand, ref last, cell["serverTime"].Number ?? last, sent.Length);
                (move, isSecret, cellsOfMove) = (cell, isSentSecret, 1);
                word = sent;
            }
        }

        /// <summary>Whether the cell is still of the move, or the time in hand pays for it, without counting it.</summary>
        public bool Allows(CellEntry entry, long now)
        {
            Move(out var word, out var isSecret);
            if (IsOfMove(entry.Word, entry.IsSecret, word, isSecret, cellsOfMove))
                return true;
            var (afterIt, lastAfterIt) = (inHand, last);
            Pay(ref afterIt, ref lastAfterIt, now, entry.Word.Length);
            return afterIt >= 0;
        }

        private void Move(out ReadOnlySpan<char> word, out bool isSecret)
        {
            if (move is null || !CellEntry.IsSentBy(move, passcode, out word, out isSecret))
            {
                word = ReadOnlySpan<char>.Empty;
                isSecret = false;
            }
        }

        private static bool IsOfMove(
            ReadOnlySpan<char> word,
            bool isSecret,
            ReadOnlySpan<char> move,
            bool isSecretMove,
            int cellsOfMove
        ) => word.Length > cellsOfMove && isSecret == isSecretMove && word.SequenceEqual(move);

        // A time from before the last one, by a clock put back, earns nothing.
        private static void Pay(ref long inHand, ref long last, long time, int letters)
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
