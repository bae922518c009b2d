/*
 * Builds the desktop's GameServices around one shared StandInOptions, passing on the cloud and key
 * store it is given.
 */
namespace Glyphora.Services;

/// <summary>Makes the services of a desktop, where stand-ins take the place of the phone's SDKs.</summary>
public static class DesktopServices
{
    public static GameServices Create(StandInOptions options, ICloud cloud, IKeyStore keyStore)
    {
        // One object fills both consent roles, so an answer given through either interface counts
        // for the other; two objects would each hold their own copy.
        var consent = new ConsentStandIn(options);
        // The five logs share this writer, which is why the single Flush handed over as FlushLogs
        // covers them.
        var logs = new LogWriter(options.Log);
        return new()
        {
            Settings = options.Settings,
            Cloud = cloud,
            ProviderSignIn = new ProviderSignInStandIn(options, cloud.Accounts, keyStore),
            KeyStore = keyStore,
            Ads = new AdsStandIn(options),
            Store = new StoreStandIn(options),
            ConsentMessage = consent,
            ConsentPlatform = consent,
            Analytics = new AnalyticsLog(new(options, "analytics", logs)),
            Attribution = new AttributionLog(new(options, "attribution", logs)),
            Social = new SocialEventLog(new(options, "social", logs)),
            Crashes = new CrashLog(new(options, "crashes", logs)),
            Notifications = new NotificationLog(new(options, "notifications", logs)),
            Reachability = new BackendReachability(cloud.Connection),
            Device = new DesktopDevice(options.DataFolder),
            FlushLogs = logs.Flush,
        };
    }
}
