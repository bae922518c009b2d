/*
 * Gives static access to the bundle of services that the host supplies. Services holds the only
 * state, and the other members read through it on each call, so nothing is cached here and a new
 * bundle takes effect at once.
 */
using Glyphora.Services;

namespace Vantrel;

/// <summary>The game's one way to the cloud, the SDKs and the device.</summary>
public static class Platform
{
    /// <summary>Set once by the host, before the scene is built.</summary>
    public static GameServices Services
    {
        // The backing field is null until the host sets it. Throwing here names the cause, where a
        // null would surface later in some unrelated caller.
        get => field ?? throw new InvalidOperationException("The host has not provided the game's services.");
        set;
    }

    public static GameSettings Settings => Services.Settings;
    /// <summary>
    /// This and the next three come from the Cloud part of the bundle, and the remaining services
    /// from the bundle itself.
    /// </summary>
    public static IDatabase Database => Services.Cloud.Database;
    public static IAccounts Accounts => Services.Cloud.Accounts;
    public static IFileStorage Files => Services.Cloud.Files;
    public static IConnection Connection => Services.Cloud.Connection;
    public static IProviderSignIn ProviderSignIn => Services.ProviderSignIn;
    public static IKeyStore KeyStore => Services.KeyStore;
    public static IAds Ads => Services.Ads;
    public static IStore Store => Services.Store;
    public static IConsentMessage ConsentMessage => Services.ConsentMessage;
    public static IConsentPlatform ConsentPlatform => Services.ConsentPlatform;
    public static IAnalytics Analytics => Services.Analytics;
    public static IAttribution Attribution => Services.Attribution;
    public static ISocialEvents Social => Services.Social;
    public static ICrashReporter Crashes => Services.Crashes;
    public static INotifications Notifications => Services.Notifications;
    public static IReachability Reachability => Services.Reachability;
    public static IDeviceBridge Device => Services.Device;

    public static Task<DependencyStatus> CheckDependencies() => Services.CheckDependencies();
}
