using System.Collections.Concurrent;

namespace Vantrel;

/// <summary>
/// Runs downloads off the main thread, in the order asked for: at most three at a time, and at most three new ones a
/// second. A job touches nothing of the scene; it hands its result back with <see cref="MainThread.Post"/>.
/// </summary>
public sealed class Worker : VantrelGameObject
{
    private const int ThreadCount = 3;
    private const float PollSeconds = 1;

    private static readonly ConcurrentQueue<Action> Queue = new();

    /// <summary>Safe on any thread. A job that fails is logged and dropped.</summary>
    public static void AddJob(Action job) => Queue.Enqueue(job);

    /// <summary>A job that awaits makes way for the next one as soon as it has started.</summary>
    public static void AddJob(Func<Task> job) => AddJob(() => Background.Run(job).Forget());

    protected override void OnCreated()
    {
        for (var i = 0; i < ThreadCount; i++)
            Run(DoWork());
    }

    // The pauses are the host's time rather than a thread's sleep, so that a simulated run keeps the same pace.
    private static IEnumerator DoWork()
    {
        var pause = Wait.RealSeconds(PollSeconds);
        while (true)
        {
            yield return pause;
            if (!Queue.TryDequeue(out var job))
                continue;
            var running = Background.Run(job);
            running.Forget();
            yield return WaitForTask(running);
        }
    }
}
