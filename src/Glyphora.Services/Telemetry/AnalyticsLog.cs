namespace Glyphora.Services;

/// <summary>App analytics that stay on this machine.</summary>
internal sealed class AnalyticsLog(JsonLinesLog log) : IAnalytics
{
    public bool CollectionEnabled { get; set; } = true;

    public void LogEvent(string name)
    {
        if (CollectionEnabled)
            log.Write(name);
    }
}
