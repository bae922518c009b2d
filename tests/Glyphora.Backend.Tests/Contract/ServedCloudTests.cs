/*
 * Runs the shared contract against a server and adds what only a network brings: restarts, dead or
 * nonsensical peers, limits per address and network, and clients that misbehave. Some tests use
 * the game's own client, RemoteCloud; others use a bare WebSocket and write SignalR's JSON
 * messages by hand, mostly through Open, which leaves a connection that has not signed in. In many
 * of them ann stays signed in beside the troublemaker, and her last write shows that the server
 * still serves others. Waits on the network are mostly bounded by a minute, so that a hang fails
 * the test.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Microsoft.Extensions.Logging.Abstractions;

namespace Glyphora.Backend.Tests;

/// <summary>The contract, and what holds only with a server.</summary>
public sealed class ServedCloudTests() : CloudContract(served: true)
{
    /// <summary>
    /// Read anew at each use, because TestContext.Current belongs to the test that is running.
    /// </summary>
    private static CancellationToken Cancelled => TestContext.Current.CancellationToken;

    [Fact]
    public async Task Players_ride_out_a_restart_of_the_server()
    {
        var ann = await World.SignIn("ann");
        await ann.Host("g", Player.Coop);
        var cells = FollowBuffer(ann);
        await ann.Write("game/g/LevelBuffer/before", "1");

        await World.Stop();
        // Ann must have noticed the loss first, or the wait for IsConnected below could pass on
        // the old connection.
        await World.Main.RunUntil(() => !ann.Cloud.Connection.IsConnected);
        // The block disposes this backend before World.Start, since the server needs the same
        // files. The write happens while no server runs, so ann can learn of it only by catching
        // up after the restart.
        using (var stopped = CloudBackend.OpenStopped(World.Options))
            stopped.Operator.Set("game/g/LevelBuffer/during", "1");
        await World.Start();
        World.Pass(10);
        await World.Main.RunUntil(() => ann.Cloud.Connection.IsConnected);
        await ann.Write("game/g/LevelBuffer/after", "1");
        await Settle(ann);

        Assert.Equal(["before", "during", "after"], cells);
    }

    [Fact]
    public async Task A_busy_server_keeps_its_log_small_and_loses_nothing_at_a_restart()
    {
        const int Writes = 6000;
        var ann = await World.SignIn("ann");
        var log = World.Folder["data/backend/backend.db-wal"];
        long largest = 0;
        // Each acknowledged write is a commit of its own, which adds its pages to the log.
        for (var write = 1; write <= Writes; write++)
        {
            await ann.Home.Child("count").Write(write);
            // Samples the size 24 times over the run, while the server is up; SQLite normally
            // deletes this file when the last connection closes.
            if (write % 250 == 0)
                largest = Math.Max(largest, new FileInfo(log).Length);
        }
        await World.Stop();

        // Never copied into the database, the log would grow by about 6 KB a write.
        Assert.InRange(largest, 1, 12 << 20);
        using var reopened = CloudBackend.OpenStopped(World.Options);
        // The number of the last acknowledged write must survive both the copying of the log and
        // the restart.
        Assert.Equal($"{Writes}", reopened.Operator.Get($"{ann.Home.Path}/count"));
    }

    [Fact]
    public async Task An_operation_fails_when_the_server_accepts_the_connection_and_says_nothing()
    {
        // Port 0 lets the system choose a free port. Nothing here accepts, yet the system
        // completes the TCP handshake for a listening socket, so the client connects and then
        // hears nothing.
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
        // Once the server is known to be unreachable, the next operation must come back already
        // failed instead of waiting out the limit again.
        Assert.True(cloud.Database.Read("config").IsFaulted);
    }

    // A port where nobody listens, and one that answers as no server of ours would: the operation fails while one on a
    // silent server still waits for its answer.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_operation_fails_at_once_when_the_connection_is_turned_away_or_answered_with_nonsense(
        bool nonsense
    )
    {
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        mute.Start();
        using var talker = new TcpListener(IPAddress.Loopback, 0);
        talker.Start();
        _ = AnswerNonsense(talker);
        // Listening and stopping yields a port number that was free a moment ago, so a connection
        // to it is refused.
        using var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var closedPort = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        using var silent = Remote(World.Folder["ann"], $"{mute.LocalEndpoint}");
        // Started before the failing read, this one serves as the clock: were the failure below
        // only a time limit running out, this read would have ended by then too.
        var waiting = silent.Database.Read("config");
        using var down = Remote(World.Folder["bob"], nonsense ? $"{talker.LocalEndpoint}" : $"127.0.0.1:{closedPort}");

        Assert.Equal(
            CloudError.Unreachable,
            await down.Database.Read("config").Error().WaitAsync(TimeSpan.FromMinutes(1), Cancelled)
        );
        Assert.False(waiting.IsCompleted);
        Assert.Equal(CloudError.Unreachable, await down.Database.Read("config").Error());

        RemoteCloud Remote(string folder, string server) =>
            new(new($"http://{server}"), folder, new KeyStore(folder), World.Main, NullLogger.Instance);

        static async Task AnswerNonsense(TcpListener listener)
        {
            // The loop ends when the test disposes the listener, which makes the pending accept
            // throw into the discarded task.
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                // The reply is sound HTTP, with a body of exactly the nine bytes announced, but it
                // is no answer to a client that wants to open a connection to the cloud.
                await client
                    .GetStream()
                    .WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\n<b>oops</"u8.ToArray());
            }
        }
    }

    [Fact]
    public async Task A_connection_that_does_not_sign_in_within_seconds_is_closed_and_one_that_does_stays()
    {
        var ann = await World.SignIn("ann");
        // This connection has completed the protocol's opening but never signs in, so only the
        // missing sign-in sets it apart from eve's.
        using var idle = await Open(IPAddress.Loopback);
        await using var eve = await Intruder.Connect(World, served: true, "eve");
        Assert.Null((await eve.SignInAnonymously()).Error);

        World.Pass(16);

        Assert.True(await IsClosed(idle));
        Assert.Null((await eve.Read("config")).Error);
        await ann.Home.Write("alive");
    }

    [Fact]
    public async Task A_network_holds_a_few_dozen_connections_and_the_next_is_turned_away()
    {
        var ann = await World.SignIn("ann");
        List<ClientWebSocket> household = [];
        try
        {
            // Ann's game is the first of 64 from her network, 127.0.0.0/24.
            for (var n = 1; n < 64; n++)
                household.Add(await Open(new IPAddress([127, 0, 0, (byte)(1 + n % 3)])));
            await Assert.ThrowsAnyAsync<WebSocketException>(() => Open(IPAddress.Parse("127.0.0.9")));

            // The third number differs, which makes this another /24 network with room of its own.
            using var neighbour = await Open(IPAddress.Parse("127.0.1.1"));
            await ann.Home.Write("alive");
            // A place that is given up is free again.
            var inside = World.Server!.Doorway.Inside;
            household[0].Abort();
            // The server notices an aborted connection only after a while, so the next attempt has
            // to wait until the count has dropped.
            await Waiting.Until(() => World.Server.Doorway.Inside < inside);
            using var late = await Open(IPAddress.Parse("127.0.0.9"));
        }
        finally
        {
            household.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>A connection from one loopback address that speaks the protocol and asks nothing.</summary>
    private async Task<ClientWebSocket> Open(IPAddress from)
    {
        if (!from.Equals(IPAddress.Loopback))
            Loopback.SkipWhereOtherAddressesFail();
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
                new NetworkStream(await Loopback.Connect(from, context.DnsEndPoint, cancel), ownsSocket: true),
        };
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(new($"ws://{World.Url.Authority}/cloud"), new HttpMessageInvoker(handler), Cancelled);
        // These are SignalR's handshake and a streaming call of Exchange, whose requests will
        // follow in the stream named "s". Each message has to end with the separator U+001E.
        string[] opening =
        [
            """{"protocol":"json","version":1}""",
            """{"type":4,"invocationId":"1","target":"Exchange","arguments":[],"streamIds":["s"]}""",
        ];
        foreach (var text in opening)
            await socket.SendAsync(Encoding.UTF8.GetBytes($"{text}\u001e"), WebSocketMessageType.Text, true, Cancelled);
        return socket;
    }

    /// <summary>Reads until the server closes the connection, for a minute at most.</summary>
    private static async Task<bool> IsClosed(ClientWebSocket socket)
    {
        var buffer = new byte[1 << 16];
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(Cancelled);
        limit.CancelAfter(TimeSpan.FromMinutes(1));
        try
        {
            // Messages that come before the close are read and dropped; a live connection may
            // still be sending some.
            while ((await socket.ReceiveAsync(buffer, limit.Token)).MessageType != WebSocketMessageType.Close) { }
            return true;
        }
        catch (WebSocketException)
        {
            // A connection dropped without a closing handshake counts as closed too.
            return true;
        }
        catch (OperationCanceledException) when (!Cancelled.IsCancellationRequested)
        {
            return false;
        }
    }

    [Fact]
    public async Task An_address_makes_a_few_accounts_an_hour()
    {
        // Uses a World of its own because the limits must be set before Start, and the inherited
        // one is already running.
        await using var world = new World(served: true) { Limits = new() { AccountsPerAddress = 2 } };
        await world.Start();
        await world.SignIn("ann");
        await world.SignIn("bob");

        var late = world.Connect("cyd");
        await world.Main.RunUntil(() => late.Connection.IsConnected);
        // Ann and bob have used up both accounts of the shared address, so the third is refused
        // although its connection is up.
        Assert.Equal(CloudError.TooLarge, await late.Accounts.SignInAnonymously().Error());
        // A connection that has not signed in is closed meanwhile, and the game comes back.
        world.Time.Advance(TimeSpan.FromMinutes(61));
        // Waiting for the drop first matters: IsConnected could still be true for the old
        // connection, and the sign-in would then race with its closing.
        await world.Main.RunUntil(() => !late.Connection.IsConnected);
        await world.Main.RunUntil(() => late.Connection.IsConnected);
        await late.Accounts.SignInAnonymously();
    }

    [Fact]
    public async Task A_client_that_reads_nothing_is_dropped_before_it_costs_the_server_its_memory()
    {
        var ann = await World.SignIn("ann");
        var large = new string('x', 500_000);
        await ann.Home.Write(large);
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(new($"ws://{World.Url.Authority}/cloud"), Cancelled);
        // Replace fills in each capital N, so the template must not contain that letter anywhere
        // else. The ids 1 to 100 make a hundred separate subscriptions to one path.
        var subscriptions = Enumerable
            .Range(1, 100)
            .Select(n =>
                """{"type":2,"invocationId":"s","item":{"id":N,"request":{"$type":"subscribe","id":N,"path":"config","kind":0}}}""".Replace(
                    "N",
                    $"{n}"
                )
            );
        string[] opening =
        [
            """{"protocol":"json","version":1}""",
            """{"type":4,"invocationId":"1","target":"Exchange","arguments":[],"streamIds":["s"]}""",
        ];
        foreach (var text in opening.Concat(subscriptions))
            await socket.SendAsync(Encoding.UTF8.GetBytes($"{text}\u001e"), WebSocketMessageType.Text, true, Cancelled);
        await Settle(ann);

        // Every write would send the silent client a hundred copies: 100 MB in all.
        for (var n = 0; n < 2; n++)
            World.Operator.Set("config", Services.Json.Serialize(large + n));
        await Settle(ann);
        var received = 0L;
        var buffer = new byte[1 << 16];
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(Cancelled);
        limit.CancelAfter(TimeSpan.FromMinutes(1));
        // Only now does the client read, taking whatever was sent until a receive fails or the
        // socket leaves the Open state.
        while (
            await Record.ExceptionAsync(async () => received += (await socket.ReceiveAsync(buffer, limit.Token)).Count)
                is null
            && socket.State == WebSocketState.Open
        ) { }

        // Shows that the loop ended because the server dropped the client, not because the minute
        // ran out.
        Assert.False(limit.IsCancellationRequested);
        // The most that the server holds for one connection, and so the most it can send after the fact.
        Assert.InRange(received, 0, 8_000_000);
        await ann.Home.Write("alive");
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
        // The server may have closed the connection over the message already, so an error from
        // closing it here is expected and ignored.
        await Record.ExceptionAsync(() => socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", Cancelled));

        await ann.Home.Write("alive");
        using var http = new HttpClient();
        Assert.Equal("ok", await http.GetStringAsync(new Uri(World.Url, "health"), Cancelled));
    }

    /// <summary>
    /// A client may end its stream of requests with an error of its own, as the game's does when it closes while a
    /// request is on its way, or with an item that is not a request at all. That is the client's doing: its exchange
    /// ends, and the operator is not told of a fault.
    /// </summary>
    [Theory]
    [InlineData("""{"type":3,"invocationId":"s"}""")]
    [InlineData("""{"type":3,"invocationId":"s","error":"Stream canceled by client."}""")]
    [InlineData("""{"type":2,"invocationId":"s","item":"not a request"}""")]
    public async Task A_client_that_ends_its_stream_its_own_way_is_gone_without_a_fault(string message)
    {
        var ann = await World.SignIn("ann");
        // Open starts the call with invocation id "1" and the request stream "s"; the messages
        // above end or spoil "s", and the server's answer must name "1".
        using var socket = await Open(IPAddress.Loopback);
        await socket.SendAsync(Encoding.UTF8.GetBytes($"{message}\u001e"), WebSocketMessageType.Text, true, Cancelled);

        // The server ends its own stream of replies once it has done with the client's.
        const string EndOfReplies = "{\"type\":3,\"invocationId\":\"1\"";
        var received = new StringBuilder();
        var buffer = new byte[1 << 16];
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(Cancelled);
        limit.CancelAfter(TimeSpan.FromMinutes(1));
        while (!received.ToString().Contains(EndOfReplies, StringComparison.Ordinal))
        {
            var result = await socket.ReceiveAsync(buffer, limit.Token);
            // Only the exchange may end; a server that closes the whole connection in reply fails
            // the test.
            Assert.NotEqual(WebSocketMessageType.Close, result.MessageType);
            // One message may arrive in several pieces, or several in one, so the text is gathered
            // and searched as a whole.
            received.Append(Encoding.UTF8.GetString(buffer, 0, result.Count));
        }

        Assert.DoesNotContain(World.Log.Lines, line => line.StartsWith("Error:", StringComparison.Ordinal));
        await ann.Home.Write("alive");
    }
}
