namespace Glyphora.Services;

/// <summary>App analytics: plain named events.</summary>
public interface IAnalytics
{
    bool CollectionEnabled { get; set; }

    void LogEvent(string name);
}
