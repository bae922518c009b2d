namespace Glyphora.Services;

/// <summary>
/// An interstitial or a rewarded video. Each show is answered either by <see cref="FailedToShow"/>, or by
/// <see cref="Shown"/> and later <see cref="Dismissed"/>.
/// </summary>
public interface IFullScreenAd : IAd
{
    event Action? Shown;
    event Action? FailedToShow;

    /// <summary>A rewarded video has run to its end. It comes before <see cref="Dismissed"/>.</summary>
    event Action? Completed;
    event Action? Dismissed;

    /// <summary>1 once an ad is ready, 0 once it is used up.</summary>
    event Action<int>? StatusChanged;

    bool IsReady { get; }

    /// <summary>Shows the loaded ad and uses it up; the tag names the place in the game.</summary>
    void Show(string tag);
}
