namespace Glyphora.Services;

/// <summary>The game is online whenever its backend answers; an embedded one always does.</summary>
internal sealed class BackendReachability : IReachability
{
    private readonly IConnection connection;

    public BackendReachability(IConnection connection)
    {
        this.connection = connection;
        connection.Changed += connected => StatusChanged?.Invoke(StatusOf(connected));
    }

    public event Action<ReachabilityStatus>? StatusChanged;

    public ReachabilityStatus Status => StatusOf(connection.IsConnected);

    private static ReachabilityStatus StatusOf(bool connected) =>
        connected ? ReachabilityStatus.NetVerified : ReachabilityStatus.Offline;
}
