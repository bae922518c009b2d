namespace Glyphora.Services;

/// <summary>Knows whether the game is really online, which is to say whether its backend answers.</summary>
public interface IReachability
{
    /// <summary>Raised on the main thread.</summary>
    event Action<ReachabilityStatus>? StatusChanged;

    /// <summary>To wait for a connection, wait until this is <see cref="ReachabilityStatus.NetVerified"/>.</summary>
    ReachabilityStatus Status { get; }
}

public enum ReachabilityStatus
{
    Offline,
    PendingVerification,
    Error,
    Mismatch,
    NetVerified,
}
