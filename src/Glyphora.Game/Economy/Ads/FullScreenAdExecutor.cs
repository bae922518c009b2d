namespace Vantrel.Economy;

/// <summary>Shows an interstitial or a video, and turns whatever the ad network does into exactly one answer.</summary>
public abstract class FullScreenAdExecutor(string kind, float giveUpSeconds)
    : AdObject(kind, retrySeconds: 2, giveUpSeconds)
{
    private Action<AdViewResult>? callback;
    private double lastECPM;

    protected abstract override IFullScreenAd Ad { get; }

    protected bool IsReady
    {
        get
        {
            var ready = false;
            DescriptiveError.Attempt(Node.Name, () => ready = Ad.IsReady);
            return ready;
        }
    }

    public void Load()
    {
        if (!IsReady)
            StartLoading();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Ad.Shown += () => Log.Info("HandleAdOpened event received");
        Ad.FailedToShow += () => Answer(AdViewResult.NotDisplayed);
        Ad.Dismissed += () =>
        {
            AdsTracker.AdShown(1, (float)lastECPM);
            Answer(OnDismissed());
        };
    }

    protected override void OnLoaded(double ecpm) => lastECPM = ecpm;

    /// <summary>Shows the ad that is ready. Nothing reloads by itself: the caller asks for the next one.</summary>
    protected void Present(AdsPlacement placement, Action<AdViewResult>? onResult)
    {
        Clear();
        callback = onResult;
        try
        {
            Ad.Show(placement.ToString());
        }
        catch (Exception error)
        {
            DescriptiveError.Log(error, Node.Name);
            Answer(AdViewResult.NotDisplayed);
        }
    }

    /// <summary>The player has closed the ad; says what that counts as.</summary>
    protected abstract AdViewResult OnDismissed();

    private void Answer(AdViewResult result)
    {
        var waiting = callback;
        callback = null;
        waiting?.Invoke(result);
    }
}
