// Puts a crowd on a served backend and says what the players saw, speaking the wire protocol itself:
//
//     dotnet run tools/probes/crowd.cs -- idle http://127.0.0.1:5280 1500 [NETWORKS]
//     dotnet run tools/probes/crowd.cs -- guesses http://127.0.0.1:5280
//
// `idle` opens COUNT connections that never sign in, from 127.0.0.1 or spread over NETWORKS networks (127.0.N.1 to
// 127.0.N.250), then watches for a minute whether the server still answers /health, how many of them it has closed, and
// whether a new player can still sign up.
// `guesses` sends 960 failed log-ins from 60 loopback addresses (127.0.N.1, 16 each) and meanwhile times a player's
// reads, /health and a good log-in from 127.0.0.1. Only loopback addresses are ever used.
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

if (args is not ([var mode, var server, ..] and (["idle", _, _] or ["idle", _, _, _] or ["guesses", _])))
{
    Console.Error.WriteLine("usage: crowd.cs idle URL COUNT [NETWORKS] | guesses URL");
    return 2;
}
var url = new Uri(server);
if (!IPAddress.IsLoopback(IPAddress.Parse(url.Host)))
{
    Console.Error.WriteLine("The crowd goes only to a loopback address.");
    return 2;
}
return mode == "idle" ? await Idle(int.Parse(args[2]), args.Length > 3 ? int.Parse(args[3]) : 0) : await Guesses();

async Task<int> Idle(int count, int networks)
{
    List<Peer> crowd = [];
    var refused = 0;
    var clock = Stopwatch.StartNew();
    for (var n = 0; n < count; n++)
        try
        {
            crowd.Add(
                await Peer.Open(
                    url,
                    networks == 0
                        ? IPAddress.Loopback
                        : new IPAddress([127, 0, (byte)(1 + n % networks), (byte)(1 + n / networks % 250)]),
                    TimeSpan.FromSeconds(5)
                )
            );
        }
        catch (Exception)
        {
            refused++;
        }
    Console.WriteLine($"{crowd.Count} connections open, {refused} refused, in {clock.Elapsed.TotalSeconds:F1} s");
    using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
    var closedAt = TimeSpan.Zero;
    for (var second = 0; second <= 60; second += 5)
    {
        var health = await Try(() => http.GetStringAsync(new Uri(url, "health")));
        var open = crowd.Count(peer => peer.IsOpen);
        Console.WriteLine($"at {clock.Elapsed.TotalSeconds:F0} s: /health {health ?? "no answer"}, {open} still open");
        if (open == 0)
        {
            closedAt = clock.Elapsed;
            break;
        }
        await Task.Delay(TimeSpan.FromSeconds(5));
    }
    var player = await Try(() => Peer.Open(url, IPAddress.Loopback, TimeSpan.FromSeconds(10)));
    var signedUp = player is null ? null : await Try(() => player.SignInAnonymously());
    Console.WriteLine($"a new player {(signedUp is null ? "could not sign up" : "signed up")}");
    foreach (var peer in crowd)
        peer.Dispose();
    return signedUp is not null && closedAt > TimeSpan.Zero ? 0 : 1;
}

async Task<int> Guesses()
{
    const int Addresses = 60;
    const int Each = 16;
    var reader = await Peer.Open(url, IPAddress.Loopback, TimeSpan.FromSeconds(10));
    await reader.SignInAnonymously();
    var owner = await Peer.Open(url, IPAddress.Loopback, TimeSpan.FromSeconds(10));
    await owner.SignInAnonymously();
    var name = $"owner{Environment.ProcessId}";
    await owner.Ask(Account("createAccount", name, "the right password"));

    var reads = new List<double>();
    var healths = new List<double>();
    var logIns = new List<double>();
    using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
    async Task Quiet(TimeSpan length)
    {
        var end = Stopwatch.StartNew();
        while (end.Elapsed < length)
        {
            var clock = Stopwatch.StartNew();
            await reader.Ask(new() { ["$type"] = "read", ["path"] = "config/global" });
            reads.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            await http.GetStringAsync(new Uri(url, "health"));
            healths.Add(clock.Elapsed.TotalMilliseconds);
            await Task.Delay(20);
        }
    }
    async Task GoodLogIns(Func<bool> going)
    {
        while (going())
        {
            var clock = Stopwatch.StartNew();
            var answer = await owner.Ask(Account("logIn", name, "the right password"));
            logIns.Add(clock.Elapsed.TotalMilliseconds);
            if (answer["error"] is not null)
                Console.WriteLine($"the good log-in was refused: {answer["message"]}");
            await Task.Delay(250);
        }
    }

    await Quiet(TimeSpan.FromSeconds(3));
    await GoodLogIns(() => logIns.Count < 5);
    Console.WriteLine($"quiet: {Figures()}");
    (reads, healths, logIns) = ([], [], []);

    var guessers = await Task.WhenAll(
        Enumerable
            .Range(1, Addresses)
            .Select(n => Peer.Open(url, new IPAddress([127, 0, (byte)n, 1]), TimeSpan.FromSeconds(10)))
    );
    // Signed in, as the game is, or the server would close their connections before they were done.
    await Task.WhenAll(guessers.Select(guesser => guesser.SignInAnonymously()));
    var clock = Stopwatch.StartNew();
    var attack = Task.WhenAll(
        guessers.Select(
            (guesser, n) =>
                Task.WhenAll(
                    Enumerable
                        .Range(0, Each)
                        .Select(guess => guesser.Ask(Account("logIn", $"someone{n}x{guess}", $"guess {guess}")))
                )
        )
    );
    await Task.WhenAll(Quiet(TimeSpan.FromSeconds(2)), GoodLogIns(() => !attack.IsCompleted));
    while (!attack.IsCompleted)
        await Quiet(TimeSpan.FromMilliseconds(200));
    var answers = await attack;
    Console.WriteLine(
        $"{answers.Sum(each => each.Length)} failed log-ins answered in {clock.Elapsed.TotalSeconds:F1} s; during them: {Figures()}"
    );
    return 0;

    string Figures() =>
        $"reads p99 {P99(reads):F1} ms (of {reads.Count}), /health p99 {P99(healths):F1} ms, good log-in "
        + $"median {Median(logIns):F0} ms, worst {logIns.DefaultIfEmpty().Max():F0} ms (of {logIns.Count})";
}

