namespace Glyphora.Backend;

/// <summary>A game as the database holds it. Players write most of it, so nothing here trusts its shape.</summary>
internal readonly record struct Match(Node Root, string? Id)
{
    /// <summary>The ping from which both boards of a one-against-one match count down.</summary>
    public const string StartPingKey = "__minPing__";

    private const int OneVOneType = 1;

    public string Path => $"game/{Id}";

    public Node Record => Root["game"][Id];

    public Seat Host => new(Record["Host"], "Host");

    public Seat Opponent => new(Record["Opponent"], "Opponent");

    public Seat[] Seats => [Host, Opponent];

    /// <summary>Otherwise the two play together, as strangers or as friends.</summary>
    public bool IsDuel => Record["GameType"].Number == OneVOneType;

    public bool IsFinished => Record["IsFinished"].Exists || Root["finishedGame"][Id].Exists;

    public Node ProcessedMark => Root["processedGame"][Id];

    public Node DestroyedMark => Root["destroyedGame"][Id];

    public bool IsOver => IsFinished || ProcessedMark.Exists || DestroyedMark.Exists;

    /// <summary>
    /// A duel that has begun and is not booked yet. Its seats stay as they are, or the loser could take one away.
    /// </summary>
    public bool AwaitsVerdict =>
        IsDuel && Opponent.IsTaken && Record["SolvedPositions"].Exists && !ProcessedMark.Exists;

    /// <summary>
    /// Whether the match has come to an end as the referee sees it: its grid is full, a player of a duel has walked out,
    /// or it is booked already. A board's word that it is finished counts for nothing before then.
    /// </summary>
    public bool HasEnded =>
        ProcessedMark.Exists
        || (IsDuel && Seats.Any(seat => seat.HasExited))
        || (
            ReadGrid() is { } grid
            && Solvers(grid).Keys.ToHashSet() is var solved
            && grid.Letters.All(cell => !grid.IsToFind(cell.Value) || solved.Contains(cell.Key))
        );

    public bool HasPerson => Host.IsPersonPlaying || Opponent.IsPersonPlaying;

    /// <summary>Whether somebody can join.</summary>
    public bool IsOpen => Host.IsPlaying && !Opponent.IsTaken && !IsOver;

    /// <summary>The language whose leaderboard the match counts for.</summary>
    public Language? Language => LanguageIn(Record);

    /// <summary>The game that a queue entry or a bot request names.</summary>
    public static Match NamedBy(Node record, Node root) => new(root, record["GameId"].Text);

    public Seat SeatOf(string? userId) =>
        userId is null ? Seat.Empty
        : Host.Is(userId) ? Host
        : Opponent.Is(userId) ? Opponent
        : Seat.Empty;

    /// <summary>The level being played; null if it cannot be read.</summary>
    public Grid? ReadGrid() => Grid.Of(Record["CurrentLevel"]["Language"], Record["CurrentLevel"]["LevelBinary"]);

    /// <summary>
    /// The passcode of whoever found each cell first. It counts as a board does: not what is off the grid or shown from
    /// the start, and nothing after the entry that filled the grid. A cell that names a word counts only if its solver
    /// sent the whole word, as a board does; and a secret word only for the first to place it.
    /// </summary>
    public Dictionary<(int X, int Y), string> Solvers(Grid grid)
    {
        var empty = grid.Letters.Where(cell => grid.IsToFind(cell.Value)).Select(cell => cell.Key).ToHashSet();
        List<CellEntry> entries =
        [
            .. Record["SolvedPositions"].Children.Select(node => CellEntry.Parse(node.Value)).OfType<CellEntry>(),
        ];
        var whole = WholeWords(grid, entries);
        Dictionary<(int, int), string> solvers = [];
        foreach (var entry in entries.TakeWhile(_ => empty.Count > 0))
        {
            if (entry.Word != "" && !whole.Contains((entry.Solver, entry.Word, entry.IsSecret)))
                continue;
            if (grid.Letters.TryGetValue((entry.X, entry.Y), out var letter) && !grid.IsToFind(letter))
                continue;
            if (empty.Remove((entry.X, entry.Y)) || (entry.IsSecret && grid.IsInside(entry.X, entry.Y)))
                solvers.TryAdd((entry.X, entry.Y), entry.Solver);
        }
        return solvers;
    }

    /// <summary>The words, by solver, of which the solver sent every cell that a board sends.</summary>
    private static HashSet<(string Solver, string Word, bool IsSecret)> WholeWords(Grid grid, List<CellEntry> entries)
    {
        HashSet<(string, string, bool)> whole = [];
        HashSet<string> placed = [];
        foreach (
            var group in entries
                .Where(entry => entry.Word != "")
                .GroupBy(entry => (entry.Solver, entry.Word, entry.IsSecret))
        )
        {
            var cells = group.Select(entry => (entry.X, entry.Y, entry.Letter)).ToHashSet();
            var isWhole = group.Key.IsSecret
                ? grid.BonusWords.Contains(group.Key.Word)
                    && IsPlacedInLine(grid, group.Key.Word, cells)
                    && placed.Add(group.Key.Word)
                : grid.WordsByValue.TryGetValue(group.Key.Word, out var word)
                    && word.Cells().Where(cell => grid.IsToFind(cell.Letter)).All(cells.Contains);
            if (isWhole)
                whole.Add(group.Key);
        }
        return whole;
    }

    /// <summary>A secret word lies along a row or a column, and its cells are those of the board's placing it.</summary>
    private static bool IsPlacedInLine(Grid grid, string word, HashSet<(int X, int Y, char Letter)> cells)
    {
        foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
        foreach (var (x, y, letter) in cells)
        foreach (var index in Enumerable.Range(0, word.Length).Where(index => word[index] == letter))
        {
            var (startX, startY) = (x - dx * index, y - dy * index);
            var line = Enumerable
                .Range(0, word.Length)
                .Select(i => (X: startX + dx * i, Y: startY + dy * i, Letter: word[i]));
            var sent = line.Where(cell =>
                    !grid.Letters.TryGetValue((cell.X, cell.Y), out var given) || grid.IsToFind(given)
                )
                .ToHashSet();
            var fits = line.All(cell =>
                grid.IsInside(cell.X, cell.Y)
                && (!grid.Letters.TryGetValue((cell.X, cell.Y), out var own) || own == cell.Letter)
            );
            if (fits && sent.SetEquals(cells))
                return true;
        }
        return false;
    }

    private static Language? LanguageIn(Node record) =>
        record["Language"].Number is >= 0 and <= byte.MaxValue and var value && ((Language)value).IsOffered()
            ? (Language)value
            : null;
}
