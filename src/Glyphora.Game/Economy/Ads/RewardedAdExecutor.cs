/*
 * Polls for a rewarded video behind a progress bar, then presents it or reports NotDisplayed. Show
 * runs TryToShow as a routine, and the outcome comes back through the base class into OnResult.
 * The network's Completed event sets the rewarded flag, which OnDismissed reads, so a video counts
 * as Viewed only if Completed came before Dismissed.
 */
namespace Vantrel.Economy;

/// <summary>The video that the player watches for a reward. It is worth a short wait, and an apology if none comes.</summary>
public sealed class RewardedAdExecutor() : FullScreenAdExecutor("Rewarded", giveUpSeconds: 30)
{
    private const int Checks = 30;

    private bool rewarded;
    /// <summary>
    /// True only during the wait; a Show made then is dropped and its callback is not called.
    /// </summary>
    private bool tryingToShow;

    protected override IFullScreenAd Ad => Platform.Ads.Rewarded;

    public void Show(AdsPlacement placement, Action<AdViewResult>? callback)
    {
        if (!tryingToShow)
            Run(TryToShow(placement, OnResult));

        // Waits that run out and failed showings both arrive here as NotDisplayed, so one toast
        // serves both, ahead of the caller's callback.
        void OnResult(AdViewResult result)
        {
            if (result == AdViewResult.NotDisplayed)
                ToastMessageGlobal.Show(TextLocalisation.Text(TextNames.ingametext1));
            callback?.Invoke(result);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Ad.FailedToShow += () => Log.Info("OnVideoFailToShow Rewarded");
        Ad.Clicked += _ => Log.Info("OnVideoClick Rewarded");
        Ad.StatusChanged += status => Log.Info($"OnVideoStatusChange Rewarded status={status}");
        Ad.Completed += () =>
        {
            Log.Info("OnVideoComplete event received");
            rewarded = true;
        };
    }

    protected override AdViewResult OnDismissed()
    {
        Log.Info("OnVideoDismiss event received");
        AdsTracker.RewardedCount++;
        return rewarded ? AdViewResult.Viewed : AdViewResult.NotViewed;
    }

    private IEnumerator TryToShow(AdsPlacement placement, Action<AdViewResult> onResult)
    {
        var ready = IsReady;
        if (!ready)
        {
            tryingToShow = true;
            Navigation.ShowProgressBar();
            // Stops at the first look that finds a video: ready on the third of 30 looks, it has
            // used a tenth of RewardedAdWait.
            for (var check = 0; check < Checks && !ready; check++)
            {
                yield return Wait.Seconds(Config.RewardedAdWait / Checks);
                ready = IsReady;
            }
            Navigation.HideProgressBar();
            tryingToShow = false;
        }

        // Cleared before each showing, or a video completed earlier would make one closed halfway
        // count as Viewed.
        rewarded = false;
        if (ready)
            Present(placement, onResult);
        else
            onResult(AdViewResult.NotDisplayed);
    }
}
