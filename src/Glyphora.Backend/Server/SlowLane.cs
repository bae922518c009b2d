namespace Glyphora.Backend;

/// <summary>
/// The requests that take long or wait for the disk, outside the lock: password hashes, account changes and files. A
/// few threads of its own carry them out, which caps how many hashes run at once, and they take the networks in turn,
/// one request each, so that a crowd guessing passwords from many connections waits for itself and a player signing in
/// waits for one request of each.
/// </summary>
internal sealed class SlowLane : IDisposable
{
    /// <summary>Requests that may wait, over all networks; more are refused at once.</summary>
    public const int MaxWaiting = 4_096;

    private readonly Dictionary<string, Queue<Action>> waiting = [];
    private readonly Queue<string> networks = new();
    private readonly object gate = new();
    private readonly Thread[] workers;
    private readonly Faults faults;
    private int count;
    private bool closing;

    /// <param name="threads">How many run at once.</param>
    public SlowLane(ILogger log, int threads)
    {
        faults = new(log);
        workers =
        [
            .. Enumerable
                .Range(0, threads)
                .Select(n => new Thread(Work) { IsBackground = true, Name = $"Backend slow lane {n}" }),
        ];
        foreach (var worker in workers)
            worker.Start();
    }

    /// <summary>As many as hash at once without taking the cores that the turns and the web host need.</summary>
    public static int Threads => Math.Clamp(Environment.ProcessorCount / 4, 2, 4);

    /// <summary>Runs the work in the network's turn.</summary>
    /// <exception cref="CloudException">Too much waits already, or the backend is closing.</exception>
    public Task<T> Run<T>(string network, Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            if (closing || count >= MaxWaiting)
                return Task.FromException<T>(
                    new CloudException(CloudError.Unreachable, "The backend is busy: try again in a moment.")
                );
            if (!waiting.TryGetValue(network, out var line))
            {
                waiting[network] = line = new();
                networks.Enqueue(network);
            }
            line.Enqueue(() =>
            {
                try
                {
                    done.SetResult(work());
                }
                catch (Exception error)
                {
                    done.SetException(error);
                }
            });
            count++;
            Monitor.Pulse(gate);
        }
        return done.Task;
    }

    /// <summary>What waits is still done.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.PulseAll(gate);
        }
        foreach (var worker in workers)
            worker.Join();
    }

    private void Work()
    {
        while (Next() is { } work)
            try
            {
                work();
            }
            catch (Exception error)
            {
                faults.Log(error, "A request of the slow lane failed");
            }
    }

    private Action? Next()
    {
        lock (gate)
        {
            while (networks.Count == 0)
            {
                if (closing)
                    return null;
                Monitor.Wait(gate);
            }
            var network = networks.Dequeue();
            var line = waiting[network];
            var work = line.Dequeue();
            if (line.Count > 0)
                networks.Enqueue(network);
            else
                waiting.Remove(network);
            count--;
            return work;
        }
    }
}
