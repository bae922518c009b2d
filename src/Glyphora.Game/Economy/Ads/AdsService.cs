namespace Vantrel.Economy;

// PENDING(wheel)
public sealed class AdsService : VantrelSingleton<AdsService>
{
    public void OnLowMemory() { }

    public void HideBanners() { }

    public void LoadRewardedAd() { }

    public void LoadInterstitialAd() { }

    public void ShowBannerAd(AdsPlacement adsPlacement) { }

    public void ShowIntersitialAd(Action<AdViewResult>? callback, AdsPlacement adsPlacement) =>
        callback?.Invoke(AdViewResult.NotDisplayed);

    public void ShowRewardedAd(Action<AdViewResult>? callback, AdsPlacement adsPlacement) =>
        callback?.Invoke(AdViewResult.NotDisplayed);
}
