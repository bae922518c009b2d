using System.Net;
using System.Net.Sockets;

namespace Glyphora.Backend.Tests;

/// <summary>
/// Connections to a server on 127.0.0.1 that leave from other loopback addresses, as players of other networks would.
/// Linux gives a program the whole of 127.0.0.0/8, but not every machine does, and a connection that is never answered
/// must fail its test rather than wait for ever.
/// </summary>
internal static class Loopback
{
    private static readonly TimeSpan ConnectWithin = TimeSpan.FromSeconds(10);

    private static readonly Lazy<string?> Refusal = new(Probe);

    /// <summary>Skips the test, with the reason, where this machine takes no connection from 127.0.0.2 and beyond.</summary>
    public static void SkipWhereOtherAddressesFail()
    {
        if (Refusal.Value is { } reason)
            Assert.Skip($"This machine's loopback takes no connection from an address other than 127.0.0.1: {reason}");
    }

    /// <summary>Opens a connection from the address to the end point, or fails within seconds.</summary>
    public static async Task<Socket> Connect(IPAddress from, EndPoint to, CancellationToken cancelled)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancelled);
        limit.CancelAfter(ConnectWithin);
        var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(to, limit.Token);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static string? Probe()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            using var socket = Connect(IPAddress.Parse("127.0.3.1"), listener.LocalEndpoint, CancellationToken.None)
                .GetAwaiter()
                .GetResult();
            return null;
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
            return error.Message;
        }
    }
}
