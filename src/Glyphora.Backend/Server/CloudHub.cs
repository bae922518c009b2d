using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Glyphora.Backend;

/// <summary>
/// Gives each connected game a <see cref="Session"/>. Every connection starts as nobody and must sign in.
/// </summary>
internal sealed class CloudHub(CloudBackend backend) : Hub
{
    private const int MaxBacklog = 2000;

    public ChannelReader<Wire.ToClient> Exchange(ChannelReader<Wire.ToServer> requests, CancellationToken closed)
    {
        var outbox = Channel.CreateBounded<Wire.ToClient>(MaxBacklog);
        _ = Serve(requests, outbox.Writer, closed);
        return outbox.Reader;
    }

    private async Task Serve(
        ChannelReader<Wire.ToServer> requests,
        ChannelWriter<Wire.ToClient> outbox,
        CancellationToken closed
    )
    {
        // A client that does not keep up is dropped rather than waited for. It resumes when it reconnects.
        using var session = new Session(
            backend,
            notice => _ = outbox.TryWrite(new(0, null, notice)) || outbox.TryComplete()
        );
        try
        {
            await foreach (var (id, request) in requests.ReadAllAsync(closed))
                await outbox.WriteAsync(new(id, session.Answer(request), null), closed);
        }
        catch (Exception error)
        {
            backend.Log.LogDebug("A connection ended: {Reason}", error.Message);
        }
        outbox.TryComplete();
    }
}
