namespace Glyphora.Services;

/// <summary>Loading, which all placeholder formats share: it succeeds unless the settings say there is no fill.</summary>
internal abstract class PlaceholderAd(StandInOptions options) : IAd
{
    public event Action<string, double>? Ready;
    public event Action<string>? Failed;

    // A placeholder leads nowhere.
    public event Action<string>? Clicked
    {
        add { }
        remove { }
    }

    protected StandInOptions Options => options;

    public virtual void Load() =>
        options.Later(() =>
        {
            if (options.Settings.Ads.Behaviour == AdBehaviour.NoFill)
            {
                Failed?.Invoke("No fill");
                return;
            }
            OnLoaded();
            Ready?.Invoke("Placeholder", 0);
        });

    protected abstract void OnLoaded();
}
