using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Glyphora.Benchmarks;

/// <summary>
/// A client written apart from the game, which speaks the wire protocol itself: it asks what it likes, and reads the
/// answers only when it wants one.
/// </summary>
internal sealed class HostileClient : IDisposable
{
    private const char Separator = '\u001e';

    private readonly ClientWebSocket socket = new();
    private readonly StringBuilder received = new();
    private long lastId;

    private HostileClient() { }

    public static async Task<HostileClient> Connect(Uri server, CancellationToken stop)
    {
        var client = new HostileClient();
        await client.socket.ConnectAsync(new($"ws://{server.Authority}/cloud"), stop);
        await client.SendText("""{"protocol":"json","version":1}""", stop);
        await client.SendText(
            """{"type":4,"invocationId":"1","target":"Exchange","arguments":[],"streamIds":["s"]}""",
            stop
        );
        return client;
    }

    /// <summary>Sends a request without waiting for its reply.</summary>
    public async Task<long> Send(JsonObject request, CancellationToken stop)
    {
        var id = ++lastId;
        var item = new JsonObject { ["id"] = id, ["request"] = request };
        var message = new JsonObject
        {
            ["type"] = 2,
            ["invocationId"] = "s",
            ["item"] = item,
        };
        await SendText(message.ToJsonString(), stop);
        return id;
    }

    /// <summary>Sends a request and reads until its reply, passing over the notices before it.</summary>
    public async Task<JsonNode?> Ask(JsonObject request, CancellationToken stop)
    {
        var id = await Send(request, stop);
        var buffer = new byte[1 << 16];
        while (true)
        {
            var text = received.ToString();
            var end = text.IndexOf(Separator);
            if (end >= 0)
            {
                received.Remove(0, end + 1);
                if (JsonNode.Parse(text[..end])?["item"] is { } item && item["id"]?.GetValue<long>() == id)
                    return item["reply"];
                continue;
            }
            var read = await socket.ReceiveAsync(buffer, stop);
            if (read.MessageType == WebSocketMessageType.Close)
                throw new WebSocketException("The server closed the connection.");
            received.Append(Encoding.UTF8.GetString(buffer, 0, read.Count));
        }
    }

    /// <summary>Signs in as a new anonymous user, whose id it gives; null if the server refused.</summary>
    public async Task<string?> SignInAnew(CancellationToken stop)
    {
        var reply = await Ask(new() { ["$type"] = "createAnonymous" }, stop);
        if (reply?["credential"] is not { } credential)
            return null;
        await Ask(new() { ["$type"] = "signIn", ["token"] = credential["token"]!.GetValue<string>() }, stop);
        return credential["user"]!["userId"]!.GetValue<string>();
    }

    public static JsonObject Write(string path, object? value) =>
        new()
        {
            ["$type"] = "write",
            ["path"] = path,
            ["json"] = JsonSerializer.Serialize(value),
        };

    public static JsonObject Read(string path) => new() { ["$type"] = "read", ["path"] = path };

    public static JsonObject Subscribe(int id, string path) =>
        new()
        {
            ["$type"] = "subscribe",
            ["id"] = id,
            ["path"] = path,
            ["kind"] = 0,
        };

    public void Dispose() => socket.Dispose();

    private Task SendText(string text, CancellationToken stop) =>
        socket.SendAsync(Encoding.UTF8.GetBytes($"{text}{Separator}"), WebSocketMessageType.Text, true, stop);
}
