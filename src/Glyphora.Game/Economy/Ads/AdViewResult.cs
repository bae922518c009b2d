namespace Vantrel.Economy;

/// <summary>How a request to show an ad ended.</summary>
public enum AdViewResult
{
    NotDisplayed = -1,
    NotViewed = 0,
    Viewed = 1,
}
