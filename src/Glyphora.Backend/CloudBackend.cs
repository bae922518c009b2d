using Microsoft.Data.Sqlite;

namespace Glyphora.Backend;

/// <summary>
/// The backend itself: database, accounts, files and the referee of the matches. It has no thread of its own. Requests
/// and the referee's timer take turns under one lock, which is what makes every check-then-write atomic.
/// </summary>
public sealed class CloudBackend : IDisposable
{
    private readonly Store store;
    private readonly Random random;
    private Referee? referee;

    private CloudBackend(BackendOptions options)
    {
        (Time, Log) = (options.Time, options.Log);
        random = new(options.Random.Next());
        store = new(options.BackendFolder);
        try
        {
            store.Open();
            Tree = new(store, new ShippedContent(options.ResourcesFolder).Build);
        }
        catch (Exception error) when (error is SqliteException or CloudException)
        {
            store.Dispose();
            throw store.Explain(error);
        }
        Accounts = new(store, Gate, random);
        Files = new(Path.Combine(options.BackendFolder, "files"), Path.Combine(options.ResourcesFolder, "Storage"));
        Operator = new(this);
    }

    public Operator Operator { get; }

    internal Lock Gate { get; } = new();
    internal TimeProvider Time { get; }
    internal ILogger Log { get; }
    internal Tree Tree { get; }
    internal AccountBook Accounts { get; }
    internal FileShelf Files { get; }
    internal HashSet<Session> Sessions { get; } = [];
    internal bool IsClosed { get; private set; }

    /// <summary>The backend's clock, in milliseconds since 1970.</summary>
    internal long Now => Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Opens the backend for play, with bots, scoring and clean-up running.</summary>
    /// <inheritdoc cref="OpenStopped" path="/exception"/>
    public static CloudBackend Open(BackendOptions options)
    {
        var backend = new CloudBackend(options);
        backend.referee = new(backend, backend.random);
        return backend;
    }

    /// <summary>Opens the backend for an operator: nothing changes by itself.</summary>
    /// <exception cref="IOException">Its file is in use or cannot be opened.</exception>
    /// <exception cref="InvalidDataException">Its file is damaged.</exception>
    public static CloudBackend OpenStopped(BackendOptions options) => new(options);

    public void Dispose()
    {
        lock (Gate)
        {
            IsClosed = true;
            referee?.Dispose();
            store.Dispose();
        }
    }

    internal int NextSeed()
    {
        lock (Gate)
            return random.Next();
    }
}
