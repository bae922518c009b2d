namespace Glyphora.Backend;

/// <summary>
/// The requests for accounts, which hash passwords or wait for the disk, outside the lock. A few threads of its own carry
/// them out, which caps how many hashes run at once. What waits is taken one request at a time from the network that
/// was refused least of late, and of those the one with the fewest waiting, so that a crowd guessing passwords from many networks waits for itself, and a player who
/// signs in waits only for the hashes under way.
/// </summary>
internal sealed class SlowLane : IDisposable
{
    /// <summary>Requests that may wait, over all networks; more are refused at once.</summary>
    public const int MaxWaiting = 4_096;

    // A refusal counts half as much after each minute.
    private static readonly double HalfLife = TimeSpan.FromMinutes(1).TotalMilliseconds;

    private readonly Dictionary<string, Queue<Action>> waiting = [];
    private readonly Dictionary<string, (double Refused, long At)> refused = [];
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
    /// <param name="isRefusal">Whether what the work gave was a refusal, which puts its network further back.</param>
    /// <exception cref="CloudException">Too much waits already, or the backend is closing.</exception>
    public Task<T> Run<T>(string network, Func<T> work, Func<T, bool> isRefusal)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            if (closing || count >= MaxWaiting)
                return Task.FromException<T>(
                    new CloudException(CloudError.Unreachable, "The backend is busy: try again in a moment.")
                );
            if (!waiting.TryGetValue(network, out var line))
                waiting[network] = line = new();
            line.Enqueue(() =>
            {
                try
                {
                    var result = work();
                    if (isRefusal(result))
                        Refused(network);
                    done.SetResult(result);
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

    private double RefusedOfLate(string network, long now) =>
        refused.TryGetValue(network, out var entry) ? entry.Refused * Math.Pow(0.5, (now - entry.At) / HalfLife) : 0;

    private void Refused(string network)
    {
        var now = Environment.TickCount64;
        lock (gate)
        {
            if (refused.Count > 10 * MaxWaiting)
                foreach (var quiet in refused.Where(entry => RefusedOfLate(entry.Key, now) < 0.01).ToList())
                    refused.Remove(quiet.Key);
            refused[network] = (RefusedOfLate(network, now) + 1, now);
        }
    }

    private Action? Next()
    {
        lock (gate)
        {
            while (waiting.Count == 0)
            {
                if (closing)
                    return null;
                Monitor.Wait(gate);
            }
            var now = Environment.TickCount64;
            // Between networks alike, the one with fewer waiting: a player asks once, a crowd many times at once.
            var (network, line) = waiting.MinBy(entry => RefusedOfLate(entry.Key, now) + entry.Value.Count / 1000.0);
            var work = line.Dequeue();
            if (line.Count == 0)
                waiting.Remove(network);
            count--;
            return work;
        }
    }
}
