namespace Glyphora.Services;

/// <summary>Everything outside the game that the game talks to. The host makes one and hands it over.</summary>
public sealed record GameServices
{
    public required GameSettings Settings { get; init; }
    public required ICloud Cloud { get; init; }
    public required IProviderSignIn ProviderSignIn { get; init; }
    public required IKeyStore KeyStore { get; init; }
    public required IAds Ads { get; init; }
    public required IStore Store { get; init; }
    public required IConsentMessage ConsentMessage { get; init; }
    public required IConsentPlatform ConsentPlatform { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required IAttribution Attribution { get; init; }
    public required ISocialEvents Social { get; init; }
    public required ICrashReporter Crashes { get; init; }
    public required INotifications Notifications { get; init; }
    public required IReachability Reachability { get; init; }
    public required IDeviceBridge Device { get; init; }

    /// <summary>Waits until the logs have written all they were given; the host calls it before it closes.</summary>
    public Action FlushLogs { get; init; } = static () => { };

    /// <summary>Finds out whether the backend SDK can run on this device.</summary>
    public Func<Task<DependencyStatus>> CheckDependencies { get; init; } =
        () => Task.FromResult(DependencyStatus.Available);
}

public enum DependencyStatus
{
    Available,
    Unavailable,
}
