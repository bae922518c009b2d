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
    private readonly ILogger log;
    private readonly IReadOnlyCollection<string> vital;
    private readonly TimeProvider time;
    private readonly ConcurrentDictionary<string, object> values;
    private readonly HashSet<string> changed = [];
    private readonly Lock gate = new();
    private long lastCopy;
    private Task copying = Task.CompletedTask;
    private PreferencesFile? file;
    private int failedSaves;
    private bool closed;

    private Preferences(string path, ILogger log, TimeProvider time, IReadOnlyCollection<string> vital)
    {
        this.path = path;
        this.log = log;
        this.time = time;
        this.vital = vital;
        Dictionary<string, object> stored;
        try
        {
            file = PreferencesFile.Open(path, out stored);
        }
        catch (IOException error) when (PreferencesFile.IsDiskFull(path, error))
        {
            // Play on from what the file holds, and open it again once there is room.
            stored = PreferencesFile.ReadWithoutWriting(path);
            IsDiskFull = true;
            SaveProblem = FullDisk(error);
            log.LogError("The preferences cannot be saved until the disk has room: {Reason}", SaveProblem);
        }
        values = new(stored);
        // A copy made now would hold nothing that the file does not; the first one waits for a change.
        lastCopy = File.Exists(path + CopySuffix) ? time.GetTimestamp() : long.MinValue;
        if (file is not null && !file.IsWritable(out var reason))
        {
            SaveProblem = reason;
            log.LogError("The preferences could not be saved: {Reason}", reason);
        }
    }

    /// <summary>
    /// Raised on the saving thread at the first save that fails, with the reason, and again at the first that fails
    /// after one succeeded. A problem already known when the file was opened is no failed save.
    /// </summary>
    public event Action<string>? SaveFailed;

    /// <summary>Raised on the saving thread when a save succeeds after saves failed.</summary>
    public event Action? SaveResumed;

    /// <summary>Why changes cannot be saved, from the first failure until a save succeeds; null while they can.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Whether the disk is full is why changes cannot be saved; they are kept until it has room.</summary>
    public bool IsDiskFull { get; private set; }

    /// <summary>Whether changes are waiting for a save that can write them.</summary>
    public bool HasUnsaved
    {
        get
        {
            lock (gate)
                return changed.Count > 0;
        }
    }

    /// <summary>Set when the file was found damaged on opening, and replaced.</summary>
    public PreferencesDamage? Damage { get; private init; }

    /// <summary>The file itself.</summary>
    public string FilePath => path;

    /// <summary>
    /// Opens or creates the store. A damaged file is kept under another name and replaced by what its copy and the
    /// damaged file itself still hold; <see cref="Damage"/> tells what happened. So is a file that lacks one of the
    /// vital keys that its copy holds, as a file emptied of its rows does, but from its copy first. On a full disk
    /// the store reads the file and keeps every change in memory until there is room.
    /// </summary>
    /// <param name="vital">Keys that a file never loses while the player plays, such as the level reached.</param>
    /// <exception cref="IOException">The file cannot be opened or read.</exception>
    public static Preferences Open(
        string path,
        ILogger log,
        TimeProvider? time = null,
        IReadOnlyCollection<string>? vital = null
    )
    {
        time ??= TimeProvider.System;
        vital ??= [];
        try
        {
            // SQLite takes an empty file for a new database, but only a damaged disk or program leaves one behind.
            if (new FileInfo(path) is { Exists: true, Length: 0 })
                throw new InvalidDataException("the file is empty");
            var opened = new Preferences(path, log, time, vital);
            var lost = PreferencesFile.Lost(opened.values, PreferencesFile.ReadKeys(path + CopySuffix, vital));
            if (lost.Count == 0)
                return opened;
            opened.Dispose();
            return RestoreLost(path, log, time, vital, lost);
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
            var preferences = new Preferences(path, log, time, vital)
            {
                Damage = new PreferencesDamage(kept, restored.Count, error.Message),
            };
            foreach (var (key, value) in restored)
                preferences.Set(key, value);
            preferences.Save();
            return preferences;
        }
    }

    // The file is sound but has lost what its copy holds: the copy comes back whole, with only what it lacks taken from
    // the file, since the file's newer values may be those of a player started afresh.
    private static Preferences RestoreLost(
        string path,
        ILogger log,
        TimeProvider time,
        IReadOnlyCollection<string> vital,
        IReadOnlyList<string> lost
    )
    {
        var kept = PreferencesFile.SetAside(path);
        var restored = PreferencesFile.Salvage(path + CopySuffix);
        var later = PreferencesFile.Salvage(kept).Count(row => restored.TryAdd(row.Key, row.Value));
        log.LogError(
            "The preferences have lost {Lost} that their copy holds; the file is kept as {Kept}. {Restored} values were "
                + "restored from the copy, and {Later} more from the file.",
            string.Join(", ", lost),
            kept,
            restored.Count - later,
            later
        );
        var preferences = new Preferences(path, log, time, vital)
        {
            Damage = new PreferencesDamage(kept, restored.Count, $"the file has lost {string.Join(", ", lost)}"),
        };
        foreach (var (key, value) in restored)
            preferences.Set(key, value);
        preferences.Save();
        return preferences;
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
    /// Writes what changed, all or nothing, and renews the copy when it is due. A failure is logged and reported, and
    /// what changed waits in memory for the next save, which tries again: on a full disk, until there is room.
    /// </summary>
    public void Save()
    {
        lock (gate)
        {
            if (closed || (changed.Count == 0 && SaveProblem is null))
                return;
            try
            {
                file ??= PreferencesFile.Reopen(path);
                // With nothing to write, a save that failed is tried with a write that changes nothing.
                if (changed.Count == 0)
                    file.Probe();
                else
                    file.Write(changed.Select(key => (key, Find(key))));
            }
            catch (Exception error) when (error is SqliteException or IOException or InvalidDataException)
            {
                Fail(error);
                if (PreferencesFile.IsReadOnly(error))
                {
                    file?.Dispose();
                    file = null;
                }
                return;
            }
            var pending = changed.Count;
            changed.Clear();
            if (SaveProblem is not null)
                Resume(pending);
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
            if (changed.Count > 0)
                log.LogError(
                    "{Count} changes to the preferences could not be saved: {Reason}",
                    changed.Count,
                    SaveProblem
                );
            copying.GetAwaiter().GetResult();
            file?.Dispose();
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
                var lost = PreferencesFile.Copy(path, path + CopySuffix, vital);
                if (lost.Count > 0)
                    log.LogError(
                        "The copy of the preferences was not renewed: the file has lost {Lost}, which the copy holds.",
                        string.Join(", ", lost)
                    );
            }
            catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
            {
                log.LogWarning("The copy of the preferences could not be renewed: {Reason}", error.Message);
            }
        });
    }

    private void Fail(Exception error)
    {
        failedSaves++;
        var isFull = PreferencesFile.IsDiskFull(path, error);
        var isNew = failedSaves == 1 || isFull != IsDiskFull;
        SaveProblem = isFull ? FullDisk(error) : error.Message;
        IsDiskFull = isFull;
        if (!isNew)
            return;
        log.LogError("The preferences could not be saved: {Reason}", SaveProblem);
        SaveFailed?.Invoke(SaveProblem);
    }

    // SQLite tells a full disk apart only where it fails to write a page, not where it fails to grow its shared memory.
    private static string FullDisk(Exception error) =>
        error.Message.Contains("full", StringComparison.Ordinal)
            ? error.Message
            : $"the disk is full ({error.Message})";

    private void Resume(int pending)
    {
        log.LogInformation(
            "The preferences are saved again, {Pending} changed values after {Failed} failed saves.",
            pending,
            failedSaves
        );
        SaveProblem = null;
        IsDiskFull = false;
        failedSaves = 0;
        SaveResumed?.Invoke();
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
