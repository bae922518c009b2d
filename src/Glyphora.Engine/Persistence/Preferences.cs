using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Glyphora.Engine;

/// <summary>
/// The player's key-value store. Reads come from memory and are safe on any thread; a key that is missing, or holds
/// another type than the one asked for, reads as the default.
/// </summary>
public sealed class Preferences : IDisposable
{
    private readonly PreferencesFile file;
    private readonly ILogger log;
    private readonly ConcurrentDictionary<string, object> values;
    private readonly HashSet<string> changed = [];
    private readonly Lock gate = new();
    private bool closed;

    private Preferences(string path, ILogger log)
    {
        this.log = log;
        file = PreferencesFile.Open(path, out var stored);
        values = new(stored);
    }

    /// <summary>Opens or creates the store. A damaged file is kept under another name and replaced.</summary>
    /// <exception cref="IOException">The file cannot be opened or written.</exception>
    public static Preferences Open(string path, ILogger log)
    {
        try
        {
            return new(path, log);
        }
        catch (InvalidDataException error)
        {
            var kept = PreferencesFile.SetAside(path);
            log.LogError("The preferences are damaged ({Reason}); the file is kept as {Kept}.", error.Message, kept);
            return new(path, log);
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The int, float or string under a key, or null.</summary>
    public object? Find(string key) => values.GetValueOrDefault(key);

    public int GetInt(string key, int defaultValue = 0) => Find(key) is int value ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => Find(key) is float value ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => Find(key) as string ?? defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        lock (gate)
            if (values.TryRemove(key, out _))
                changed.Add(key);
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            changed.UnionWith(values.Keys);
            values.Clear();
        }
    }

    /// <summary>Writes what changed, all or nothing. A failure is logged and the next save tries again.</summary>
    public void Save()
    {
        lock (gate)
        {
            if (closed || changed.Count == 0)
                return;
            try
            {
                file.Write(changed.Select(key => (key, Find(key))));
                changed.Clear();
            }
            catch (SqliteException error)
            {
                log.LogError("The preferences could not be saved: {Reason}", error.Message);
            }
        }
    }

    /// <summary>Saves and closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            Save();
            closed = true;
            file.Dispose();
        }
    }

    private void Set(string key, object value)
    {
        lock (gate)
        {
            if (value.Equals(Find(key)))
                return;
            values[key] = value;
            changed.Add(key);
        }
    }
}
