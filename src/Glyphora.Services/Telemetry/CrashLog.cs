/*
 * Logs messages and exceptions while collection is enabled. Custom keys gather in a concurrent
 * dictionary, and an exception's line carries those set so far.
 */
using System.Collections.Concurrent;

namespace Glyphora.Services;

/// <summary>Crash reports that stay on this machine.</summary>
internal sealed class CrashLog(JsonLinesLog log) : ICrashReporter
{
    private readonly ConcurrentDictionary<string, string> keys = [];

    public bool CollectionEnabled { get; set; } = true;

    public void SetCustomKey(string key, string value) => keys[key] = value;

    public void Log(string message) => Write("log", new CrashMessage(message));

    /// <summary>
    /// The keys are copied now, because the line is serialised later on another thread.
    /// </summary>
    public void LogException(Exception exception) =>
        Write("exception", new CrashedWith(exception.ToString(), keys.ToDictionary()));

    private void Write(string name, object data)
    {
        if (CollectionEnabled)
            log.Write(name, data);
    }
}
