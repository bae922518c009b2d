namespace Glyphora.Services;

/// <summary>Ad mediation. Every event is raised on the main thread, and never inside the call that causes it.</summary>
public interface IAds
{
    IBannerAd Banner { get; }
    IFullScreenAd Interstitial { get; }
    IFullScreenAd Rewarded { get; }

    /// <summary>Starts mediation; <paramref name="started"/> is told whether it worked and, if not, why.</summary>
    void Start(AdsConfiguration configuration, Action<bool, string> started);

    /// <summary>Says which ad vendors the player has agreed to.</summary>
    void SetVendorConsent(IReadOnlyDictionary<string, bool> vendors);
}
