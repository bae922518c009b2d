using System.Threading.Channels;

namespace Glyphora.Backend;

/// <summary>
/// Carries out the served requests that need the backend's lock, one after the other on a thread of its own, which
/// takes the lock once for as many as are waiting. So no thread of the pool waits for the lock, and a crowd of
/// players costs no more turns than the work itself.
/// </summary>
internal sealed class Turns : IDisposable
{
    private const int MaxInOneTurn = 256;

    // What a turn commits goes to the storing thread this often, so that the first requests of a long turn need not
    // wait for the last ones to be stored.
    private const int HandedOverEvery = 16;

    private readonly CloudBackend backend;
    private readonly Channel<Turn> queue = Channel.CreateUnbounded<Turn>(new() { SingleReader = true });
    private readonly Thread worker;

    public Turns(CloudBackend backend)
    {
        this.backend = backend;
        worker = new(Work) { IsBackground = true, Name = "Backend turns" };
        worker.Start();
    }

    /// <summary>Queues a request; the reply is given to <paramref name="answered"/> on the worker's thread.</summary>
    public void Take(Session session, Request request, Action<Reply> answered) =>
        queue.Writer.TryWrite(new(session, request, answered));

    public void Dispose()
    {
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
                    foreach (var (index, (session, request, answered)) in turns.Index())
                    {
                        answered(session.Answer(request));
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

    private readonly record struct Turn(Session Session, Request Request, Action<Reply> Answered);
}
