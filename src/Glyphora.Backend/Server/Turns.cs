using System.Threading.Channels;

namespace Glyphora.Backend;

/// <summary>
/// Carries out whatever needs the backend's lock on a served backend, one after the other on a thread of its own,
/// which takes the lock once for as many as are waiting: the requests, their replies, the start and end of a
/// connection and the referee's rounds. So no thread of the pool waits for the lock, and a crowd of players costs no
/// more turns than the work itself. What waits is bounded: a connection that sends faster than it is answered waits
/// for its own replies (<see cref="CloudHub"/>), and once the queue is full every sender waits for room.
/// </summary>
internal sealed class Turns : IDisposable
{
    /// <summary>Requests that may wait for their turn, over all connections.</summary>
    public const int MaxWaiting = 16_384;

    private const int MaxInOneTurn = 256;

    // What a turn commits goes to the storing thread this often, so that the first requests of a long turn need not
    // wait for the last ones to be stored.
    private const int HandedOverEvery = 16;

    private readonly CloudBackend backend;
    private readonly Channel<Turn> queue = Channel.CreateBounded<Turn>(
        new BoundedChannelOptions(MaxWaiting) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait }
    );
    private readonly Thread worker;
    private readonly Faults faults;
    private readonly Dictionary<Task, CancellationToken> serving = [];

    public Turns(CloudBackend backend)
    {
        this.backend = backend;
        faults = new(backend.Log);
        worker = new(Work) { IsBackground = true, Name = "Backend turns" };
        worker.Start();
    }

    /// <summary>What waits for its turn now.</summary>
    public int Waiting => queue.Reader.Count;

    /// <summary>Connections whose client is gone and whose service has not ended yet.</summary>
    public int Gone
    {
        get
        {
            lock (serving)
                return serving.Values.Count(dropped => dropped.IsCancellationRequested);
        }
    }

    /// <summary>
    /// Queues work for the lock. It is given true on the worker's thread, under the lock; or false, at once and
    /// without the lock, if its connection was dropped before its turn came or the backend is closing.
    /// </summary>
    /// <param name="dropped">Ends the wait for room, and the work is then not done.</param>
    public async ValueTask Take(Action<bool> work, CancellationToken dropped = default)
    {
        try
        {
            await queue.Writer.WriteAsync(new(work, dropped), dropped).ConfigureAwait(false);
            return;
        }
        catch (ChannelClosedException) { }
        catch (OperationCanceledException) when (dropped.IsCancellationRequested) { }
        work(false);
    }

    /// <summary>Runs the work in a turn; null if it never gets one.</summary>
    public async Task<T?> Run<T>(Func<T> work)
        where T : class
    {
        var done = new TaskCompletionSource<T?>(TaskCreationOptions.RunContinuationsAsynchronously);
        await Take(isTurn => done.TrySetResult(isTurn ? work() : null)).ConfigureAwait(false);
        return await done.Task.ConfigureAwait(false);
    }

    /// <summary>
    /// Keeps an eye on a connection's service until it ends, so that its fault is logged and the backend closes only
    /// once its last requests are answered.
    /// </summary>
    /// <param name="dropped">Tells that the client is gone.</param>
    public void Watch(Task serving, CancellationToken dropped)
    {
        lock (this.serving)
            this.serving.Add(serving, dropped);
        serving.ContinueWith(
            ended =>
            {
                lock (this.serving)
                    this.serving.Remove(ended);
                if (ended.Exception?.InnerException is { } error)
                    faults.Log(error, "A connection failed");
            },
            TaskScheduler.Default
        );
    }

    /// <summary>
    /// Whatever is queued is still done, and whatever comes after is refused. The connections, which the web host has
    /// closed, are given a few seconds to answer what they took.
    /// </summary>
    public void Dispose()
    {
        Task[] ending;
        lock (serving)
            ending = [.. serving.Keys];
        Task.WaitAll(ending, TimeSpan.FromSeconds(5));
        queue.Writer.TryComplete();
        worker.Join();
    }

    private void Work()
    {
        List<Turn> turns = [];
        while (queue.Reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (turns.Count < MaxInOneTurn && queue.Reader.TryRead(out var turn))
                turns.Add(turn);
            lock (backend.Gate)
            {
                backend.Tree.Gather();
                try
                {
                    foreach (var (index, turn) in turns.Index())
                    {
                        Carry(turn);
                        if (index % HandedOverEvery == HandedOverEvery - 1)
                        {
                            backend.Tree.Flush();
                            backend.Tree.Gather();
                        }
                    }
                }
                finally
                {
                    backend.Tree.Flush();
                }
            }
            turns.Clear();
        }
    }

    /// <summary>A fault costs the work it came from, and never the thread that all the others wait for.</summary>
    private void Carry(Turn turn)
    {
        try
        {
            turn.Work(!turn.Dropped.IsCancellationRequested);
        }
        catch (Exception error)
        {
            faults.Log(error, "A turn of the backend failed");
        }
    }

    private readonly record struct Turn(Action<bool> Work, CancellationToken Dropped);
}

/// <summary>
/// Logs a fault where an operator sees it, once for each kind and place until a quiet minute has passed, so that a
/// flood of one fault costs one line.
/// </summary>
internal sealed class Faults(ILogger log)
{
    private static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, (long Reported, int Since)> seen = [];
    private readonly Lock gate = new();

    public void Log(Exception error, string what)
    {
        var kind = $"{what}|{error.GetType().FullName}|{error.TargetSite?.Name}";
        var now = Environment.TickCount64;
        int since;
        lock (gate)
        {
            if (seen.TryGetValue(kind, out var entry) && now - entry.Reported < Quiet.TotalMilliseconds)
            {
                seen[kind] = entry with { Since = entry.Since + 1 };
                return;
            }
            if (seen.Count > 1000)
                seen.Clear();
            since = entry.Since;
            seen[kind] = (now, 0);
        }
        log.LogError(
            error,
            "{What}, and {Since} more like it since it was last told: {Reason}",
            what,
            since,
            error.Message
        );
    }
}
