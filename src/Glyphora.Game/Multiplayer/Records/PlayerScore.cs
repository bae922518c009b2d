namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>One player's standing in one month, as the server works it out.</summary>
public sealed class PlayerScore
{
    public int Rating { get; set; } = 1600;

    /// <summary>Earned in co-op and friends' games.</summary>
    public int Points { get; set; }

    /// <summary>The place on the board of points; 0 for none.</summary>
    public int ScoreOrder { get; set; }

    /// <summary>The place on the one-against-one board; 0 for none.</summary>
    public int RatingOrder { get; set; }

    public bool IsFake { get; set; }
    public bool IsBot { get; set; }

    /// <summary>In its plain form, whatever the other game wrote: no hidden marks, no borrowed look-alikes.</summary>
    public string? UserName
    {
        get;
        set => field = value is null ? null : DisplayNames.Normalize(value);
    }
    public string? UserId { get; set; }
    public int GamesWon { get; set; }

    /// <summary>The month of the player's own record, see <see cref="BoardIdOf"/>. Leaderboard rows have none.</summary>
    public int ScoreBoardId { get; set; }

    public int AvatarId { get; set; }
    public BanReason BanReason { get; set; }

    public static int BoardIdOf(DateTime date) => date.Month + 12 * date.Year;
}
