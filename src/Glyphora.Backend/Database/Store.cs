using Microsoft.Data.Sqlite;

namespace Glyphora.Backend;

/// <summary>
/// The backend's SQLite file. One backend at a time holds it, which its lock file sees to. It has three connections,
/// each for one caller at a time: one writes, and holds a whole batch of the database's writes while the journal stores
/// it; one reads beside it, so that looking up an account never waits for a batch; and one copies the log into the
/// database, beside them both.
/// </summary>
internal sealed class Store : IDisposable
{
    private const string FileName = "backend.db";
    private const int Busy = 5;

    // With a write-ahead log a commit survives a killed process without waiting for the disk, and the log can be
    // copied into the database from another connection while commits go on.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        BEGIN EXCLUSIVE;
        CREATE TABLE IF NOT EXISTS writes(id INTEGER PRIMARY KEY, path TEXT NOT NULL UNIQUE, json TEXT, owner TEXT);
        CREATE TABLE IF NOT EXISTS users(id TEXT PRIMARY KEY, name TEXT NOT NULL, login TEXT UNIQUE, password TEXT);
        CREATE TABLE IF NOT EXISTS tokens(hash TEXT PRIMARY KEY, user TEXT NOT NULL);
        COMMIT;
        """;

    // SQLite's result codes for a table of another shape, a corrupt page and a file that is no database.
    private static readonly int[] DamageCodes = [1, 11, 26];

    private readonly SqliteConnection connection;
    private readonly SqliteConnection reader;
    private readonly SqliteConnection checkpoints;
    private readonly Dictionary<string, SqliteCommand> commands = [];
    private readonly Dictionary<string, SqliteCommand> readerCommands = [];
    private readonly Lock writing = new();
    private readonly Lock reading = new();
    private readonly Lock copying = new();

    // SQLite's result codes for a full disk, and for a write that failed, as growing the shared memory does there.
    private const int FullCode = 13;
    private const int WriteFailedCode = 10;

    // The file needs this much room to open: its shared memory, the first pages of its log.
    private const long LeastRoom = 1 << 20;

    // SQLite's setting that keeps a closing connection from copying the log into the file.
    private const int NoCheckpointOnClose = 1006;

    private readonly string path;
    private FileStream? holder;

    public Store(string folder)
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, FileName);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = 1,
        };
        connection = new(settings.ToString());
        reader = new(settings.ToString());
        checkpoints = new(settings.ToString());
    }

    /// <summary>
    /// Whether the disk was full when the file was opened, so that the store plays on from a copy in memory and what
    /// is written to it is not kept.
    /// </summary>
    public bool InMemory { get; private set; }

    /// <summary>
    /// Opens the file, or, on a full disk, a copy of it in memory, made without writing a byte beside it.
    /// </summary>
    /// <exception cref="IOException">Another backend has the file open.</exception>
    public void Open()
    {
        try
        {
            Hold();
            // A file may still open on a full disk, as one whose shared memory a killed game left behind does, and
            // then refuse every write.
            InMemory = HasNoRoom();
            if (!InMemory)
            {
                OwnerOnly(create: true);
                connection.Open();
                OwnerOnly(create: false);
                Prepare();
            }
        }
        catch (Exception error) when (IsDiskFull(error))
        {
            foreach (var command in commands.Values.Concat(readerCommands.Values))
                command.Dispose();
            commands.Clear();
            readerCommands.Clear();
            connection.Close();
            reader.Close();
            InMemory = true;
        }
        if (InMemory)
            OpenInMemory();
    }

    private void Prepare()
    {
        using var command = connection.CreateCommand();
        command.CommandText = Schema;
        command.ExecuteNonQuery();
        // Files from before the quotas say nothing of who wrote what; those writes count for nobody.
        if (Query("SELECT name FROM pragma_table_info('writes') WHERE name = 'owner'").Count == 0)
            Execute("ALTER TABLE writes ADD COLUMN owner TEXT");
    }

    /// <summary>
    /// Copies what the file holds, its log included, into a database in memory that the three connections share. The
    /// file is read by a connection that takes it for itself, which keeps the log's index in memory rather than in a
    /// file beside it, and writes nothing. A file that is not there yet is an empty database.
    /// </summary>
    private void OpenInMemory()
    {
        var memory = new SqliteConnectionStringBuilder
        {
            DataSource = $"backend-{Guid.NewGuid():N}",
            Mode = SqliteOpenMode.Memory,
            Cache = SqliteCacheMode.Shared,
            Pooling = false,
        }.ToString();
        connection.ConnectionString = reader.ConnectionString = checkpoints.ConnectionString = memory;
        connection.Open();
        if (new FileInfo(path) is { Exists: true, Length: > 0 })
            CopyInto(connection);
        // The reader must not wait on the writer's tables, which one cache in memory would have it do.
        reader.Open();
        using (var uncommitted = reader.CreateCommand())
        {
            uncommitted.CommandText = "PRAGMA read_uncommitted = true";
            uncommitted.ExecuteNonQuery();
        }
        Prepare();
    }

    private void CopyInto(SqliteConnection memory)
    {
        var log = new FileInfo($"{path}-wal");
        var hadLog = log.Exists;
        using (
            var file = new SqliteConnection(
                new SqliteConnectionStringBuilder
                {
                    DataSource = path,
                    Mode = SqliteOpenMode.ReadWrite,
                    Pooling = false,
                }.ToString()
            )
        )
        {
            file.Open();
            // Closing would copy the log into the file, and delete it.
            SQLitePCL.raw.sqlite3_db_config(file.Handle, NoCheckpointOnClose, 1, out _);
            using (var exclusive = file.CreateCommand())
            {
                exclusive.CommandText = "PRAGMA locking_mode = EXCLUSIVE";
                exclusive.ExecuteNonQuery();
            }
            file.BackupDatabase(memory);
        }
        // The connection leaves behind an empty log where there was none.
        if (!hadLog && new FileInfo(log.FullName) is { Exists: true, Length: 0 })
            log.Delete();
    }

    private bool IsDiskFull(Exception error)
    {
        if (error is IOException { InnerException: { } inner })
            error = inner;
        // No room for the lock file, or for the empty database.
        if (error is IOException { HResult: 28 or unchecked((int)0x80070070) })
            return true;
        if (error is not SqliteException { SqliteErrorCode: var code })
            return false;
        if (code == FullCode)
            return true;
        return code == WriteFailedCode && HasNoRoom();
    }

    private bool HasNoRoom()
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(path)!).AvailableFreeSpace < LeastRoom;
        }
        catch (Exception unknown) when (unknown is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// A second backend on the same file would keep a tree of its own and undo the first one's writes.
    /// </summary>
    private void Hold()
    {
        try
        {
            holder = LockFile.Hold($"{path}.lock");
        }
        catch (IOException error) when (LockFile.IsHeldByAnother(error))
        {
            throw new IOException($"{path} is in use by another game or server.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{path} cannot be opened: {error.Message}", error);
        }
    }

    /// <summary>
    /// The file holds the password hashes, so only its owner reads it: as it is made, and again on every open, in case
    /// it was copied in with other rights. Its journal files go the same way.
    /// </summary>
    private void OwnerOnly(bool create)
    {
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode Mode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (create && !File.Exists(path))
            new FileStream(
                path,
                new FileStreamOptions
                {
                    Mode = FileMode.CreateNew,
                    Access = FileAccess.Write,
                    UnixCreateMode = Mode,
                }
            ).Dispose();
        foreach (var file in new[] { path, $"{path}-wal", $"{path}-shm" })
            if (File.Exists(file) && File.GetUnixFileMode(file) != Mode)
                File.SetUnixFileMode(file, Mode);
    }

    /// <summary>Says in one line why the file could not be opened.</summary>
    public Exception Explain(Exception error) =>
        error switch
        {
            SqliteException { SqliteErrorCode: Busy } => new IOException(
                $"{path} is in use by another game or server."
            ),
            SqliteException { SqliteErrorCode: var code } when !DamageCodes.Contains(code) => new IOException(
                $"{path} cannot be opened: {error.Message}"
            ),
            _ => new InvalidDataException($"{path} is damaged: {error.Message}"),
        };

    /// <summary>Runs a statement whose parameters are $1, $2 and so on.</summary>
    public void Execute(string sql, params ReadOnlySpan<string?> values)
    {
        lock (writing)
            Prepare(connection, commands, sql, values).ExecuteNonQuery();
    }

    /// <summary>
    /// Reads what is committed, from the reading connection, which no batch holds up; inside a transaction, from the
    /// writing one, so that it sees what the transaction has written.
    /// </summary>
    public List<string?[]> Query(string sql, params ReadOnlySpan<string?> values)
    {
        if (writing.IsHeldByCurrentThread)
            return Read(Prepare(connection, commands, sql, values));
        using var _ = reading.EnterScope();
        if (reader.State != System.Data.ConnectionState.Open)
            reader.Open();
        return Read(Prepare(reader, readerCommands, sql, values));
    }

    private static List<string?[]> Read(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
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

    /// <summary>
    /// Copies the log into the database as it stood when the copy began, from the second connection, so that commits
    /// may go on meanwhile.
    /// </summary>
    public void CopyLog()
    {
        using var _ = copying.EnterScope();
        if (checkpoints.State != System.Data.ConnectionState.Open)
            checkpoints.Open();
        using var command = checkpoints.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        command.ExecuteNonQuery();
    }

    /// <summary>Stores all that the work does, or none of it.</summary>
    public void InTransaction(Action work)
    {
        using var _ = writing.EnterScope();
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
        using (copying.EnterScope())
            checkpoints.Dispose();
        using (reading.EnterScope())
        {
            foreach (var command in readerCommands.Values)
                command.Dispose();
            reader.Dispose();
        }
        using (writing.EnterScope())
        {
            foreach (var command in commands.Values)
                command.Dispose();
            connection.Dispose();
        }
        holder?.Dispose();
    }

    private static SqliteCommand Prepare(
        SqliteConnection connection,
        Dictionary<string, SqliteCommand> commands,
        string sql,
        ReadOnlySpan<string?> values
    )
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
