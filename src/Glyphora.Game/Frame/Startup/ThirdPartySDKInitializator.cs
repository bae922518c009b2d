/*
 * Works in two phases: GameLoader calls InitializeFirebase before its loading sequence, and
 * Initialize inside it, after the consent step. Both report exceptions instead of passing them on
 * and return true, so the result says only that the phase has ended.
 */
namespace Vantrel.Init.Initializators;

/// <summary>Starts the outside services: the backend first, and ads and attribution once consent is settled.</summary>
public sealed class ThirdPartySDKInitializator : GameStartInitializator
{
    /// <summary>Switches reporting on and signs in silently. A failure is reported, and the game starts anyway.</summary>
    public async Task<bool> InitializeFirebase()
    {
        try
        {
            // UMPConsentTask may later overwrite this switch with the player's answer about
            // analytics.
            Platform.Analytics.CollectionEnabled = true;
            Platform.Crashes.CollectionEnabled = true;
            // A missing AuthManager throws inside the try as well, and is reported like a failed
            // sign-in.
            await Scene.Find<AuthManager>()!.SignIn();
        }
        catch (Exception error)
        {
            DescriptiveError.Log("InitFirebase", error);
        }
        return true;
    }

    public override Task<bool> Initialize()
    {
        try
        {
            InitAds();
        }
        catch (Exception)
        {
            // The first failure is retried at once and goes unreported; a second one is reported,
            // and attribution starts either way.
            DescriptiveError.Attempt("InitAds", InitAds);
        }
        DescriptiveError.Attempt("InitSingular", () => InitSingular(PlayerProgress.UserId));
        return Task.FromResult(true);
    }

    private static void InitAds()
    {
        var configuration = new AdsConfiguration(Platform.Settings.Ads.Android, Platform.Settings.Ads.Ios)
        {
            UserConsent = "1",
            SubjectToGdpr = "1",
            SubjectToCcpa = "0",
            IsUserChild = "0",
            UseHttps = true,
        };
        Platform.Ads.Start(configuration, OnSDKInitialized);
        Platform.Analytics.LogEvent("gameloader_ads_completed");
    }

    private static void OnSDKInitialized(bool isInitialized, string errorMessage)
    {
        Log.Info("ADMOST SDK INITIALIZED");
        AdsService.Instance.LoadRewardedAd();
    }

    private static void InitSingular(string userId)
    {
        // The id is set before Start, so that it is in place when attribution begins.
        Platform.Attribution.SetCustomUserId(userId);
        Platform.Attribution.Start();
        Platform.Analytics.LogEvent("gameloader_singular_completed");
    }
}
