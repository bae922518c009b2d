using Microsoft.Data.Sqlite;

namespace Glyphora.Backend;

/// <summary>
/// The backend itself: database, accounts, files and the referee of the matches. Requests and the referee's timer take
/// turns under one lock, which is what makes every check-then-write atomic. Embedded, it has no thread of its own; served,
/// the database's commits are stored on a thread of their own while the next requests are checked.
/// </summary>
public sealed class CloudBackend : IDisposable
{
    private readonly Store store;
    private readonly Random random;
    private Referee? referee;
    private Turns? turns;

    private CloudBackend(BackendOptions options)
    {
        (Time, Log) = (options.Time, options.Log);
        Faults = new(Log);
        random = new(options.Random.Next());
        store = new(options.BackendFolder, options.Time, options.Log);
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
        if (store.InMemory)
            Log.LogError(
                "The disk is full: the backend plays on from a copy of {File} in memory, and writes it back as soon "
                    + "as there is room.",
                Path.Combine(options.BackendFolder, "backend.db")
            );
        // The accounts wait for the disk, and have a lock of their own so that nothing under this one waits with them.
        Accounts = new(store, new(), random, Time, Log);
        Files = new(Path.Combine(options.BackendFolder, "files"), Path.Combine(options.ResourcesFolder, "Storage"));
        Operator = new(this);
        Games = new(Tree);
        Limits = options.Limits;
        Admission = new(options.Limits, Time);
    }

    public Operator Operator { get; }

    internal Lock Gate { get; } = new();
    internal TimeProvider Time { get; }
    internal ILogger Log { get; }

    /// <summary>Where a fault is told to the operator, once for each kind however often it comes.</summary>
    internal Faults Faults { get; }
    internal Tree Tree { get; }

    /// <summary>Which games are ended, deserted, played by a bot or attended, and how many each player hosts.</summary>
    internal MatchIndex Games { get; }
    internal AccountBook Accounts { get; }
    internal FileShelf Files { get; }
    internal HashSet<Session> Sessions { get; } = [];
    internal Limits Limits { get; }
    internal Admission Admission { get; }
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
        }
        Tree.Close();
        lock (Gate)
            store.Dispose();
    }

    /// <summary>
    /// For a server: commits are stored in batches in the background, and their acknowledgements and news wait for
    /// them in <see cref="Tree.WhenStored"/>.
    /// </summary>
    internal void StoreInBackground()
    {
        lock (Gate)
            Tree.StoreInBackground(Gate, Log);
    }

    /// <summary>From now on what needs the lock and comes from a timer is done in the server's turns.</summary>
    internal void TakeTurns(Turns turns) => this.turns = turns;

    /// <summary>
    /// Does work under the lock: at once inside the game, and in the turns on a server, so that no thread of the pool
    /// waits for the lock there.
    /// </summary>
    internal void InTurn(Action work)
    {
        if (turns is null)
            lock (Gate)
                work();
        else
            _ = turns.Take(isTurn =>
            {
                if (isTurn)
                    work();
            });
    }

    private readonly Dictionary<string, int> subscriptions = [];

    /// <summary>How many subscriptions a player has, over all connections. Callers hold the lock.</summary>
    internal int SubscriptionsOf(string userId) => subscriptions.GetValueOrDefault(userId);

    internal void CountSubscription(string? userId, int change)
    {
        if (userId is null)
            return;
        if ((subscriptions[userId] = SubscriptionsOf(userId) + change) == 0)
            subscriptions.Remove(userId);
    }

    internal int NextSeed()
    {
        lock (Gate)
            return random.Next();
    }
}
