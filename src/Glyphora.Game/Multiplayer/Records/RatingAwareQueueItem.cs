namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>A waiting host's entry in a matchmaking queue.</summary>
public sealed class RatingAwareQueueItem
{
    private const int LeastTolerance = 70;

    public float Rating { get; set; }

    /// <summary>How far from <see cref="Rating"/> a joiner may be. It is for the server: searchers ignore it.</summary>
    public int Tolerance { get; set; }

    public string? GameId { get; set; }
    public string? Passcode { get; set; }
    public bool IB { get; set; }
    public DatabaseTime StartTime { get; set; }

    internal DateTime ApplicationTime => StartTime.Utc;

    public static RatingAwareQueueItem Create(string gameId) =>
        new()
        {
            GameId = gameId,
            Passcode = CurrentMatch.MyPasscode,
            StartTime = DatabaseTime.Placeholder,
        };

    public static RatingAwareQueueItem Create(string gameId, float rating, float waitDuration)
    {
        var item = Create(gameId);
        (item.Rating, item.Tolerance) = (rating, CalculateTolerance(waitDuration));
        return item;
    }

    public static int CalculateTolerance(float waitDuration) =>
        Config.RatingMultiplier * (int)MathF.Round(waitDuration, MidpointRounding.ToEven) + LeastTolerance;
}
