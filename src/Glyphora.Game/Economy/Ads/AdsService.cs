namespace Vantrel.Economy;

/// <summary>The one door to ads: it decides whether one may load or show, and leaves the rest to the executors.</summary>
public sealed class AdsService : VantrelSingleton<AdsService>
{
    private readonly BannerAdExecutor bannerExecuter = new();
    private readonly InterstitialAdExecutor intersititialExecuter = new();
    private readonly RewardedAdExecutor rewardedExecuter = new();

    public AdsService() => this.Add(bannerExecuter, intersititialExecuter, rewardedExecuter);

    public bool HasAds => PlayerProgress.HasAds();

    public bool ShouldShowBannerAds => PlayerProgress.ShouldShowBannerAds();

    public bool ShouldLoadIntersititialAds => PlayerProgress.ShouldLoadIntersitialAds();

    public bool ShouldShowIntersititialAds => PlayerProgress.ShouldShowIntersitialAds();

    private static bool AreBannersBanned => AS.AdBanModel && Config.ShowBannerBanned == 0;

    private static bool AreInterstitialsBanned => AS.AdBanModel && Config.ShowInterBanned == 0;

    /// <param name="adsPlacement">Only tells the reader where the banner is: banners carry no tag.</param>
    public void ShowBannerAd(AdsPlacement adsPlacement)
    {
        if (!ShouldShowBannerAds || AreBannersBanned)
            return;
        Platform.Analytics.LogEvent("show_banner");
        bannerExecuter.Show();
    }

    public void HideBanners() => bannerExecuter.HideBanner();

    public void OnLowMemory()
    {
        if (Config.ShouldDestroyBannerOnLowMemory)
            bannerExecuter.DestroyBanner();
        else
            bannerExecuter.HideBanner();
    }

    public void LoadInterstitialAd()
    {
        if (AreInterstitialsBanned)
            return;
        Log.Info($"Should load inter: {ShouldLoadIntersititialAds}");
        if (!ShouldLoadIntersititialAds)
            return;
        Platform.Analytics.LogEvent("load_inter");
        intersititialExecuter.Load();
    }

    /// <summary>Answers once: when the ad is closed, or before it returns if there is none to show.</summary>
    public void ShowIntersitialAd(Action<AdViewResult>? callback, AdsPlacement adsPlacement)
    {
        Log.Info($"Should show inter: {ShouldShowIntersititialAds}");
        if (!ShouldShowIntersititialAds || AreInterstitialsBanned)
        {
            callback?.Invoke(AdViewResult.NotDisplayed);
            return;
        }
        Platform.Analytics.LogEvent("show_inter");
        intersititialExecuter.Show(adsPlacement, callback);
    }

    public void LoadRewardedAd()
    {
        Platform.Analytics.LogEvent("load_rewarded");
        rewardedExecuter.Load();
    }

    /// <summary>
    /// Shows a video, waiting a while for one if need be, and answers once. The player asked for it, so it is not held
    /// back even from those who removed ads. A request made during another's wait is ignored.
    /// </summary>
    public void ShowRewardedAd(Action<AdViewResult>? callback, AdsPlacement adsPlacement)
    {
        Platform.Analytics.LogEvent("show_rewarded");
        rewardedExecuter.Show(adsPlacement, callback);
    }
}
