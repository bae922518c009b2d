using Microsoft.Data.Sqlite;

namespace Glyphora.Backend;

/// <summary>
/// The backend's SQLite file. One backend at a time holds it, which its lock file sees to. It has three connections,
/// each for one caller at a time: one writes, and holds a whole batch of the database's writes while the journal stores
/// it; one reads beside it, so that looking up an account never waits for a batch; and one copies the log into the
/// database, beside them both.
/// <para>
/// On a full disk the three play on from a copy in memory, and every few seconds the store tries to write that copy
/// back beside the file, to take the file's place once it is whole on the disk. Until then the file stays as it was.
/// </para>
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

    // How often a copy in memory tries to go back to the disk, as the preferences do.
    private static readonly TimeSpan WriteBackPeriod = TimeSpan.FromSeconds(10);

    // A copy being written back from memory, and one that is whole and on the disk, waiting to replace the file.
    private const string PartialSuffix = ".partial";
    private const string ReadySuffix = ".ready";

    private readonly string path;
    private readonly TimeProvider time;
    private readonly ILogger log;
    private readonly List<string> settings = [];
    private FileStream? holder;
    private ITimer? writeBack;
    private string? memory;
    private bool closed;
    private bool inTransaction;

    public Store(string folder, TimeProvider? time = null, ILogger? log = null)
    {
        this.time = time ?? TimeProvider.System;
        this.log = log ?? Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;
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
    /// Whether the disk is full, so that the store plays on from a copy in memory until it can write that copy back.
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
            SettleWriteBack();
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
        {
            OpenInMemory();
            KeepTryingToWriteBack();
        }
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
        ConnectToMemory(fresh: true);
        if (new FileInfo(path) is { Exists: true, Length: > 0 })
            CopyInto(connection);
        Prepare();
    }

    /// <summary>Points the three connections at the copy in memory, a new and empty one if asked, and opens them.</summary>
    private void ConnectToMemory(bool fresh = false)
    {
        if (fresh)
            memory = new SqliteConnectionStringBuilder
            {
                DataSource = $"backend-{Guid.NewGuid():N}",
                Mode = SqliteOpenMode.Memory,
                Cache = SqliteCacheMode.Shared,
                Pooling = false,
            }.ToString();
        connection.ConnectionString = reader.ConnectionString = checkpoints.ConnectionString = memory;
        connection.Open();
        // The reader must not wait on the writer's tables, which one cache in memory would have it do.
        reader.Open();
        using (var uncommitted = reader.CreateCommand())
        {
            uncommitted.CommandText = "PRAGMA read_uncommitted = true";
            uncommitted.ExecuteNonQuery();
        }
        InMemory = true;
    }

    /// <summary>
    /// Goes on from a copy in memory of what is committed in the file, after a commit found the disk full; the file
    /// keeps what it has, and the copy goes back to it once there is room.
    /// </summary>
    private void MoveToMemory()
    {
        using var _ = reading.EnterScope();
        using var __ = copying.EnterScope();
        using var file = new SqliteConnection(connection.ConnectionString);
        file.Open();
        Disconnect();
        ConnectToMemory(fresh: true);
        file.BackupDatabase(connection);
        ApplySettings();
        log.LogError(
            "The disk is full: the backend plays on from a copy of {File} in memory, and writes it back as soon as "
                + "there is room.",
            path
        );
        KeepTryingToWriteBack();
    }

    private void KeepTryingToWriteBack()
    {
        writeBack?.Dispose();
        writeBack = time.CreateTimer(_ => TryWriteBackOnTime(), null, WriteBackPeriod, WriteBackPeriod);
    }

    // Nothing that goes wrong on the timer's thread may take the game down; the next try comes all the same.
    private void TryWriteBackOnTime()
    {
        try
        {
            TryWriteBack();
        }
        catch (Exception error)
        {
            log.LogWarning("The backend's copy in memory could not be written back: {Reason}", error.Message);
        }
    }

    /// <summary>
    /// Writes the copy in memory to a file beside the real one, makes sure it is on the disk, and only then puts it in
    /// the real one's place and plays on from there. A failure on the way leaves the real file as it was, to be tried
    /// again later.
    /// </summary>
    /// <returns>Whether the store is on its file.</returns>
    public bool TryWriteBack()
    {
        using var _ = writing.EnterScope();
        if (!InMemory || closed)
            return !InMemory;
        var partial = path + PartialSuffix;
        try
        {
            Delete(partial);
            Create(partial);
            using (var copy = new SqliteConnection($"Data Source={partial};Pooling=False"))
            {
                copy.Open();
                connection.BackupDatabase(copy);
            }
            using (var written = new FileStream(partial, FileMode.Open, FileAccess.ReadWrite))
                written.Flush(flushToDisk: true);
            File.Move(partial, path + ReadySuffix);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.LogDebug("The backend's copy in memory cannot be written back yet: {Reason}", error.Message);
            Delete(partial);
            Delete($"{partial}-journal");
            return false;
        }
        using var __ = reading.EnterScope();
        using var ___ = copying.EnterScope();
        // Keeps the copy in memory alive while the connections change over, in case the file will not open.
        using var keeper = new SqliteConnection(memory);
        keeper.Open();
        Disconnect();
        SettleWriteBack();
        try
        {
            connection.ConnectionString = reader.ConnectionString = checkpoints.ConnectionString = FileConnection();
            OwnerOnly(create: false);
            connection.Open();
            Prepare();
            ApplySettings();
        }
        catch (Exception error) when (error is SqliteException or IOException)
        {
            // The file holds it all now, and the copy in memory goes on until it opens.
            log.LogDebug("The backend's file does not open yet: {Reason}", error.Message);
            Disconnect();
            ConnectToMemory();
            return false;
        }
        InMemory = false;
        memory = null;
        writeBack?.Dispose();
        writeBack = null;
        log.LogWarning("The disk has room again: what the backend kept in memory is stored in {File}.", path);
        return true;
    }

    /// <summary>
    /// Puts a copy that was written back whole in the file's place, with no log beside it that could be read into it,
    /// and throws away one that was left unfinished.
    /// </summary>
    private void SettleWriteBack()
    {
        Delete(path + PartialSuffix);
        Delete($"{path}{PartialSuffix}-journal");
        if (!File.Exists(path + ReadySuffix))
            return;
        Delete($"{path}-wal");
        Delete($"{path}-shm");
        File.Move(path + ReadySuffix, path, overwrite: true);
    }

    private void Disconnect()
    {
        foreach (var command in commands.Values.Concat(readerCommands.Values))
            command.Dispose();
        commands.Clear();
        readerCommands.Clear();
        connection.Close();
        reader.Close();
        checkpoints.Close();
    }

    private string FileConnection() =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString();

    private void ApplySettings()
    {
        foreach (var setting in settings)
            Prepare(connection, commands, setting, []).ExecuteNonQuery();
    }

    private static void Delete(string file)
    {
        if (File.Exists(file))
            File.Delete(file);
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
        if (create && !File.Exists(path))
            Create(path);
        foreach (var file in new[] { path, $"{path}-wal", $"{path}-shm" })
            if (File.Exists(file) && File.GetUnixFileMode(file) != OwnerMode)
                File.SetUnixFileMode(file, OwnerMode);
    }

    private const UnixFileMode OwnerMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static void Create(string file)
    {
        if (OperatingSystem.IsWindows())
            File.Create(file).Dispose();
        else
            new FileStream(
                file,
                new FileStreamOptions
                {
                    Mode = FileMode.CreateNew,
                    Access = FileAccess.Write,
                    UnixCreateMode = OwnerMode,
                }
            ).Dispose();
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
        {
            try
            {
                Prepare(connection, commands, sql, values).ExecuteNonQuery();
            }
            catch (Exception error) when (!inTransaction && !InMemory && IsDiskFull(error))
            {
                MoveToMemory();
                Prepare(connection, commands, sql, values).ExecuteNonQuery();
            }
            // A connection's settings are made again on the connection that takes its place.
            if (sql.StartsWith("PRAGMA", StringComparison.Ordinal) && !settings.Contains(sql))
                settings.Add(sql);
        }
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

    /// <summary>
    /// Stores all that the work does, or none of it. When the disk is full it is done again in memory, and stored
    /// once there is room.
    /// </summary>
    public void InTransaction(Action work)
    {
        using var _ = writing.EnterScope();
        try
        {
            Transact(work);
        }
        catch (Exception error) when (!InMemory && IsDiskFull(error))
        {
            MoveToMemory();
            Transact(work);
        }
    }

    private void Transact(Action work)
    {
        Execute("BEGIN");
        inTransaction = true;
        try
        {
            work();
            Execute("COMMIT");
        }
        finally
        {
            inTransaction = false;
            // After a full disk SQLite has already rolled back by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
        }
    }

    public void Dispose()
    {
        writeBack?.Dispose();
        if (InMemory && !TryWriteBack())
            log.LogError("The disk is still full: what the backend stored since it filled is lost.");
        lock (writing)
            closed = true;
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
