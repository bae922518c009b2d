using Microsoft.Extensions.Logging;

namespace Glyphora.Services;

/// <summary>
/// Writes the lines of all the game's logs on a thread of the pool, one after the other in the order they came, so
/// that neither the JSON nor the disk ever holds up a frame. <see cref="Flush"/> waits until all is written.
/// </summary>
internal sealed class LogWriter(ILogger log)
{
    private readonly Queue<(JsonLinesLog Log, LogEntry Entry)> waiting = [];
    private readonly Lock gate = new();
    private Task writing = Task.CompletedTask;
    private bool isWriting;
    private bool hasWarned;

    public void Add(JsonLinesLog file, LogEntry entry)
    {
        lock (gate)
        {
            waiting.Enqueue((file, entry));
            if (isWriting)
                return;
            isWriting = true;
            writing = Task.Run(Write);
        }
    }

    public void Flush()
    {
        while (true)
        {
            Task last;
            lock (gate)
            {
                if (!isWriting)
                    return;
                last = writing;
            }
            last.Wait();
        }
    }

    private void Write()
    {
        while (true)
        {
            (JsonLinesLog File, LogEntry Entry) next;
            lock (gate)
            {
                if (!waiting.TryDequeue(out next))
                {
                    isWriting = false;
                    return;
                }
            }
            try
            {
                next.File.Append(next.Entry);
            }
            catch (Exception error)
            {
                // A value that does not serialise loses its own line, never the ones after it.
                if (!hasWarned)
                    log.LogWarning(error, "A line of {Event} could not be written", next.Entry.Event);
                hasWarned = true;
            }
        }
    }
}
