namespace Vantrel.Economy;

/// <summary>Keeps the banner on screen while it is wanted. A load that fails is tried again without end.</summary>
public sealed class BannerAdExecutor() : AdObject("banner", retrySeconds: 30, giveUpSeconds: float.PositiveInfinity)
{
    private const float AdUnits = 0.2f;

    private bool shown;

    protected override IBannerAd Ad => Platform.Ads.Banner;

    public void Show()
    {
        if (IsLoaded && !shown)
            Ad.Show();
        shown = true;
        StartLoading();
    }

    public void HideBanner()
    {
        shown = false;
        Ad.Hide();
    }

    public void DestroyBanner()
    {
        shown = false;
        Clear();
        Ad.Destroy();
    }

    // A banner counts as loaded only until the next look at it, so that a later screen gets a fresh one.
    protected override IEnumerator LoadTheAd()
    {
        yield return base.LoadTheAd();
        IsLoaded = false;
    }

    protected override void OnLoaded(double ecpm)
    {
        AdsTracker.BannerCount++;
        AdsTracker.AdShown(AdUnits, (float)ecpm);
        Platform.Analytics.LogEvent("banner_loaded");

        // It appears by itself, but the player may have left the board, or come back, while it was loading.
        if (shown)
            Ad.Show();
        else
            Ad.Hide();
    }
}
