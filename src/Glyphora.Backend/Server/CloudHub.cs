using System.Runtime.CompilerServices;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Glyphora.Backend;

/// <summary>
/// Gives each connected game a <see cref="Session"/>. Every connection starts as nobody and must sign in.
/// </summary>
internal sealed class CloudHub(CloudBackend backend, Backlog backlog, Turns turns, SlowLane slowLane) : Hub
{
    /// <summary>
    /// Requests of one connection that may wait for their replies. A game waits for far fewer; a client that sends more
    /// is not read until its replies go out, and so waits for itself.
    /// </summary>
    public const int MaxInFlight = 64;

    private const string NotStored = "The backend could not store the change.";

    public ChannelReader<Wire.ToClient> Exchange(ChannelReader<Wire.ToServer> requests, CancellationToken closed)
    {
        var outbox = backlog.Open(Context.Abort);
        var http = Context.GetHttpContext();
        var address = http?.Connection.RemoteIpAddress;
        // The stream ends only once its requests have been read, which a flood may keep from happening: the socket's
        // end is seen at once.
        var dropped = CancellationTokenSource.CreateLinkedTokenSource(
            closed,
            Context.ConnectionAborted,
            http?.RequestAborted ?? CancellationToken.None
        );
        var serving = Serve(
            requests,
            outbox,
            Doorway.VisitOf(http),
            Doorway.Network(address),
            address?.ToString(),
            dropped.Token
        );
        turns.Watch(serving, dropped.Token);
        serving.ContinueWith(_ => dropped.Dispose(), TaskScheduler.Default);
        return outbox;
    }

    /// <summary>
    /// What the client sends until it ends its stream. It may end it with an error of its own, as a client that closes
    /// while a request is on its way does, or with an item that is not a request: that is an end like any other, and no
    /// fault of the server's.
    /// </summary>
    private static async IAsyncEnumerable<Wire.ToServer> Sent(
        ChannelReader<Wire.ToServer> requests,
        [EnumeratorCancellation] CancellationToken closed
    )
    {
        while (true)
        {
            bool more;
            try
            {
                more = await requests.WaitToReadAsync(closed);
            }
            catch (Exception error) when (error is not OperationCanceledException || !closed.IsCancellationRequested)
            {
                more = false;
            }
            if (!more)
                yield break;
            while (requests.TryRead(out var request))
                yield return request;
        }
    }

    private async Task Serve(
        ChannelReader<Wire.ToServer> requests,
        Backlog.Outbox outbox,
        Doorway.Visit? visit,
        string network,
        string? address,
        CancellationToken closed
    )
    {
        // A client that does not keep up is dropped rather than waited for. It resumes when it reconnects.
        var session = await turns.Run(() => new Session(backend, notice => outbox.Send(new(0, null, notice)), address));
        if (session is null)
        {
            outbox.Close();
            return;
        }
        using var room = new SemaphoreSlim(MaxInFlight);
        // The last request that waits for its turn: a slow one waits for it, so that they are done in order.
        var previous = Task.CompletedTask;
        try
        {
            // Each reply waits for what it acknowledges or shows to be stored, and the next request does not.
            await foreach (var (id, request) in Sent(requests, closed))
            {
                await room.WaitAsync(closed);
                var answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                var before = previous;
                previous = answered.Task;
                // Until the turn has the request, whatever ends the way to it gives its room back here.
                var queued = false;
                try
                {
                    Func<Reply> rest;
                    if (Session.IsSlow(request))
                    {
                        await before;
                        rest = Session.IsForAccounts(request)
                            ? await Slowly(network, () => session.Prepare(request))
                            : (await Task.Run(() => session.Prepare(request), closed)).Rest;
                    }
                    else
                        rest = session.Prepare(request).Rest;
                    await turns.Take(isTurn => Carry(isTurn, id, rest, Answered), closed);
                    queued = true;
                }
                finally
                {
                    if (!queued)
                        Answered();
                }

                // Once only, however many ways the request ends.
                void Answered()
                {
                    if (answered.TrySetResult())
                        room.Release();
                }
            }
        }
        catch (OperationCanceledException) when (closed.IsCancellationRequested) { }
        catch (Exception error)
        {
            backend.Faults.Log(error, "A connection ended on a fault");
        }
        // Every request that was taken is answered or discarded, and what is still to be stored is answered before the
        // end.
        for (var slot = 0; slot < MaxInFlight; slot++)
            await room.WaitAsync();
        await turns.Take(isTurn =>
        {
            session.Dispose();
            if (isTurn)
                backend.Tree.WhenStored(_ => outbox.Close());
            else
                outbox.Close();
        });

        // A request's turn: the reply once what it shows is stored, or why not. A fault costs only this request, which
        // is still answered, so that its room comes back and the connection can end.
        void Carry(bool isTurn, long id, Func<Reply> rest, Action answered)
        {
            if (!isTurn)
            {
                // Nobody reads it if the client is gone; a closing server says so.
                outbox.Send(new(id, Reply.Unreachable, null));
                answered();
                return;
            }
            try
            {
                var reply = rest();
                if (reply.User is not null)
                    visit?.SignedIn();
                backend.Tree.WhenStored(stored =>
                {
                    outbox.Send(new(id, stored ? reply : Reply.Failed(CloudError.Internal, NotStored), null));
                    answered();
                });
            }
            catch (Exception error)
            {
                backend.Faults.Log(error, "A request's turn failed");
                outbox.Send(
                    new(id, Reply.Failed(CloudError.Internal, "The backend could not carry out the request."), null)
                );
                answered();
            }
        }
    }

    private async Task<Func<Reply>> Slowly(string network, Func<Session.Prepared> work)
    {
        try
        {
            return (await slowLane.Run(network, work, prepared => prepared.IsRefused)).Rest;
        }
        catch (CloudException refusal)
        {
            var reply = Reply.Failed(refusal.Error, refusal.Message);
            return () => reply;
        }
    }
}
