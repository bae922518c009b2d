using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Glyphora.Backend;

/// <summary>Serves a backend to the games that connect to it with a <see cref="RemoteCloud"/>.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    public const string DefaultUrls = "http://127.0.0.1:5280";

    private readonly WebApplication app;
    private readonly Turns turns;
    private readonly SlowLane slowLane;
    private readonly Doorway doorway;

    private BackendServer(CloudBackend backend, string urls)
    {
        Backend = backend;
        backend.StoreInBackground();
        turns = new(backend);
        slowLane = new(backend.Log, SlowLane.Threads);
        backend.TakeTurns(turns);
        var connections = FileLimit.Connections();
        doorway = new Doorway(backend.Time, backend.Limits.ConnectionsPerNetwork, connections - 32);
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Every connection holds a file, and past the process's limit nothing that needs one works: the web host turns
        // away what comes beyond, and the door sends away a little earlier, with an answer.
        builder.WebHost.UseKestrel(kestrel => kestrel.Limits.MaxConcurrentConnections = connections).UseUrls(urls);
        // For an https address, the certificate comes from the Kestrel__Certificates__Default__* variables.
        builder.Configuration.AddEnvironmentVariables();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Configure(builder.Configuration.GetSection("Kestrel")));
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(3));
        builder
            .Services.AddSingleton(backend)
            .AddSingleton(new Backlog())
            .AddSingleton(turns)
            .AddSingleton(slowLane)
            .AddRoutingCore()
            .AddSignalR(hub =>
            {
                // The longest value, even if every character of it is escaped.
                hub.MaximumReceiveMessageSize = 7 * NodeJson.MaxLength;
                hub.KeepAliveInterval = Wire.KeepAlive;
                hub.ClientTimeoutInterval = 10 * Wire.KeepAlive;
            })
            .AddJsonProtocol(Wire.Configure);

        app = builder.Build();
        app.MapGet("/health", () => "ok");
        app.UseWhen(context => context.Request.Path.StartsWithSegments($"/{Wire.Route}"), hub => hub.Use(doorway.Pass));
        app.MapHub<CloudHub>($"/{Wire.Route}", hub => hub.Transports = HttpTransportType.WebSockets);
    }

    public CloudBackend Backend { get; }

    internal Turns Turns => turns;

    internal Doorway Doorway => doorway;

    /// <summary>Where it listens, with the port that it was given if it asked for port 0.</summary>
    public IReadOnlyList<string> Urls => [.. app.Urls];

    /// <param name="urls">Addresses to listen on, separated by semicolons.</param>
    /// <exception cref="IOException">The backend's file or an address cannot be used.</exception>
    /// <exception cref="InvalidDataException">The backend's file is damaged.</exception>
    public static async Task<BackendServer> Start(BackendOptions options, string urls = DefaultUrls)
    {
        var server = new BackendServer(CloudBackend.Open(options), urls);
        try
        {
            await server.app.StartAsync().ConfigureAwait(false);
            return server;
        }
        catch (Exception error)
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw new IOException($"Cannot listen on {urls}: {error.Message.ReplaceLineEndings(" ")}", error);
        }
    }

    /// <summary>
    /// Waits until what the server was handed so far has been done, such as the referee's round when a simulated clock
    /// is moved on.
    /// </summary>
    public void Settle() => turns.Run(() => "").GetAwaiter().GetResult();

    /// <summary>Ends when the process is asked to stop, as with Ctrl+C.</summary>
    public Task WaitForShutdown() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        slowLane.Dispose();
        turns.Dispose();
        Backend.Dispose();
    }
}
