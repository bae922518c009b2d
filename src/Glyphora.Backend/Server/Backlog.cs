using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;

namespace Glyphora.Backend;

/// <summary>
/// What the server holds for clients that have not read it yet, in all and for each connection. A connection that
/// falls too far behind, or that keeps sending while all of them together hold too much, is dropped: that costs it a
/// reconnection, and costs the others nothing.
/// </summary>
/// <param name="perConnection">Bytes, counted as the text takes up in memory.</param>
/// <param name="shared">Bytes over all connections.</param>
internal sealed class Backlog(long perConnection = Backlog.PerConnection, long shared = Backlog.Shared)
{
    public const long PerConnection = 8_000_000;
    public const long Shared = 256_000_000;

    // A client this far behind is reading, as a game does, and keeps what it is sent even when memory is short.
    private const long Keeping = 256_000;

    private readonly long perConnection = perConnection;
    private readonly long shared = shared;
    private long total;

    /// <param name="drop">Closes the connection.</param>
    public Outbox Open(Action drop) => new(this, drop);

    private static long SizeOf(Wire.ToClient message)
    {
        long chars = 64;
        if (message.Reply is { } reply)
            chars += (reply.Json?.Length ?? 0) + (reply.Message?.Length ?? 0) + (reply.Bytes?.Length ?? 0) / 2;
        foreach (var item in message.Notice?.Items ?? [])
            chars += 32 + item.Key.Length + (item.Json?.Length ?? 0);
        return 2 * chars;
    }

    /// <summary>One connection's messages on their way out, in order.</summary>
    public sealed class Outbox(Backlog backlog, Action drop) : ChannelReader<Wire.ToClient>
    {
        private readonly Channel<(Wire.ToClient Message, long Size)> queue = Channel.CreateUnbounded<(
            Wire.ToClient,
            long
        )>(new() { SingleReader = true });
        private readonly Lock gate = new();
        private long pending;
        private bool dropped;

        public void Send(Wire.ToClient message)
        {
            var size = SizeOf(message);
            lock (gate)
            {
                if (dropped)
                    return;
                var all = Interlocked.Add(ref backlog.total, size);
                if (pending + size > backlog.perConnection || (all > backlog.shared && pending > Keeping))
                {
                    Interlocked.Add(ref backlog.total, -size);
                    Drop();
                    return;
                }
                pending += size;
                queue.Writer.TryWrite((message, size));
            }
        }

        /// <summary>
        /// Ends the stream when the connection has ended: what nobody will read any more no longer counts, and what is
        /// sent after is dropped.
        /// </summary>
        public void Close()
        {
            lock (gate)
                if (!dropped)
                    Drop(close: false);
        }

        public override bool TryRead([MaybeNullWhen(false)] out Wire.ToClient item)
        {
            lock (gate)
            {
                if (!queue.Reader.TryRead(out var entry))
                {
                    item = null;
                    return false;
                }
                Forget(entry.Size);
                item = entry.Message;
                return true;
            }
        }

        public override ValueTask<bool> WaitToReadAsync(CancellationToken cancellationToken = default) =>
            queue.Reader.WaitToReadAsync(cancellationToken);

        private void Drop(bool close = true)
        {
            dropped = true;
            queue.Writer.TryComplete();
            while (queue.Reader.TryRead(out var entry))
                Forget(entry.Size);
            if (close)
                drop();
        }

        private void Forget(long size)
        {
            pending -= size;
            Interlocked.Add(ref backlog.total, -size);
        }
    }
}
