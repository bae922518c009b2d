namespace Glyphora.Services;

/// <summary>Collects failures that the game survived. Safe to call from any thread.</summary>
public interface ICrashReporter
{
    bool CollectionEnabled { get; set; }

    /// <summary>Sets a value that goes with every later report.</summary>
    void SetCustomKey(string key, string value);

    /// <summary>Leaves a line that helps to explain the next report.</summary>
    void Log(string message);

    void LogException(Exception exception);
}
