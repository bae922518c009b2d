namespace Glyphora.Backend;

/// <summary>The scores of one month and language, and the two leaderboards that follow from them.</summary>
/// <param name="names">The order of names, kept between bookings; a new one by default.</param>
internal sealed class Standings(Node root, Language language, DateTimeOffset date, NameOrder? names = null)
{
    public const int BoardLength = 200;

    private readonly string month = $"{date.Year}/{date.Month}/{language}";
    private readonly Dictionary<string, Node> updated = [];
    private readonly NameOrder names = names ?? new();

    private Node Stored => field ??= root["scores"].At(month.Split('/'));

    public Score Of(Seat seat) => RecordOf(seat.UserId ?? "").As<Score>() ?? new();

    public void Update(Seat seat, Func<Score, Score> change)
    {
        if (seat.Record.As<PlayerRecord>() is not { } player || !DatabaseKey.IsValid(player.UserId))
            return;
        updated[player.UserId] = NodeJson.From(
            change(Of(seat)) with
            {
                UserId = player.UserId,
                UserName = player.UserName is { } name ? DisplayNames.Normalize(name) : null,
                AvatarId = player.AvatarId,
                IsBot = player.IB,
                ScoreBoardId = date.Month + 12 * date.Year,
            }
        );
    }

    /// <summary>
    /// The scores and rows that differ from what is stored. Far below the boards a place is put right only at the
    /// player's own next match, or one win could rewrite the scores of the whole month.
    /// </summary>
    public IEnumerable<Change> Changes()
    {
        if (updated.Count == 0)
            yield break;

        // A board lists only those who played its kind of match this month; the others have no place on it.
        List<string> players = [.. Stored.Children.Select(score => score.Key).Union(updated.Keys)];
        var byWins = Rank([.. players.Where(HasDueled)], nameof(Score.GamesWon));
        var byPoints = Rank([.. players.Where(HasPlayedCoop)], nameof(Score.Points));
        var (winsPlaces, pointsPlaces) = (Places(byWins), Places(byPoints));
        foreach (var userId in players)
        {
            var record = RecordOf(userId);
            (long? Wins, long? Points) before = (
                record[nameof(Score.RatingOrder)].Number,
                record[nameof(Score.ScoreOrder)].Number
            );
            var (wins, points) = (winsPlaces.GetValueOrDefault(userId), pointsPlaces.GetValueOrDefault(userId));
            var isNearBoard = IsNear(wins) || IsNear(points) || IsNear(before.Wins) || IsNear(before.Points);
            if (!updated.ContainsKey(userId) && (before == (wins, points) || !isNearBoard))
                continue;
            updated[userId] = Copy(
                record,
                (nameof(Score.RatingOrder), Node.Of(wins)),
                (nameof(Score.ScoreOrder), Node.Of(points))
            );
            yield return new($"scores/{month}/{userId}", updated[userId]);
        }

        // Whoever has moved to another place has a new score, so those are exactly the rows to write.
        foreach (var (board, ranking) in new[] { ("OneVOne", byWins), ("COOP", byPoints) })
        foreach (var (index, userId) in ranking.Take(BoardLength).Index())
            if (updated.TryGetValue(userId, out var record))
                yield return new($"leaderboard/{month}/{board}/{index + 1}", Copy(record));
    }

    private static bool IsNear(long? place) => place is > 0 and <= BoardLength;

    private static Dictionary<string, int> Places(List<string> ranking) =>
        ranking.Index().ToDictionary(entry => entry.Item, entry => entry.Index + 1);

    // A duel moves the rating, unless the two lie very far apart, and a won one the games won; co-op brings points.
    private bool HasDueled(string userId) =>
        RecordOf(userId) is var record
        && (
            record[nameof(Score.GamesWon)].Number > 0
            || record[nameof(Score.Rating)].Number is not (null or Score.FirstRating)
        );

    private bool HasPlayedCoop(string userId) => RecordOf(userId)[nameof(Score.Points)].Number > 0;

    private static Node Copy(Node record, params (string, Node)[] replaced) =>
        Node.Branch(record.Children.Select(member => (member.Key, member.Value)).Concat(replaced));

    private Node RecordOf(string userId) => updated.GetValueOrDefault(userId) ?? Stored[userId];

    /// <summary>Ties go by name, as the game shows them.</summary>
    private List<string> Rank(List<string> players, string field)
    {
        var rows = players
            .Select(userId =>
                RecordOf(userId) is var record
                    ? new Row(userId, record[field].Number ?? 0, names.Of(record[nameof(Score.UserName)].Text))
                    : default
            )
            .ToArray();
        Array.Sort(rows, Row.Compare);
        return [.. rows.Select(row => row.UserId)];
    }

    private readonly record struct Row(string UserId, long Value, System.Globalization.SortKey? Name)
    {
        public static int Compare(Row one, Row other) =>
            other.Value.CompareTo(one.Value) is not 0 and var byValue ? byValue
            : NameOrder.Compare(one.Name, other.Name) is not 0 and var byName ? byName
            : string.CompareOrdinal(one.UserId, other.UserId);
    }
}
