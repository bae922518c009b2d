using System.Collections.Concurrent;

namespace Glyphora.Engine;

/// <summary>Brings work from any thread back to the start of a frame.</summary>
internal sealed class MainThreadContext(Stage stage) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = [];

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread; post the work instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Whether work waits for the next frame.</summary>
    public bool HasWork => !queue.IsEmpty;

    /// <summary>What this work posts in turn waits for the next frame, so a frame always ends.</summary>
    public void Drain()
    {
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var work); left--)
            stage.Guard(static work => work.Callback(work.State), work);
    }
}
