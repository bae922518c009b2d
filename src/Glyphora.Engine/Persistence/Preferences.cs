using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Glyphora.Engine;

/// <summary>
/// The player's key-value store. Reads come from memory and are safe on any thread; a key that is missing, or holds
/// another type than the one asked for, reads as the default.
/// </summary>
/// <remarks>
/// A copy of the file is kept beside it, renewed every few minutes of play, so that a damaged file costs at most
/// those minutes: what the copy holds, and whatever can still be read from the damaged file, comes back.
/// </remarks>
public sealed class Preferences : IDisposable
{
    /// <summary>How much play a damaged file may cost at most.</summary>
    public static readonly TimeSpan CopyInterval = TimeSpan.FromMinutes(2);

    private const string CopySuffix = ".copy";

    private readonly string path;
    private readonly PreferencesFile file;
    private readonly ILogger log;
    private readonly TimeProvider time;
    private readonly ConcurrentDictionary<string, object> values;
    private readonly HashSet<string> changed = [];
    private readonly Lock gate = new();
    private long lastCopy;
    private Task copying = Task.CompletedTask;
    private bool closed;

    private Preferences(string path, ILogger log, TimeProvider time)
    {
        this.path = path;
        this.log = log;
        this.time = time;
        file = PreferencesFile.Open(path, out var stored);
        values = new(stored);
        // A copy made now would hold nothing that the file does not; the first one waits for a change.
        lastCopy = File.Exists(path + CopySuffix) ? time.GetTimestamp() : long.MinValue;
        if (!file.IsWritable(out var reason))
            Fail(reason);
    }

    /// <summary>Raised on the saving thread when saving starts to fail, with the reason.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Why changes cannot be saved, from the first failure until a save succeeds; null while they can.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Set when the file was found damaged on opening, and replaced.</summary>
    public PreferencesDamage? Damage { get; private init; }

    /// <summary>The file itself.</summary>
    public string FilePath => path;

    /// <summary>
    /// Opens or creates the store. A damaged file is kept under another name and replaced by what its copy and the
    /// damaged file itself still hold; <see cref="Damage"/> tells what happened.
    /// </summary>
    /// <exception cref="IOException">The file cannot be opened or written.</exception>
    public static Preferences Open(string path, ILogger log, TimeProvider? time = null)
    {
        time ??= TimeProvider.System;
        try
        {
            // SQLite takes an empty file for a new database, but only a damaged disk or program leaves one behind.
            if (new FileInfo(path) is { Exists: true, Length: 0 })
                throw new InvalidDataException("the file is empty");
            return new(path, log, time);
        }
        catch (InvalidDataException error)
        {
            var kept = PreferencesFile.SetAside(path);
            var restored = PreferencesFile.Salvage(path + CopySuffix);
            var salvaged = PreferencesFile.Salvage(kept);
            foreach (var (key, value) in salvaged)
                restored[key] = value;
            log.LogError(
                "The preferences are damaged ({Reason}); the file is kept as {Kept}. {Restored} values were restored, "
                    + "{Salvaged} of them from the damaged file.",
                error.Message,
                kept,
                restored.Count,
                salvaged.Count
            );
            var preferences = new Preferences(path, log, time)
            {
                Damage = new PreferencesDamage(kept, restored.Count, error.Message),
            };
            foreach (var (key, value) in restored)
                preferences.Set(key, value);
            preferences.Save();
            return preferences;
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

    /// <summary>
    /// Writes what changed, all or nothing, and renews the copy when it is due. A failure is logged and reported
    /// once, and the next save tries again.
    /// </summary>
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
                SaveProblem = null;
            }
            catch (SqliteException error)
            {
                Fail(error.Message);
                return;
            }
            if (lastCopy == long.MinValue || time.GetElapsedTime(lastCopy) >= CopyInterval)
                Copy();
        }
    }

    /// <summary>Saves, lets a copy that is on its way finish, and closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            Save();
            closed = true;
            copying.GetAwaiter().GetResult();
            file.Dispose();
        }
    }

    // A copy of many keys takes milliseconds, so it is made on a connection of its own away from the frame. The
    // write-ahead log lets it read a consistent file while saves go on.
    private void Copy()
    {
        lastCopy = time.GetTimestamp();
        if (!copying.IsCompleted)
            return;
        copying = Task.Run(() =>
        {
            try
            {
                PreferencesFile.Copy(path, path + CopySuffix);
            }
            catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
            {
                log.LogWarning("The copy of the preferences could not be renewed: {Reason}", error.Message);
            }
        });
    }

    private void Fail(string reason)
    {
        var isNew = SaveProblem is null;
        SaveProblem = reason;
        log.LogError("The preferences could not be saved: {Reason}", reason);
        if (isNew)
            SaveFailed?.Invoke(reason);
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

/// <summary>What was found when the preferences were opened damaged.</summary>
/// <param name="KeptAs">Where the damaged file now is.</param>
/// <param name="Restored">How many values came back, from the copy and the damaged file.</param>
public sealed record PreferencesDamage(string KeptAs, int Restored, string Reason);
