using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Glyphora.Backend;

/// <summary>
/// Gives each connected game a <see cref="Session"/>. Every connection starts as nobody and must sign in.
/// </summary>
internal sealed class CloudHub(CloudBackend backend, Backlog backlog, Turns turns) : Hub
{
    public ChannelReader<Wire.ToClient> Exchange(ChannelReader<Wire.ToServer> requests, CancellationToken closed)
    {
        var outbox = backlog.Open(Context.Abort);
        _ = Serve(requests, outbox, Context.GetHttpContext()?.Connection.RemoteIpAddress?.ToString(), closed);
        return outbox;
    }

    private async Task Serve(
        ChannelReader<Wire.ToServer> requests,
        Backlog.Outbox outbox,
        string? address,
        CancellationToken closed
    )
    {
        // A client that does not keep up is dropped rather than waited for. It resumes when it reconnects.
        using var session = new Session(backend, notice => outbox.Send(new(0, null, notice)), address);
        // The last request that waits for its turn: a slow one waits for it, so that they are done in order.
        var previous = Task.CompletedTask;
        try
        {
            // Each reply waits for what it acknowledges or shows to be stored, and the next request does not.
            await foreach (var (id, request) in requests.ReadAllAsync(closed))
            {
                if (request is Request.Download or Request.CreateAccount or Request.LogIn or null)
                {
                    await previous;
                    Respond(id, session.Answer(request));
                    continue;
                }
                var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                turns.Take(
                    session,
                    request,
                    reply =>
                    {
                        Respond(id, reply);
                        done.SetResult();
                    }
                );
                previous = done.Task;
            }
        }
        catch (Exception error)
        {
            backend.Log.LogDebug("A connection ended: {Reason}", error.Message);
        }
        await previous;
        // What is still to be stored is answered before the end.
        backend.Tree.WhenStored(_ => outbox.Close());

        void Respond(long id, Reply reply) =>
            backend.Tree.WhenStored(stored =>
                outbox.Send(new(id, stored ? reply : Reply.Failed(CloudError.Internal, NotStored), null))
            );
    }

    private const string NotStored = "The backend could not store the change.";
}
