using Microsoft.Data.Sqlite;

namespace Glyphora.Engine;

/// <summary>The SQLite file behind <see cref="Preferences"/>.</summary>
internal sealed class PreferencesFile(SqliteConnection connection) : IDisposable
{
    // SQLite's result codes for a table of another shape, a corrupt page and a file that is no database.
    private static readonly int[] DamageCodes = [1, 11, 26];

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    /// <exception cref="IOException">The file cannot be opened or written.</exception>
    public static PreferencesFile Open(string path, out Dictionary<string, object> values)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            values = ReadAll(connection);
            return new(connection);
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw DamageCodes.Contains(error.SqliteErrorCode)
                ? new InvalidDataException(error.Message, error)
                : new IOException($"{path} cannot be opened: {error.Message}", error);
        }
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
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA user_version = 0";
            command.ExecuteNonQuery();
            reason = "";
            return true;
        }
        catch (SqliteException error)
        {
            reason = error.Message;
            return false;
        }
    }

    /// <summary>Replaces the file at the target by a copy of the source, whole or not at all.</summary>
    public static void Copy(string source, string target)
    {
        var partial = target + ".partial";
        File.Delete(partial);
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
        File.Move(partial, target, overwrite: true);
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

    private static Dictionary<string, object> ReadAll(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        // With a write-ahead log a commit survives a killed process without waiting for the disk inside a frame.
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value);
            """;
        command.ExecuteNonQuery();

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
