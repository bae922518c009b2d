/*
 * Sends a backend requests of a test's own making and turns each outcome into an Answer, so that
 * one test can run against both kinds of backend. Connect picks the variant: Wire speaks the hub
 * protocol over a raw web socket, and InGame calls a CloudClient and catches its errors. On the
 * wire, requests leave through Ask or Post, numbered by one shared counter, and replies come back
 * through Receive, which cuts them out of one shared text buffer. Replies must therefore be read
 * by one caller at a time, and a flood's replies collected before the next single request, which
 * would discard them.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Glyphora.Backend.Tests;

/// <summary>What the backend answered an intruder: an error, or what was asked for.</summary>
internal sealed record Answer(CloudError? Error, string? Message = null, string? Json = null, string? Token = null);

/// <summary>
/// A client written apart from the game, which asks whatever it likes. Against a server it speaks the wire protocol
/// itself; inside the game, where there is no wire, it goes through the game's own connection with made-up requests.
/// </summary>
internal abstract class Intruder : IAsyncDisposable
{
    /// <summary>
    /// Set from the user that a sign-in returns. A failed sign-in leaves the earlier value in
    /// place.
    /// </summary>
    public string? UserId { get; protected set; }

    /// <param name="from">The loopback address that a served intruder connects from, such as 127.0.3.1.</param>
    public static async Task<Intruder> Connect(World world, bool served, string installation, string? from = null)
    {
        // Only the wire uses the address and only the game uses the installation; the other
        // argument is ignored.
        Intruder intruder = served ? await Wire.Open(world.Url, from) : new InGame(world.Connect(installation), world);
        return intruder;
    }

    /// <summary>
    /// On the wire the answer carries the new account's token, for signing in again later; inside
    /// the game it carries none.
    /// </summary>
    public abstract Task<Answer> SignInAnonymously();

    public abstract Task<Answer> SignIn(string token);

    /// <summary>
    /// Success gives a token in the answer, which SignIn takes as a separate step.
    /// </summary>
    public abstract Task<Answer> LogIn(string name, string password, string provider = "Google");

    public abstract Task<Answer> CreateAccount(string name, string password, string provider = "Google");

    public abstract Task<Answer> Read(string path);

    public abstract Task<Answer> Write(string path, string? json);

    public abstract ValueTask DisposeAsync();

    /// <summary>Sends the writes all at once, and reads no reply until asked to.</summary>
    public virtual Task Flood(IEnumerable<(string Path, string? Json)> writes) =>
        throw new NotSupportedException("Only a client on the wire can flood.");

    /// <summary>Reads the replies to as many requests, in the order that they came.</summary>
    public virtual Task<List<Answer>> Replies(int count) =>
        throw new NotSupportedException("Only a client on the wire can flood.");

    /// <summary>Drops the connection without a word.</summary>
    public virtual void Vanish() => throw new NotSupportedException("Only a client on the wire can vanish.");

    /// <summary>Sends requests, written as on the wire, in one frame and without waiting for their replies.</summary>
    public virtual Task Post(params JsonObject[] requests) =>
        throw new NotSupportedException("Only a client on the wire posts requests.");

    /// <summary>Speaks to the server's hub in its JSON protocol, one stream of requests and one of replies.</summary>
    private sealed class Wire(ClientWebSocket socket) : Intruder
    {
        /// <summary>
        /// Ends every message of the hub's JSON protocol. Messages are found by it and not by
        /// frames, as one frame may hold several messages or only part of one.
        /// </summary>
        private const char Separator = '\u001e';
        /// <summary>
        /// Text that has arrived but has not been handed out yet. It outlives each Receive call,
        /// because a read may bring more than the one message asked for.
        /// </summary>
        private readonly StringBuilder received = new();
        /// <summary>
        /// The id last given out, so the first request gets 1. Ask and Post both draw on it, which
        /// keeps ids unique on the connection and lets Ask recognise its own reply.
        /// </summary>
        private long lastId;

        private static CancellationToken Cancelled => TestContext.Current.CancellationToken;

        public static async Task<Wire> Open(Uri server, string? from)
        {
            // Checked before anything is opened, so that a machine without these addresses skips
            // the test instead of failing it. The usual address needs no check.
            if (from is not null and not "127.0.0.1")
                Loopback.SkipWhereOtherAddressesFail();
            var socket = new ClientWebSocket();
            if (from is null)
                await socket.ConnectAsync(new($"ws://{server.Authority}/cloud"), Cancelled);
            else
                await socket.ConnectAsync(new($"ws://{server.Authority}/cloud"), From(from), Cancelled);
            var wire = new Wire(socket);
            // The handshake has to be the first message on the connection. Its reply, an empty
            // object, is passed over later by Receive.
            await wire.Send($$"""{"protocol":"json","version":1}{{Separator}}""");
            // Type 4 calls a streaming hub method. It names "s" as the stream that the client
            // feeds, which is why every request is later sent as a stream item with the invocation
            // id "s".
            await wire.Send(
                $$"""{"type":4,"invocationId":"1","target":"Exchange","arguments":[],"streamIds":["s"]}{{Separator}}"""
            );
            return wire;
        }

        /// <summary>A connection that leaves from the given address: the whole of 127.0.0.0/8 reaches a loopback server.</summary>
        private static HttpMessageInvoker From(string address) =>
            new(
                new SocketsHttpHandler
                {
                    ConnectCallback = async (context, cancelled) =>
                        new NetworkStream(
                            await Loopback.Connect(IPAddress.Parse(address), context.DnsEndPoint, cancelled),
                            ownsSocket: true
                        ),
                }
            );

        public override async Task<Answer> SignInAnonymously()
        {
            var created = await Ask(new() { ["$type"] = "createAnonymous" });
            if (created.Token is not { } token)
                return created;
            // The new token is sent both as the account's token and as the installation's, unlike
            // in the public SignIn, which sends no installation token.
            var signedIn = await SignIn(token, token);
            // The token is put back because this answer comes from the sign-in's reply. It is
            // there even when that sign-in failed, so look at Error first.
            return signedIn with { Token = token };
        }

        public override Task<Answer> SignIn(string token) => SignIn(token, null);

        public override Task<Answer> LogIn(string name, string password, string provider = "Google") =>
            Ask(
                new()
                {
                    ["$type"] = "logIn",
                    ["provider"] = provider,
                    ["name"] = name,
                    ["password"] = password,
                }
            );

        public override Task<Answer> CreateAccount(string name, string password, string provider = "Google") =>
            Ask(
                new()
                {
                    ["$type"] = "createAccount",
                    ["provider"] = provider,
                    ["name"] = name,
                    ["password"] = password,
                }
            );

        public override Task<Answer> Read(string path) => Ask(new() { ["$type"] = "read", ["path"] = path });

        public override Task<Answer> Write(string path, string? json) =>
            Ask(
                new()
                {
                    ["$type"] = "write",
                    ["path"] = path,
                    ["json"] = json,
                }
            );

        public override async ValueTask DisposeAsync()
        {
            // A server that does not answer the close within a few seconds is left to see the socket go.
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(Cancelled);
            limit.CancelAfter(TimeSpan.FromSeconds(10));
            // The exception is recorded and dropped, so that a socket already aborted by Vanish or
            // closed by the server does not fail the test during clean-up.
            await Record.ExceptionAsync(() => socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", limit.Token));
            socket.Dispose();
        }

        public override void Vanish() => socket.Abort();

        public override Task Flood(IEnumerable<(string Path, string? Json)> writes) =>
            Post([
                .. writes.Select(write => new JsonObject
                {
                    ["$type"] = "write",
                    ["path"] = write.Path,
                    ["json"] = write.Json,
                }),
            ]);

        /// <summary>
        /// Gives the requests consecutive ids and joins them into one frame: after an id of 1,
        /// three requests get 2, 3 and 4. Their replies stay unread until Replies is called.
        /// </summary>
        public override async Task Post(params JsonObject[] requests)
        {
            var frame = new StringBuilder();
            foreach (var request in requests)
            {
                // Each request becomes a child of its item, and a JSON node can have only one
                // parent, so the same object cannot be posted twice.
                var item = new JsonObject
                {
                    ["type"] = 2,
                    ["invocationId"] = "s",
                    ["item"] = new JsonObject { ["id"] = ++lastId, ["request"] = request },
                };
                frame.Append(item.ToJsonString()).Append(Separator);
            }
            await Send(frame.ToString());
        }

        /// <summary>
        /// Counts any stream item with a reply, without comparing ids or updating UserId. Asking
        /// for more replies than are due ends in Receive's time limit, and a count of zero returns
        /// at once.
        /// </summary>
        public override async Task<List<Answer>> Replies(int count)
        {
            List<Answer> answers = [];
            while (answers.Count < count)
                if (await Receive() is { } message && message["type"]?.GetValue<int>() == 2)
                    if (message["item"]?["reply"] is { } reply)
                        answers.Add(AnswerOf(reply));
            return answers;
        }

        private async Task<Answer> SignIn(string token, string? installation)
        {
            var answer = await Ask(
                new()
                {
                    ["$type"] = "signIn",
                    ["token"] = token,
                    ["installationToken"] = installation,
                }
            );
            return answer;
        }

        /// <summary>
        /// Sends one request and reads until the reply with its id arrives. Whatever comes before
        /// that is lost: with writes 2 and 3 unanswered, asking request 4 throws away their
        /// replies, and a later Replies(2) would wait in vain.
        /// </summary>
        private async Task<Answer> Ask(JsonObject request)
        {
            var id = ++lastId;
            var item = new JsonObject
            {
                ["type"] = 2,
                ["invocationId"] = "s",
                ["item"] = new JsonObject { ["id"] = id, ["request"] = request },
            };
            await Send($"{item.ToJsonString()}{Separator}");
            while (true)
            {
                var message = await Receive();
                // A message without a type or an id compares as null, which differs from the
                // expected number, so it is skipped too.
                if (message["type"]?.GetValue<int>() != 2 || message["item"]?["id"]?.GetValue<long>() != id)
                    continue;
                var reply = message["item"]!["reply"]!;
                if (reply["user"]?["userId"]?.GetValue<string>() is { } user)
                    UserId = user;
                return AnswerOf(reply);
            }
        }

        /// <summary>
        /// Takes the error as a number or as a name in any case. A missing error and a JSON null
        /// both read as null, which means success.
        /// </summary>
        private static Answer AnswerOf(JsonNode reply) =>
            new(
                reply["error"] is { } error
                    ? error.GetValueKind() == JsonValueKind.Number
                        ? (CloudError)error.GetValue<int>()
                        : Enum.Parse<CloudError>(error.GetValue<string>(), ignoreCase: true)
                    : null,
                reply["message"]?.GetValue<string>(),
                reply["json"]?.GetValue<string>(),
                reply["credential"]?["token"]?.GetValue<string>()
            );

        /// <summary>Sends one frame; a minute in which the server reads none of it is a hang, which fails the test.</summary>
        private async Task Send(string frame)
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(Cancelled);
            limit.CancelAfter(TimeSpan.FromMinutes(1));
            await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, limit.Token);
        }

        /// <summary>The next message; a minute without one that is not a ping is a hang, which fails the test.</summary>
        private async Task<JsonNode> Receive()
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(Cancelled);
            limit.CancelAfter(TimeSpan.FromMinutes(1));
            var buffer = new byte[1 << 16];
            while (true)
            {
                // The buffer is searched before the socket is read, since an earlier read may have
                // brought several messages. Waiting for the socket first could hang with the
                // wanted reply already here.
                var text = received.ToString();
                if (text.IndexOf(Separator) is var end and >= 0)
                {
                    // Removes the separator along with the message; left behind, it would be read
                    // as an empty message next time.
                    received.Remove(0, end + 1);
                    if (text[..end] is "{}" or "" or """{"type":6}""")
                        continue;
                    return JsonNode.Parse(text[..end])!;
                }
                // A message longer than the buffer arrives over several reads, which are appended
                // until its separator turns up.
                var result = await socket.ReceiveAsync(buffer, limit.Token);
                if (result.MessageType == WebSocketMessageType.Close)
                    throw new IOException("The server closed the connection.");
                received.Append(Encoding.UTF8.GetString(buffer, 0, result.Count));
            }
        }
    }

    /// <summary>The embedded backend has no wire: the requests go through the game's own connection.</summary>
    private sealed class InGame(CloudClient cloud, World world) : Intruder
    {
        /// <summary>
        /// Posted callbacks run only while the test pumps the main thread, so this pumps until the
        /// connection is up. The wait is outside Attempt: running out of time throws instead of
        /// giving an Answer.
        /// </summary>
        public override async Task<Answer> SignInAnonymously()
        {
            await world.Main.RunUntil(() => cloud.Connection.IsConnected);
            return await Attempt(async () =>
            {
                UserId = (await cloud.Accounts.SignInAnonymously()).UserId;
                return new Answer(null);
            });
        }

        public override Task<Answer> SignIn(string token) =>
            Attempt(async () =>
            {
                UserId = (await cloud.Accounts.SignIn(token)).UserId;
                return new Answer(null);
            });

        public override Task<Answer> LogIn(string name, string password, string provider = "Google") =>
            Attempt(async () => new Answer(null, Token: (await cloud.Accounts.LogIn(provider, name, password)).Token));

        public override Task<Answer> CreateAccount(string name, string password, string provider = "Google") =>
            Attempt(async () =>
                new Answer(null, Token: (await cloud.Accounts.CreateAccount(provider, name, password)).Token)
            );

        public override Task<Answer> Read(string path) =>
            Attempt(async () => new Answer(null, Json: await cloud.Database.Read(path)));

        public override Task<Answer> Write(string path, string? json) =>
            Attempt(async () =>
            {
                await cloud.Database.Write(path, json);
                return new Answer(null);
            });

        public override ValueTask DisposeAsync()
        {
            // The world keeps this client in its own list and disposes it again at the end, so the
            // client has to bear a second call.
            cloud.Dispose();
            return ValueTask.CompletedTask;
        }

        /// <summary>
        /// Turns a CloudException into the same kind of Answer that the wire gives. Any other
        /// exception goes through to the test.
        /// </summary>
        private static async Task<Answer> Attempt(Func<Task<Answer>> request)
        {
            try
            {
                return await request();
            }
            catch (CloudException error)
            {
                return new(error.Error, error.Message);
            }
        }
    }
}
