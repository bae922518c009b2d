/*
 * Wires placeholder ads to the presenter in the options, which does the drawing. Start ignores its
 * configuration and reports success through options.Later, not within the call.
 */
namespace Glyphora.Services;

/// <summary>Ad mediation with one network: our own placeholders, which earn nothing and track nobody.</summary>
internal sealed class AdsStandIn(StandInOptions options) : IAds
{
    private static readonly TimeSpan VideoLength = TimeSpan.FromSeconds(5);

    public IBannerAd Banner { get; } = new PlaceholderBanner(options);

    /// <summary>
    /// Closing always reports false, so an interstitial raises Dismissed without Completed. A
    /// rewarded video passes on the presenter's own answer.
    /// </summary>
    public IFullScreenAd Interstitial { get; } =
        new PlaceholderFullScreenAd(options, closed => options.Presenter.ShowInterstitial(() => closed(false)));

    public IFullScreenAd Rewarded { get; } =
        new PlaceholderFullScreenAd(options, closed => options.Presenter.ShowVideo(VideoLength, closed));

    public void Start(AdsConfiguration configuration, Action<bool, string> started) =>
        options.Later(() => started(true, ""));

    public void SetVendorConsent(IReadOnlyDictionary<string, bool> vendors) { }
}
