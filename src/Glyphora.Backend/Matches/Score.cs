namespace Glyphora.Backend;

/// <summary>A player's score in one month and language; also a row of the leaderboards.</summary>
internal sealed record Score
{
    public const int FirstRating = 1600;

    public int Rating { get; init; } = FirstRating;
    public int Points { get; init; }

    /// <summary>The place by points.</summary>
    public int ScoreOrder { get; init; }

    /// <summary>The place by games won.</summary>
    public int RatingOrder { get; init; }
    public bool IsFake { get; init; }
    public bool IsBot { get; init; }
    public string? UserName { get; init; }
    public string? UserId { get; init; }
    public int GamesWon { get; init; }
    public int ScoreBoardId { get; init; }
    public int AvatarId { get; init; }
    public int BanReason { get; init; }
}
