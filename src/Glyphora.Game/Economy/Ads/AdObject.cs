namespace Vantrel.Economy;

/// <summary>What the three ad executors share: loading an ad, and trying again for as long as that fails.</summary>
/// <param name="kind">The format's name in the log.</param>
/// <param name="retrySeconds">The time between two looks at a load.</param>
/// <param name="giveUpSeconds">How long after its start a load is given up.</param>
public abstract class AdObject(string kind, float retrySeconds, float giveUpSeconds) : VantrelGameObject
{
    private bool isLoadingFailed;
    private double startLoadingTime;
    private Routine? loading;

    public bool IsLoaded { get; protected set; }

    protected abstract IAd Ad { get; }

    protected virtual string LoadMessage => $"Trying to load {kind}";

    /// <summary>A load has started, and has neither completed nor been given up.</summary>
    private bool IsLoading
    {
        get => field && Clock.Time - startLoadingTime < giveUpSeconds;
        set;
    }

    public void ForceLoad()
    {
        isLoadingFailed = false;
        Log.Info(LoadMessage);
        try
        {
            Ad.Load();
        }
        catch (Exception error)
        {
            OnFail(error.Message);
        }
    }

    protected override void OnStart()
    {
        Ad.Ready += OnReady;
        Ad.Failed += OnFail;
    }

    /// <summary>Starts a load, unless there is an ad or one is on its way.</summary>
    protected void StartLoading()
    {
        if (IsLoaded || IsLoading)
            return;
        loading?.Stop();
        (IsLoading, startLoadingTime) = (true, Clock.Time);
        loading = Run(LoadTheAd());
    }

    /// <summary>Forgets the ad and any load of one.</summary>
    protected void Clear()
    {
        loading?.Stop();
        IsLoading = isLoadingFailed = IsLoaded = false;
    }

    protected virtual IEnumerator LoadTheAd()
    {
        ForceLoad();
        while (IsLoading)
        {
            yield return Wait.Seconds(retrySeconds);
            if (isLoadingFailed)
                ForceLoad();
        }
    }

    protected abstract void OnLoaded(double ecpm);

    private void OnReady(string networkName, double ecpm)
    {
        (IsLoading, isLoadingFailed, IsLoaded) = (false, false, true);
        Log.Info($"HandleOnAdLoaded {kind}");
        OnLoaded(ecpm);
    }

    private void OnFail(string errorMessage)
    {
        (isLoadingFailed, IsLoaded) = (true, false);
        Log.Info($"HandleOnAdFailedToLoad {kind} message: {errorMessage}");
    }
}
