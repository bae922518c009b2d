namespace Glyphora.Backend;

/// <summary>What stands in a <see cref="Seat"/>.</summary>
internal sealed record PlayerRecord(
    string? UserName,
    string? UserId,
    string? Passcode,
    string? Key = null,
    bool IsHost = false,
    string? DeviceId = null,
    bool Exited = false,
    float Rating = 0,
    bool IB = false,
    string? AutoPlayerId = null,
    int AvatarId = 0
);

/// <summary>The level of a game, which its host has drawn from the pool.</summary>
internal sealed record LevelRecord(
    int CardId,
    int LevelId,
    Language Language,
    string? LevelBinary,
    DatabaseTime ServerTimestamp,
    string? ExtraScores
);

/// <summary>A host waiting in a queue.</summary>
internal sealed record QueueEntry(
    float Rating,
    int Tolerance,
    string? GameId,
    string? Passcode,
    bool IB,
    DatabaseTime StartTime
)
{
    /// <summary>A child of a queue that belongs to the operator and is no entry.</summary>
    public const string ReservedKey = "admin-item";

    public const string DuelQueue = "OneVOne3";
}

/// <summary>A player's yes or no to a rematch.</summary>
internal static class RematchAnswer
{
    public static long? TimeOf(Node answer) => answer["True"].Number ?? answer["False"].Number;
}
