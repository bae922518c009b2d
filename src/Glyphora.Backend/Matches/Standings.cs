namespace Glyphora.Backend;

/// <summary>The scores of one month and language, and the two leaderboards that follow from them.</summary>
/// <param name="rankings">The boards' order, kept between bookings; new ones by default.</param>
internal sealed class Standings(Node root, Language language, DateTimeOffset date, Rankings? rankings = null)
{
    public const int BoardLength = 200;

    private readonly string month = $"{date.Year}/{date.Month}/{language}";
    private readonly Dictionary<string, Node> updated = [];
    private readonly Rankings rankings = rankings ?? new();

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
        var ranking = rankings.Of(month);
        ranking.Update(Stored, updated);
        var (byWins, byPoints) = (ranking.Wins, ranking.Points);
        // Whoever is on a board, before or after, and whoever played: the others keep their places as they are.
        List<string> candidates =
        [
            .. updated
                .Keys.Concat(byWins.Top(BoardLength))
                .Concat(byPoints.Top(BoardLength))
                .Concat(ranking.OnBoardBefore)
                .Distinct(),
        ];
        foreach (var userId in candidates)
        {
            var record = RecordOf(userId);
            (long? Wins, long? Points) before = (
                record[nameof(Score.RatingOrder)].Number,
                record[nameof(Score.ScoreOrder)].Number
            );
            var (wins, points) = (byWins.PlaceOf(userId), byPoints.PlaceOf(userId));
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
        foreach (var (board, ranked) in new[] { ("OneVOne", byWins), ("COOP", byPoints) })
        foreach (var (index, userId) in ranked.Top(BoardLength).Index())
            if (updated.TryGetValue(userId, out var record))
                yield return new($"leaderboard/{month}/{board}/{index + 1}", Copy(record));
    }

    private static bool IsNear(long? place) => Ranking.IsOnBoard(place);

    private static Node Copy(Node record, params (string, Node)[] replaced) =>
        Node.Branch(record.Children.Select(member => (member.Key, member.Value)).Concat(replaced));

    private Node RecordOf(string userId) => updated.GetValueOrDefault(userId) ?? Stored[userId];
}
