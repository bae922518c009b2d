namespace Glyphora.Services;

/// <summary>An interstitial or video placeholder.</summary>
/// <param name="present">Shows it, and says when it closes whether it has earned a reward.</param>
internal sealed class PlaceholderFullScreenAd(StandInOptions options, Action<Action<bool>> present)
    : PlaceholderAd(options),
        IFullScreenAd
{
    private bool loaded;
    private bool onScreen;

    public event Action? Shown;
    public event Action? FailedToShow;
    public event Action? Completed;
    public event Action? Dismissed;
    public event Action<int>? StatusChanged;

    public bool IsReady => loaded && !onScreen;

    public void Show(string tag)
    {
        if (!IsReady)
        {
            Options.Later(() => FailedToShow?.Invoke());
            return;
        }

        loaded = false;
        Options.Later(() => StatusChanged?.Invoke(0));
        if (Options.Settings.Ads.Behaviour == AdBehaviour.FailToShow)
        {
            Options.Later(() => FailedToShow?.Invoke());
            return;
        }

        // The ad covers the screen at once, so that a double click cannot reach the button behind it.
        onScreen = true;
        Options.Later(() => Shown?.Invoke());
        present(completed => Options.Later(() => Close(completed)));
    }

    protected override void OnLoaded()
    {
        loaded = true;
        StatusChanged?.Invoke(1);
    }

    private void Close(bool completed)
    {
        onScreen = false;
        if (completed)
            Completed?.Invoke();
        Dismissed?.Invoke();
    }
}
