namespace Vantrel.Economy;

/// <summary>How a request for an interstitial or a rewarded video ended.</summary>
public enum AdViewResult
{
    /// <summary>Not allowed, not ready in time, or it failed to come on screen.</summary>
    NotDisplayed = -1,

    /// <summary>A video was closed before its end.</summary>
    NotViewed = 0,
    Viewed = 1,
}
