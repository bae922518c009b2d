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

    public bool HasPerson => Host.IsPersonPlaying || Opponent.IsPersonPlaying;

    /// <summary>Whether somebody can join.</summary>
    public bool IsOpen => Host.IsPlaying && !Opponent.IsTaken && !IsOver;

    /// <summary>The language whose leaderboard the match counts for.</summary>
    public Language? Language => LanguageIn(Record);

    /// <summary>The game that a queue entry or a bot request names.</summary>
    public static Match NamedBy(Node record, Node root) => new(root, record["GameId"].Text);

    public Seat SeatOf(string? userId) =>
        userId is null ? Seat.Empty
        : Host.UserId == userId ? Host
        : Opponent.UserId == userId ? Opponent
        : Seat.Empty;

    /// <summary>The level being played; null if it cannot be read.</summary>
    public Level? ReadLevel()
    {
        var level = Record["CurrentLevel"];
        try
        {
            return LanguageIn(level) is { } language && level["LevelBinary"].Text is { } text
                ? Level.FromBase64(language, text)
                : null;
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// The passcode of whoever found each cell first. It counts as a board does: not what is off the grid or shown from
    /// the start, and nothing after the entry that filled the grid.
    /// </summary>
    public Dictionary<(int X, int Y), string> Solvers(Level level)
    {
        var grid = level
            .GridWords.SelectMany(word => word.Cells())
            .ToLookup(cell => level.Letters.Contains(cell.Letter), cell => (cell.X, cell.Y));
        var (empty, given) = (grid[true].ToHashSet(), grid[false].ToHashSet());
        Dictionary<(int, int), string> solvers = [];
        foreach (var (_, node) in Record["SolvedPositions"].Children.TakeWhile(_ => empty.Count > 0))
        {
            if (CellEntry.Parse(node) is not { } entry || given.Contains((entry.X, entry.Y)))
                continue;
            if (empty.Remove((entry.X, entry.Y)) || (entry.IsSecret && entry.X < level.Width && entry.Y < level.Height))
                solvers.TryAdd((entry.X, entry.Y), entry.Solver);
        }
        return solvers;
    }

    private static Language? LanguageIn(Node record) =>
        record["Language"].Number is >= 0 and <= byte.MaxValue and var value && ((Language)value).IsOffered()
            ? (Language)value
            : null;
}
