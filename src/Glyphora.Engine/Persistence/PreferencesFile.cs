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
            object? value = reader.GetValue(1) switch
            {
                long number => (int)Math.Clamp(number, int.MinValue, int.MaxValue),
                double number => (float)number,
                var other => other as string,
            };
            if (reader.GetValue(0) is string key && value is not null)
                values[key] = value;
        }
        return values;
    }
}
