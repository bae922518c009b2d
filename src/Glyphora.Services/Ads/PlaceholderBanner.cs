/*
 * Keeps two flags, loaded and wanted, and sends each change through Set, which tells the presenter
 * whether to show the strip.
 */
namespace Glyphora.Services;

/// <summary>A banner that is on screen exactly while it is both loaded and wanted.</summary>
internal sealed class PlaceholderBanner(StandInOptions options) : PlaceholderAd(options), IBannerAd
{
    private bool loaded;
    private bool wanted;

    public override void Load()
    {
        // Set before loading, so a Hide or Destroy during the load still wins when OnLoaded runs.
        wanted = true;
        base.Load();
    }

    public void Show() => Set(loaded, wanted: true);

    public void Hide() => Set(loaded, wanted: false);

    public void Destroy() => Set(loaded: false, wanted: false);

    protected override void OnLoaded() => Set(loaded: true, wanted);

    private void Set(bool loaded, bool wanted)
    {
        (this.loaded, this.wanted) = (loaded, wanted);
        // With FailToShow the load succeeds, yet the strip stays hidden.
        Options.Presenter.SetBannerShown(loaded && wanted && Options.Settings.Ads.Behaviour == AdBehaviour.Fill);
    }
}
