using System.Globalization;

namespace Glyphora.Backend;

/// <summary>
/// The order of the two leaderboards of each month and language, kept between bookings, so that a booking puts right
/// only the players whose scores have changed since the last, where it used to rank the whole month again.
/// </summary>
internal sealed class Rankings
{
    // Two months of every language, and room to spare; past it they are ranked anew, as they come.
    private const int MostKept = 64;

    private readonly Dictionary<string, Ranking> months = [];

    public NameOrder Names { get; } = new();

    public Ranking Of(string month)
    {
        if (months.TryGetValue(month, out var ranking))
            return ranking;
        if (months.Count >= MostKept)
            months.Clear();
        return months[month] = new(Names);
    }
}

/// <summary>
/// The two boards of one month and language. What is stored is looked over in order at each booking, which costs little:
/// a record that is another than the last time, or a player who is new, is put in place again. Only the referee
/// writes scores while the backend runs, and it writes a record whole.
/// </summary>
internal sealed class Ranking(NameOrder names)
{
    private readonly List<(string UserId, Node Record)> seen = [];
    private readonly HashSet<string> unsure = [];
    private Node? month;

    public Board Wins { get; } = new(nameof(Score.GamesWon), names);

    public Board Points { get; } = new(nameof(Score.Points), names);

    /// <summary>Those whose stored place is on a board, who must be put right when it changes.</summary>
    public HashSet<string> OnBoardBefore { get; } = [];

    /// <summary>
    /// Brings both boards up to the stored scores, and then to the changes of this booking, which are not stored yet.
    /// Those are looked at again next time, in case they never were stored.
    /// </summary>
    public void Update(Node stored, IReadOnlyDictionary<string, Node> changed)
    {
        if (!ReferenceEquals(stored, month) || !TryFollow(stored))
            Rebuild(stored);
        foreach (var (userId, record) in changed)
        {
            Place(userId, record);
            unsure.Add(userId);
        }
    }

    private bool TryFollow(Node stored)
    {
        var index = 0;
        foreach (var (userId, record) in stored.Children)
        {
            if (index < seen.Count)
            {
                if (seen[index].UserId != userId)
                    return false;
                if (!ReferenceEquals(seen[index].Record, record) || unsure.Contains(userId))
                {
                    seen[index] = (userId, record);
                    Place(userId, record);
                }
            }
            else
            {
                seen.Add((userId, record));
                Place(userId, record);
            }
            index++;
        }
        if (index < seen.Count)
            return false;
        foreach (var userId in unsure.Where(userId => !stored[userId].Exists))
            Place(userId, Node.Absent);
        unsure.Clear();
        return true;
    }

    private void Rebuild(Node stored)
    {
        month = stored;
        seen.Clear();
        unsure.Clear();
        OnBoardBefore.Clear();
        seen.AddRange(stored.Children.Select(score => (score.Key, score.Value)));
        Wins.Fill(seen.Where(score => HasDueled(score.Record)));
        Points.Fill(seen.Where(score => HasPlayedCoop(score.Record)));
        foreach (var (userId, record) in seen)
            NoteStoredPlaces(userId, record);
    }

    private void Place(string userId, Node record)
    {
        Wins.Set(userId, HasDueled(record) ? record : null);
        Points.Set(userId, HasPlayedCoop(record) ? record : null);
        NoteStoredPlaces(userId, record);
    }

    private void NoteStoredPlaces(string userId, Node record)
    {
        if (IsOnBoard(record[nameof(Score.RatingOrder)].Number) || IsOnBoard(record[nameof(Score.ScoreOrder)].Number))
            OnBoardBefore.Add(userId);
        else
            OnBoardBefore.Remove(userId);
    }

    public static bool IsOnBoard(long? place) => place is > 0 and <= Standings.BoardLength;

    // A duel moves the rating, unless the two lie very far apart, and a won one the games won; co-op brings points.
    private static bool HasDueled(Node record) =>
        record[nameof(Score.GamesWon)].Number > 0
        || record[nameof(Score.Rating)].Number is not (null or Score.FirstRating);

    private static bool HasPlayedCoop(Node record) => record[nameof(Score.Points)].Number > 0;

    /// <summary>One board, best first; ties go by name, as the game shows them, and then by id.</summary>
    internal sealed class Board(string field, NameOrder names)
    {
        private readonly List<Row> order = [];
        private readonly Dictionary<string, Row> rows = [];

        public IEnumerable<string> Top(int count) => order.Take(count).Select(row => row.UserId);

        /// <summary>The place, from 1; 0 for a player not on the board.</summary>
        public int PlaceOf(string userId) =>
            rows.TryGetValue(userId, out var row) ? order.BinarySearch(row, Row.Order) + 1 : 0;

        public void Fill(IEnumerable<(string UserId, Node Record)> scores)
        {
            order.Clear();
            rows.Clear();
            order.AddRange(scores.Select(score => RowOf(score.UserId, score.Record)));
            order.Sort(Row.Order);
            foreach (var row in order)
                rows[row.UserId] = row;
        }

        /// <param name="record">Null to take the player off the board.</param>
        public void Set(string userId, Node? record)
        {
            if (rows.Remove(userId, out var old))
                order.RemoveAt(order.BinarySearch(old, Row.Order));
            if (record is null)
                return;
            var row = RowOf(userId, record);
            order.Insert(~order.BinarySearch(row, Row.Order), row);
            rows[userId] = row;
        }

        private Row RowOf(string userId, Node record) =>
            new(userId, record[field].Number ?? 0, names.Of(record[nameof(Score.UserName)].Text));
    }

    internal readonly record struct Row(string UserId, long Value, SortKey? Name)
    {
        public static IComparer<Row> Order { get; } =
            Comparer<Row>.Create(
                static (one, other) =>
                    other.Value.CompareTo(one.Value) is not 0 and var byValue ? byValue
                    : NameOrder.Compare(one.Name, other.Name) is not 0 and var byName ? byName
                    : string.CompareOrdinal(one.UserId, other.UserId)
            );
    }
}
