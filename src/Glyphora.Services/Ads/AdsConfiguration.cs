namespace Glyphora.Services;

/// <summary>What ad mediation is started with. The four privacy flags are "1" or "0".</summary>
public sealed record AdsConfiguration(AdZones Android, AdZones Ios)
{
    public string UserConsent { get; init; } = "0";
    public string SubjectToGdpr { get; init; } = "0";
    public string SubjectToCcpa { get; init; } = "0";
    public string IsUserChild { get; init; } = "0";
    public bool UseHttps { get; init; }
}
