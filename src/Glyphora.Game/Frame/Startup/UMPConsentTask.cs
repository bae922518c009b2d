namespace Vantrel.Init.Initializators;

/// <summary>
/// The loader's consent step. It asks through one of two services, chosen by an A/B test, and holds the loading
/// sequence until the player has answered.
/// </summary>
public sealed class UMPConsentTask
{
    /// <summary>The test's option that asks vendor by vendor, through the consent-management platform.</summary>
    public const int ConsentPlatformOption = 1;

    private const string GoogleAnalyticsId = "googleana-4TXnJigR";
    private const string SingularId = "singularl-EVfqt4nB";

    private bool shouldContinue;

    /// <summary>The player's option in the consent A/B test.</summary>
    public static int TestValue { get; set; }

    /// <summary>Each ad vendor's key with the mediator and its id with the consent platform.</summary>
    private static (string Key, string Id)[] CustomVendorList =>
        [
            ("ADMOST", "admost"),
            ("IRONSOURCE", "ironsourc-FMQzcHq2"),
            ("FACEBOOK", "facebook"),
            ("APPLOVIN", "applovin-DdCYjcx2"),
            (Platform.Settings.Consent.HouseVendorKey, Platform.Settings.Consent.HouseVendorId),
            ("CHARTBOOST", "chartboost-rTNNwfAj"),
            ("TIKTOK", "tiktok-KZAUQLZ9"),
            ("LIFTOFF", "liftoffmo-JwYqnHQM"),
            ("FYBER", "fyber"),
        ];

    public IEnumerator RunRoutine()
    {
        UMPConsent();
        LS.AddEvent(GameEvent.AcceptedTermsAndCondition);
        // The answer may be at hand at once, and the loading then goes on in the same frame.
        yield return Wait.UntilOrAtOnce(() => shouldContinue);
    }

    private void UMPConsent()
    {
        Log.Info("Start UMPConsent");
        if (TestValue != ConsentPlatformOption)
        {
            Log.Info("Start UMP");
            Platform.ConsentMessage.Update(underAgeOfConsent: false, OnConsentInfoUpdated);
            return;
        }

        Log.Info("Start didomi");
        if (App.IsEditor)
        {
            shouldContinue = true;
            return;
        }

        // The handler stays subscribed, so that a later change made in the settings is applied too.
        var platform = Platform.ConsentPlatform;
        platform.ConsentChanged += EventListener_ConsentChanged;
        platform.OnReady(LoadVendors);
        platform.Start(
            Platform.Settings.Consent.ApiKey,
            Platform.Settings.Consent.NoticeId,
            [.. CustomVendorList.Select(vendor => vendor.Id), GoogleAnalyticsId, SingularId]
        );
        platform.SetUpUi();
    }

    private void OnConsentInfoUpdated(ConsentError? consentError)
    {
        if (consentError is not null)
        {
            Finish(consentError);
            return;
        }

        LogStatus("OnConsentInfoUpdated");
        Platform.ConsentMessage.ShowFormIfRequired(formError =>
        {
            LogStatus("LoadAndShowConsentFormIfRequired");
            Finish(formError);
        });
    }

    private void Finish(ConsentError? error)
    {
        shouldContinue = true;
        if (error is null)
            Log.Info("Consent retrieved");
        else
            Log.Error($"Message:{error.Message} ErrorCode:{error.Code}");
    }

    private static void LogStatus(string step)
    {
        Log.Info($"{step} Status:{Platform.ConsentMessage.Status}");
        Log.Info($"{step} Can Show Ads:{Platform.ConsentMessage.CanRequestAds}");
    }

    private void EventListener_ConsentChanged()
    {
        Log.Info("Consent changed didomi event");
        LS.Set(SKe.DidomiConsentAgreed, true);
        LoadVendors();
    }

    private void LoadVendors()
    {
        Log.Info("Load vendors");
        if (!Platform.ConsentPlatform.IsConsentRequired)
        {
            shouldContinue = true;
            Platform.Ads.SetVendorConsent(CustomVendorList.ToDictionary(vendor => vendor.Key, _ => true));
            Log.Info("Consent is not required");
            return;
        }

        var answered = LS.Get(SKe.DidomiConsentAgreed);
        Log.Info($"DidomiConsentAgreed: {answered}");
        var enabled = Platform.ConsentPlatform.EnabledVendorIds;
        shouldContinue |= answered || enabled.Count > 0;
        var vendors = MatchVendors(enabled);
        if (!answered)
            return;

        var analytics = enabled.Any(id => id.Contains(GoogleAnalyticsId));
        var attribution = enabled.Any(id => id.Contains(SingularId));
        Log.Info($"Firebase Active: {analytics}");
        Log.Info($"Singular Active: {attribution}");
        Platform.Ads.SetVendorConsent(vendors);
        Platform.Analytics.CollectionEnabled = analytics;
        vendors["Singular"] = attribution;
        vendors["Firebase"] = analytics;
        if (!attribution)
            Platform.Attribution.StopAllTracking();
    }

    private static Dictionary<string, bool> MatchVendors(IEnumerable<string> enabledIds)
    {
        var known = CustomVendorList;
        var vendors = known.ToDictionary(vendor => vendor.Key, _ => false);
        foreach (var id in enabledIds)
        {
            // The platform puts prefixes of its own before the ids.
            if (known.FirstOrDefault(vendor => id.Contains(vendor.Id)).Key is not { } key)
                continue;
            Log.Info($"{id}: {key}");
            vendors[key] = true;
        }
        return vendors;
    }
}
