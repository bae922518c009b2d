using Microsoft.Data.Sqlite;

namespace Glyphora.Engine;

/// <summary>The SQLite file behind <see cref="Preferences"/>.</summary>
internal sealed class PreferencesFile(SqliteConnection connection) : IDisposable
{
    // SQLite's result codes for a table of another shape, a corrupt page and a file that is no database.
    private static readonly int[] DamageCodes = [1, 11, 26];

    // SQLite's result codes for a full disk, and for a write that failed, as growing the shared-memory file does
    // when the disk is full.
    private const int FullCode = 13;
    private const int WriteFailedCode = 10;
    private const int ReadOnlyCode = 8;

    // A database needs some room to open, for its shared memory and the first pages of its log.
    private const long LeastRoom = 1 << 20;

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    /// <exception cref="IOException">The file cannot be opened or written.</exception>
    public static PreferencesFile Open(string path, out Dictionary<string, object> values)
    {
        var file = Connect(path, out var reader);
        try
        {
            values = ReadRows(reader);
            return file;
        }
        catch (SqliteException error)
        {
            file.Dispose();
            throw Explain(path, error);
        }
        finally
        {
            reader.Dispose();
        }
    }

    /// <summary>Opens the file again, to write to it, without reading what it holds.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    /// <exception cref="IOException">The file cannot be opened or written.</exception>
    public static PreferencesFile Reopen(string path)
    {
        var file = Connect(path, out var command);
        command.Dispose();
        return file;
    }