static JsonObject Account(string type, string name, string password) =>
    new()
    {
        ["$type"] = type,
        ["provider"] = "Google",
        ["name"] = name,
        ["password"] = password,
    };

static double P99(List<double> times) =>
    times.Count == 0 ? 0 : times.Order().ElementAt(Math.Min(times.Count - 1, (int)(times.Count * 0.99)));

static double Median(List<double> times) => times.Count == 0 ? 0 : times.Order().ElementAt(times.Count / 2);

static async Task<T?> Try<T>(Func<Task<T>> work)
    where T : class
{
    try
    {
        return await work();
    }
    catch (Exception)
    {
        return null;
    }
}

/// <summary>One connection, from a chosen loopback address, that asks one thing at a time.</summary>
sealed class Peer(ClientWebSocket socket) : IDisposable
{
    private const char Separator = '\u001e';
    private readonly StringBuilder received = new();
    private readonly SemaphoreSlim turn = new(1);
    private readonly Dictionary<long, TaskCompletionSource<JsonNode>> waiting = [];
    private long lastId;

    public bool IsOpen => socket.State == WebSocketState.Open && !Listening.IsCompleted;

    private Task Listening { get; set; } = Task.CompletedTask;

    public static async Task<Peer> Open(Uri server, IPAddress from, TimeSpan within)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        var socket = new ClientWebSocket();
        using var limit = new CancellationTokenSource(within);
        await socket.ConnectAsync(new($"ws://{server.Authority}/cloud"), new HttpMessageInvoker(handler), limit.Token);
        var peer = new Peer(socket);
        await peer.Send("""{"protocol":"json","version":1}""");
        await peer.Send("""{"type":4,"invocationId":"1","target":"Exchange","arguments":[],"streamIds":["s"]}""");
        peer.Listening = peer.Listen();
        return peer;
    }

    public async Task<JsonNode> SignInAnonymously()
    {
        var created = await Ask(new() { ["$type"] = "createAnonymous" });
        var token =
            created["credential"]?["token"]?.GetValue<string>()
            ?? throw new IOException($"No account: {created["message"]}");
        return await Ask(
            new()
            {
                ["$type"] = "signIn",
                ["token"] = token,
                ["installationToken"] = token,
            }
        );
    }

    public async Task<JsonNode> Ask(JsonObject request)
    {
        var reply = new TaskCompletionSource<JsonNode>(TaskCreationOptions.RunContinuationsAsynchronously);
        long id;
        lock (waiting)
            waiting[id = ++lastId] = reply;
        var item = new JsonObject
        {
            ["type"] = 2,
            ["invocationId"] = "s",
            ["item"] = new JsonObject { ["id"] = id, ["request"] = request },
        };
        await Send(item.ToJsonString());
        return await reply.Task.WaitAsync(TimeSpan.FromSeconds(120));
    }

    public void Dispose() => socket.Dispose();

    private async Task Send(string text)
    {
        await turn.WaitAsync();
        try
        {
            await socket.SendAsync(
                Encoding.UTF8.GetBytes($"{text}{Separator}"),
                WebSocketMessageType.Text,
                true,
                default
            );
        }
        finally
        {
            turn.Release();
        }
    }

    private async Task Listen()
    {
        var buffer = new byte[1 << 16];
        try
        {
            while (true)
            {
                var result = await socket.ReceiveAsync(buffer, default);
                if (result.MessageType == WebSocketMessageType.Close)
                    break;
                received.Append(Encoding.UTF8.GetString(buffer, 0, result.Count));
                var text = received.ToString();
                int end;
                while ((end = text.IndexOf(Separator)) >= 0)
                {
                    var message = text[..end];
                    text = text[(end + 1)..];
                    if (message is "{}" or "" || JsonNode.Parse(message) is not { } node)
                        continue;
                    if (node["type"]?.GetValue<int>() == 2 && node["item"]?["id"]?.GetValue<long>() is { } id and > 0)
                    {
                        TaskCompletionSource<JsonNode>? reply;
                        lock (waiting)
                            waiting.Remove(id, out reply);
                        reply?.TrySetResult(node["item"]!["reply"] ?? new JsonObject());
                    }
                    else if (node["type"]?.GetValue<int>() == 6)
                        await Send("""{"type":6}""");
                }
                received.Clear().Append(text);
            }
        }
        catch (Exception) { }
        lock (waiting)
            foreach (var reply in waiting.Values)
                reply.TrySetException(new IOException("The connection was closed."));
    }
}
