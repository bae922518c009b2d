using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Microsoft.Extensions.Logging.Abstractions;

namespace Glyphora.Backend.Tests;

/// <summary>The contract, and what holds only with a server.</summary>
public sealed class ServedCloudTests() : CloudContract(served: true)
{
    private static CancellationToken Cancelled => TestContext.Current.CancellationToken;

    [Fact]
    public async Task Players_ride_out_a_restart_of_the_server()
    {
        var ann = await World.SignIn("ann");
        await ann.Host("g", Player.Coop);
        var cells = FollowCells(ann);
        await ann.Write("game/g/SolvedPositions/before", ann.Cell("0|0"));

        await World.Stop();
        await World.Main.RunUntil(() => !ann.Cloud.Connection.IsConnected);
        using (var stopped = CloudBackend.OpenStopped(World.Options))
            stopped.Operator.Set("game/g/SolvedPositions/during", ann.Cell("0|0"));
        await World.Start();
        World.Pass(10);
        await World.Main.RunUntil(() => ann.Cloud.Connection.IsConnected);
        await ann.Write("game/g/SolvedPositions/after", ann.Cell("0|0"));
        await Settle(ann);

        Assert.Equal(["before", "during", "after"], cells);
    }

    [Fact]
    public async Task An_operation_fails_when_the_server_accepts_the_connection_and_says_nothing()
    {
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        mute.Start();
        var folder = World.Folder["ann"];
        using var cloud = new RemoteCloud(
            new($"http://{mute.LocalEndpoint}"),
            folder,
            new KeyStore(folder),
            World.Main,
            NullLogger.Instance
        );

        Assert.Equal(
            CloudError.Unreachable,
            await cloud.Database.Read("config").Error().WaitAsync(TimeSpan.FromMinutes(1), Cancelled)
        );
        Assert.True(cloud.Database.Read("config").IsFaulted);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"type":2,"invocationId":"s","item":{"id":1,"request":{"$type":"drop"}}}""")]
    [InlineData("""{"type":2,"invocationId":"s","item":{"id":1,"request":{"$type":"write"}}}""")]
    [InlineData("""{"type":2,"invocationId":"s","item":{"id":1,"request":{"$type":"download"}}}""")]
    [InlineData("""{"type":2,"invocationId":"s","item":null}""")]
    public async Task Nonsense_on_the_wire_harms_nobody_else(string message)
    {
        var ann = await World.SignIn("ann");
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(new($"ws://{World.Url.Authority}/cloud"), Cancelled);
        string[] opening =
        [
            """{"protocol":"json","version":1}""",
            """{"type":4,"invocationId":"1","target":"Exchange","arguments":[],"streamIds":["s"]}""",
        ];
        foreach (var text in opening.Append(message))
            await socket.SendAsync(Encoding.UTF8.GetBytes($"{text}\u001e"), WebSocketMessageType.Text, true, Cancelled);
        await Record.ExceptionAsync(() => socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", Cancelled));

        await ann.Home.Write("alive");
        using var http = new HttpClient();
        Assert.Equal("ok", await http.GetStringAsync(new Uri(World.Url, "health"), Cancelled));
    }
}
