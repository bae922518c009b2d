namespace Vantrel.Economy;

/// <summary>The ad between two levels or matches. It is never waited for: when none is ready, the game goes on.</summary>
public sealed class InterstitialAdExecutor() : FullScreenAdExecutor("Inter", giveUpSeconds: 300)
{
    protected override IFullScreenAd Ad => Platform.Ads.Interstitial;

    protected override string LoadMessage => "Trying to load ınter";

    public void Show(AdsPlacement placement, Action<AdViewResult>? callback)
    {
        var ready = IsReady;
        Log.Info(ready ? "Inter ready" : "Inter not ready");
        if (ready)
            Present(placement, callback);
        else
            callback?.Invoke(AdViewResult.NotDisplayed);
    }

    protected override AdViewResult OnDismissed()
    {
        Log.Info("HandleAdClosed event received");
        AdsTracker.IntersititialCount++;
        PlayerProgress.MarkDate(PPK.InterstialAdShowTime);
        return AdViewResult.Viewed;
    }
}
