namespace Vantrel.Economy;

// PENDING(wheel)
public sealed class AdsService : VantrelSingleton<AdsService>
{
    public void OnLowMemory() { }

    public void HideBanners() { }

    public void LoadRewardedAd() { }

    public void LoadInterstitialAd() { }

    public void ShowBannerAd(AdsPlacement adsPlacement) { }
}
