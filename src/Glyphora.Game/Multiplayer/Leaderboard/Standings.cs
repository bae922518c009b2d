using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>One month's leaderboard as it was read, with the player's own score, which may be newer.</summary>
public sealed record Standings(
    MultiplayerGameType GameType,
    Language Language,
    DateTime Month,
    IReadOnlyCollection<PlayerScore> Board,
    string MyUserId,
    PlayerScore MyScore
)
{
    public const int MaxRows = 200;

    private bool IsOneVOne => GameType == MultiplayerGameType.OneVOne;

    /// <summary>Whether a score is as good as the last one on the board.</summary>
    public bool IsReachedBy(PlayerScore score) => Board.Count > 0 && ValueOf(score) >= Board.Min(ValueOf);

    /// <summary>
    /// The rows from the best down, each with its place written in. The player's own score stands in for their row,
    /// or gets one if it has come to reach the board.
    /// </summary>
    public List<PlayerScore> Rank()
    {
        var rows = Board.Where(row => row.UserId != MyUserId).ToList();
        var hasPlayed = MyScore.UserId is not null;
        if (rows.Count < Board.Count || (hasPlayed && IsReachedBy(MyScore)))
            rows.Add(MyScore);
        rows =
        [
            .. rows.OrderByDescending(ValueOf)
                .ThenBy(row => row.UserName, StringComparer.InvariantCulture)
                .Take(MaxRows),
        ];
        foreach (var (i, row) in rows.Index())
        {
            if (IsOneVOne)
                row.RatingOrder = i + 1;
            else
                row.ScoreOrder = i + 1;
        }
        return rows;
    }

    private int ValueOf(PlayerScore score) => IsOneVOne ? score.GamesWon : score.Points;
}
