namespace Glyphora.Services;

/// <summary>The ad-mediation ids, and how the placeholder ads answer.</summary>
public sealed class AdSettings
{
    public AdBehaviour Behaviour { get; set; }
    public AdZones Android { get; set; } = new();
    public AdZones Ios { get; set; } = new();
}

public enum AdBehaviour
{
    Fill,
    NoFill,
    FailToShow,
}

/// <summary>The game's ids with the ad mediator on one platform.</summary>
public sealed class AdZones
{
    public string ApplicationId { get; set; } = "";
    public string BannerZoneId { get; set; } = "";
    public string InterstitialZoneId { get; set; } = "";
    public string RewardedZoneId { get; set; } = "";
}
