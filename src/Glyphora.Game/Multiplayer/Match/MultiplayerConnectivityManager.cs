using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>Tells the server every few seconds that the player is still there, and passes on everybody's pings.</summary>
public sealed class MultiplayerConnectivityManager : GameplayObject<MultiplayerConnectivityManager>
{
    private const float UsualInterval = 2;

    /// <summary>After this long without a ping the server takes a player out of the match.</summary>
    private const float LongestSilence = 15;

    private float pingInterval = UsualInterval;
    private Dictionary<string, long> latestPings = [];
    private IDisposable? subscription;

    /// <summary>The match's pings, in milliseconds of the server's time.</summary>
    public event Action<IReadOnlyDictionary<string, long>>? OnPingRecieved;

    public void SetInterval(float value) => pingInterval = value;

    public void UnsetInterval() => pingInterval = UsualInterval;

    protected override void OnShown()
    {
        var pingRepository = new GameplayPingRepository(CurrentMatch.GameId, CurrentMatch.MyPasscode);
        latestPings = [];
        subscription = pingRepository.PingsReference.OnValueChanged(OnPingsChanged);
        Run(KeepPinging(pingRepository));
    }

    protected override void OnHidden()
    {
        subscription?.Dispose();
        UnsetInterval();
    }

    private IEnumerator KeepPinging(GameplayPingRepository pingRepository)
    {
        yield return pingRepository.MinPing();
        var lastAnswer = Clock.Time;
        while (!GameBootstrap.IsLevelFinished)
        {
            var ping = pingRepository.Ping();
            yield return WaitForTask(ping, LongestSilence);
            if (ping.IsCompletedSuccessfully)
                lastAnswer = Clock.Time;

            // Either way the player's words would count for nothing from here on.
            var isRefused = ping.Exception?.InnerException is CloudException { Error: CloudError.PermissionDenied };
            if ((isRefused || Clock.Time - lastAnswer > LongestSilence) && !GameBootstrap.IsLevelFinished)
                ((MultiplayerBroker)gameBroker).Abandon(TextNames.MatchDisconnected);
            yield return Wait.Seconds(pingInterval);
        }
    }

    private void OnPingsChanged(DatabaseSnapshot pings)
    {
        if (Json.DeserializeOr<Dictionary<string, long>>(pings.Json) is { } byPlayer)
            latestPings = byPlayer;
        else if (Json.DeserializeOr<long?>(pings.Json) is { } single)
            latestPings[Guid.NewGuid().ToString()] = single;
        else
            return;
        OnPingRecieved?.Invoke(latestPings);
    }
}
