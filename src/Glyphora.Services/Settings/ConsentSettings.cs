namespace Glyphora.Services;

/// <summary>Whether players are asked for consent, and the ids of the platform that asks.</summary>
public sealed class ConsentSettings
{
    public bool Required { get; set; }
    public string ApiKey { get; set; } = "";
    public string NoticeId { get; set; } = "";

    /// <summary>The deployment's own ad network: its key with the mediator and its id with the platform.</summary>
    public string HouseVendorKey { get; set; } = "HOUSEADS";
    public string HouseVendorId { get; set; } = "houseads";
}
