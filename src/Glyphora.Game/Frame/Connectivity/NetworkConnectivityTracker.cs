namespace Vantrel.Connectivity;

/// <summary>
/// Adds up the time that a player who sees ads spends offline, and blocks the game once it passes their allowance.
/// It runs only in the <see cref="OfflineBan"/> test.
/// </summary>
public sealed class NetworkConnectivityTracker : VantrelSingleton<NetworkConnectivityTracker>
{
    private const float ShortestChargedSeconds = 30;
    private const float RecheckSeconds = 35;

    /// <summary>When the status last changed, or offline time was last charged.</summary>
    private double lastStatusChange;

    public static InternetStatus CurrentStatus { get; private set; }

    protected override void OnStart()
    {
        if (App.Preferences.GetInt(PPK.BoughtNoAds) == 1)
            return;
        lastStatusChange = Clock.Time;
        CurrentStatus = InternetStatus.Offline;
        Run(WaitForNetwork());
        Run(CheckAlways());
    }

    private IEnumerator WaitForNetwork()
    {
        yield return WaitForGameLoad();
        if (!AB.IsOn<OfflineBan>())
            yield break;
        yield return Wait.EndOfFrame;
        yield return Wait.Until(() => Platform.Reachability.Status == ReachabilityStatus.NetVerified);
        NetStatusChanged(ReachabilityStatus.NetVerified);
        Platform.Reachability.StatusChanged += NetStatusChanged;
        Log.Info("waitForNetwork coroutine succeeded and stopped.");
    }

    /// <summary>A long spell offline brings no reports, so it is charged in slices.</summary>
    private IEnumerator CheckAlways()
    {
        yield return WaitForGameLoad();
        if (!AB.IsOn<OfflineBan>())
            yield break;
        while (true)
        {
            yield return Wait.Seconds(RecheckSeconds);
            if (CurrentStatus == InternetStatus.Offline)
                NetStatusChanged(ReachabilityStatus.Offline);
        }
    }

    private void NetStatusChanged(ReachabilityStatus newStatus)
    {
        if (!AB.IsOn<OfflineBan>())
            return;
        Log.Info(newStatus.ToString());

        var wasOnline = CurrentStatus == InternetStatus.Online;
        var isOnline = newStatus == ReachabilityStatus.NetVerified;
        var elapsed = (float)(Clock.Time - lastStatusChange);
        CurrentStatus = isOnline ? InternetStatus.Online : InternetStatus.Offline;

        if (wasOnline)
        {
            if (!isOnline)
                Mark("user gone offline marking time.");
        }
        else if (elapsed >= ShortestChargedSeconds)
        {
            Mark("user offline for long amount of time. acting and marking time");
            ActOnOfflineTime(elapsed);
        }
        else if (isOnline)
        {
            Mark("short offline time. Not acting and marking time");
        }
        else
        {
            Log.Info("netStatusChanged: user still offline for short amount of time. Not marking time");
        }
    }

    private void Mark(string reason)
    {
        lastStatusChange = Clock.Time;
        Log.Info($"netStatusChanged: {reason}");
    }

    private void ActOnOfflineTime(float offlineAmount)
    {
        if (!PlayerProgress.HasAds())
            return;
        var allowance = PlayerProgress.Get(PPK.AllowedOfflineTime, Config.OfflineTimeInSeconds);
        var total = PlayerProgress.Get(PPK.UserOfflineTime, 0f) + offlineAmount;
        PlayerProgress.Set(PPK.UserOfflineTime, total);
        Log.Info($"Action on network status-> current: {total} allowed: {allowance}");
        if (total <= allowance)
            return;

        PlayerProgress.Set(PPK.OfflineBan, 1);
        if (Scene.Find<RequireInternetConnectionView>() is not null)
            return;
        Tracking.TrackOfflineBan(true);
        // A hint that is armed has been paid for, and the board is about to go.
        GameBootstrap.SwitchedOffPowerUpMode();
        Navigation.CloseAllPopups();
        Navigation.ToScreen<RequireInternetConnectionView>();
    }
}
