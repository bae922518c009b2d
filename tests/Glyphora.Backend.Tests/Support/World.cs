using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;

namespace Glyphora.Backend.Tests;

/// <summary>A backend on a simulated clock, embedded or served on loopback, and the games connected to it.</summary>
internal sealed class World(bool served = false) : IAsyncDisposable
{
    private readonly List<CloudClient> clients = [];
    private BackendServer? server;
    private CloudBackend? backend;
    private string url = "http://127.0.0.1:0";

    public TempFolder Folder { get; } = new();

    public MainThread Main { get; } = new();

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero));

    public long Now => Time.GetUtcNow().ToUnixTimeMilliseconds();

    public Uri Url => new(url);

    public Operator Operator => backend!.Operator;

    public CloudBackend Backend => backend!;

    public BackendServer? Server => server;

    public Limits Limits { get; init; } = new();

    /// <summary>What the backend has logged.</summary>
    public LogLines Log { get; } = new();

    public BackendOptions Options =>
        field ??= new(Folder["data"], Resources.WriteTo(Folder["resources"]))
        {
            Time = Time,
            Random = new(7),
            Limits = Limits,
            Log = Log,
        };

    public async Task Start()
    {
        server = served ? await BackendServer.Start(Options, url) : null;
        backend = server?.Backend ?? CloudBackend.Open(Options);
        url = server?.Urls[0] ?? url;
    }

    public async Task Stop()
    {
        if (server is not null)
            await server.DisposeAsync();
        else
            backend?.Dispose();
        (server, backend) = (null, null);
    }

    /// <summary>Starts the game of an installation, without signing in.</summary>
    public CloudClient Connect(string installation)
    {
        var folder = Folder[installation];
        CloudClient client = served
            ? new RemoteCloud(Url, folder, new KeyStore(folder), Main, NullLogger.Instance)
            : new EmbeddedCloud(backend!, folder, Main);
        clients.Add(client);
        return client;
    }

    /// <summary>Starts the game of an installation, signs in and reserves the name as the player's passcode.</summary>
    public async Task<Player> SignIn(string name)
    {
        var cloud = Connect(name);
        await Main.RunUntil(() => cloud.Connection.IsConnected);
        var player = new Player(cloud, (await cloud.Accounts.SignInAnonymously()).UserId, name) { Clock = Time };
        if (await player.Read($"users/{name}") is null)
            await player.Write($"users/{name}", """{"DeviceId":"d"}""");
        return player;
    }

    /// <summary>
    /// Lets time pass in steps short enough for the referee to take every round, and on a server waits for each round,
    /// which it takes in its turns.
    /// </summary>
    public void Pass(double seconds)
    {
        for (var passed = 0.0; passed < seconds; passed += 0.25)
        {
            Time.Advance(TimeSpan.FromSeconds(0.25));
            server?.Settle();
        }
    }

    public async ValueTask DisposeAsync()
    {
        clients.ForEach(client => client.Dispose());
        await Stop();
        Folder.Dispose();
    }
}
