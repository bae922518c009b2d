using Microsoft.Data.Sqlite;

namespace Glyphora.Backend;

/// <summary>The backend's SQLite file. One process holds it at a time; callers hold the backend's lock.</summary>
internal sealed class Store : IDisposable
{
    private const string FileName = "backend.db";
    private const int Busy = 5;

    // With a write-ahead log a commit survives a killed process without waiting for the disk.
    private const string Schema = """
        PRAGMA locking_mode = EXCLUSIVE;
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        BEGIN EXCLUSIVE;
        CREATE TABLE IF NOT EXISTS writes(id INTEGER PRIMARY KEY, path TEXT NOT NULL UNIQUE, json TEXT);
        CREATE TABLE IF NOT EXISTS users(id TEXT PRIMARY KEY, name TEXT NOT NULL, login TEXT UNIQUE, password TEXT);
        CREATE TABLE IF NOT EXISTS tokens(hash TEXT PRIMARY KEY, user TEXT NOT NULL);
        COMMIT;
        """;

    // SQLite's result codes for a table of another shape, a corrupt page and a file that is no database.
    private static readonly int[] DamageCodes = [1, 11, 26];

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> commands = [];

    public Store(string folder)
    {
        Directory.CreateDirectory(folder);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            Pooling = false,
            DefaultTimeout = 1,
        };
        connection = new(settings.ToString());
    }

    public void Open()
    {
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = Schema;
        command.ExecuteNonQuery();
    }

    /// <summary>Says in one line why the file could not be opened.</summary>
    public Exception Explain(Exception error) =>
        error switch
        {
            SqliteException { SqliteErrorCode: Busy } => new IOException(
                $"{connection.DataSource} is in use by another game or server."
            ),
            SqliteException { SqliteErrorCode: var code } when !DamageCodes.Contains(code) => new IOException(
                $"{connection.DataSource} cannot be opened: {error.Message}"
            ),
            _ => new InvalidDataException($"{connection.DataSource} is damaged: {error.Message}"),
        };

    /// <summary>Runs a statement whose parameters are $1, $2 and so on.</summary>
    public void Execute(string sql, params ReadOnlySpan<string?> values) => Prepare(sql, values).ExecuteNonQuery();

    public List<string?[]> Query(string sql, params ReadOnlySpan<string?> values)
    {
        using var reader = Prepare(sql, values).ExecuteReader();
        List<string?[]> rows = [];
        while (reader.Read())
        {
            var row = new string?[reader.FieldCount];
            for (var column = 0; column < row.Length; column++)
                row[column] = reader.GetValue(column) as string;
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Stores all that the work does, or none of it.</summary>
    public void InTransaction(Action work)
    {
        Execute("BEGIN");
        try
        {
            work();
            Execute("COMMIT");
        }
        finally
        {
            // After a full disk SQLite has already rolled back by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
        }
    }

    public void Dispose()
    {
        foreach (var command in commands.Values)
            command.Dispose();
        connection.Dispose();
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<string?> values)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            commands[sql] = command = connection.CreateCommand();
            command.CommandText = sql;
            for (var i = 1; i <= values.Length; i++)
                command.Parameters.Add($"${i}", SqliteType.Text);
        }
        for (var i = 0; i < values.Length; i++)
            command.Parameters[i].Value = (object?)values[i] ?? DBNull.Value;
        return command;
    }
}