    private static PreferencesFile Connect(string path, out SqliteCommand command)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            command = connection.CreateCommand();
            Prepare(command);
            return new(connection);
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw Explain(path, error);
        }
    }

    private static Exception Explain(string path, SqliteException error) =>
        DamageCodes.Contains(error.SqliteErrorCode)
            ? new InvalidDataException(error.Message, error)
            : new IOException($"{path} cannot be opened: {error.Message}", error);

    /// <summary>
    /// Reads the file without writing anything beside it, as a full disk requires: the log's index is kept in memory
    /// by a connection that takes the file for itself. A missing or empty file reads as empty.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read either.</exception>
    public static Dictionary<string, object> ReadWithoutWriting(string path)
    {
        // The open that failed for want of room made the file, and it holds nothing: a start with room would take it
        // for a damaged one.
        if (new FileInfo(path) is { Exists: true, Length: 0 })
            File.Delete(path);
        if (!File.Exists(path))
            return [];
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        };
        try
        {
            using var connection = new SqliteConnection(settings.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA locking_mode = EXCLUSIVE";
            command.ExecuteNonQuery();
            return ReadRows(command);
        }
        catch (SqliteException error)
        {
            throw new IOException($"{path} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>Whether a failure to open or write comes from a disk that is full.</summary>
    public static bool IsDiskFull(string path, Exception error)
    {
        if (error is IOException { InnerException: SqliteException inner })
            error = inner;
        if (error is not SqliteException { SqliteErrorCode: var code })
            return false;
        if (code == FullCode)
            return true;
        if (code != WriteFailedCode)
            return false;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
            return new DriveInfo(folder).AvailableFreeSpace < LeastRoom;
        }
        catch (Exception unknown) when (unknown is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The values of the given keys that a file holds; a file that cannot be read holds none.</summary>
    public static Dictionary<string, object> ReadKeys(string path, IReadOnlyCollection<string> keys)
    {
        Dictionary<string, object> values = [];
        if (keys.Count == 0 || !File.Exists(path))
            return values;
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        try
        {
            using var connection = new SqliteConnection(settings.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM preferences WHERE key = $key";
            var key = command.Parameters.Add("$key", SqliteType.Text);
            foreach (var name in keys)
            {
                key.Value = name;
                if (command.ExecuteScalar() is { } stored && Value(stored) is { } value)
                    values[name] = value;
            }
        }
        catch (SqliteException)
        {
            // A copy that cannot be read holds nothing to lose.
        }
        return values;
    }

    /// <summary>Moves a damaged file and its journal to a free name, which is returned.</summary>
    public static string SetAside(string path)
    {
        var kept = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(n => !File.Exists(n));
        foreach (var suffix in (string[])["-shm", "-wal", ""])
            if (File.Exists(path + suffix))
                File.Move(path + suffix, kept + suffix, overwrite: true);
        return kept;
    }

    /// <summary>
    /// Whatever rows can still be read from a file that may be damaged or missing, read from both ends so that a
    /// damaged page in the middle costs only its own rows.
    /// </summary>
    public static Dictionary<string, object> Salvage(string path)
    {
        Dictionary<string, object> values = [];
        if (!File.Exists(path))
            return values;
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        foreach (var order in (string[])["ASC", "DESC"])
        {
            try
            {
                using var connection = new SqliteConnection(settings.ToString());
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = $"SELECT key, value FROM preferences ORDER BY rowid {order}";
                using var reader = command.ExecuteReader();
                while (reader.Read())
                    if (reader.GetValue(0) is string key && Value(reader.GetValue(1)) is { } value)
                        values.TryAdd(key, value);
            }
            catch (SqliteException)
            {
                // Keep what was read before the damage.
            }
        }
        return values;
    }

    /// <summary>Whether a change can be stored; a read-only file reads well and then refuses every save.</summary>
    public bool IsWritable(out string reason)
    {
        try
        {
            Probe();
            reason = "";
            return true;
        }
        catch (SqliteException error)
        {
            reason = error.Message;
            return false;
        }
    }

    /// <summary>Writes nothing that matters, and throws as a save would.</summary>
    public void Probe()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version = 0";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Whether the failure came from a connection that SQLite opened read-only, as it opens a read-only file; it stays
    /// so after the file is made writable, and only a new one can write.
    /// </summary>
    public static bool IsReadOnly(Exception error) => error is SqliteException { SqliteErrorCode: ReadOnlyCode };

    /// <summary>
    /// Replaces the file at the target by a copy of the source, whole or not at all, unless the new copy lacks one of
    /// the vital keys that the old one holds; then the old copy stays and the keys it would lose are returned.
    /// </summary>
    public static IReadOnlyList<string> Copy(string source, string target, IReadOnlyCollection<string> vital)
    {
        var partial = target + ".partial";
        File.Delete(partial);
        try
        {
            Back(source, partial);
            var lost = Lost(ReadKeys(partial, vital), ReadKeys(target, vital));
            if (lost.Count > 0)
            {
                File.Delete(partial);
                return lost;
            }
            File.Move(partial, target, overwrite: true);
            return [];
        }
        catch
        {
            // Half a copy must not take the room that a full disk has left.
            File.Delete(partial);
            throw;
        }
    }

    /// <summary>The keys that the earlier values hold and the later ones do not.</summary>
    public static List<string> Lost(
        IReadOnlyDictionary<string, object> later,
        IReadOnlyDictionary<string, object> earlier
    ) => [.. earlier.Keys.Where(key => !later.ContainsKey(key)).Order(StringComparer.Ordinal)];

    private static void Back(string source, string partial)
    {
        using (
            var from = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString()
            )
        )
        using (
            var to = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = partial, Pooling = false }.ToString()
            )
        )
        {
            from.Open();
            to.Open();
            from.BackupDatabase(to);
        }
    }

    /// <summary>Stores the rows in one transaction; a null value deletes its key.</summary>
    public void Write(IEnumerable<(string Key, object? Value)> rows)
    {
        using var transaction = connection.BeginTransaction();
        foreach (var (key, value) in rows)
        {
            using var command = connection.CreateCommand();
            command.Parameters.AddWithValue("$key", key);
            // SQLite has no NaN, and refusing it would hold back every other change.
            if (value is null or float.NaN)
            {
                command.CommandText = "DELETE FROM preferences WHERE key = $key";
            }
            else
            {
                command.CommandText = "INSERT OR REPLACE INTO preferences(key, value) VALUES($key, $value)";
                command.Parameters.AddWithValue("$value", value);
            }
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

    private static void Prepare(SqliteCommand command)
    {
        // With a write-ahead log a commit survives a killed process without waiting for the disk inside a frame.
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value);
            """;
        command.ExecuteNonQuery();
    }

    private static Dictionary<string, object> ReadRows(SqliteCommand command)
    {
        command.CommandText = "SELECT key, value FROM preferences";
        using var reader = command.ExecuteReader();
        Dictionary<string, object> values = [];
        while (reader.Read())
        {
            if (reader.GetValue(0) is string key && Value(reader.GetValue(1)) is { } value)
                values[key] = value;
        }
        return values;
    }

    private static object? Value(object stored) =>
        stored switch
        {
            long number => (int)Math.Clamp(number, int.MinValue, int.MaxValue),
            double number => (float)number,
            var other => other as string,
        };
}
