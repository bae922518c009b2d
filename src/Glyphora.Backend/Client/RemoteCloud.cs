using System.Security.Cryptography;
using System.Text;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Glyphora.Backend;

/// <summary>
/// A backend on a server. It connects, and reconnects, by itself. The game's waits have no time-out, so a request rides
/// out only a short break; during a longer one it fails at once. A server that turns the connection away, or answers
/// it as no server of ours would, is down: nothing waits for it.
/// </summary>
public sealed class RemoteCloud : CloudClient
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(400);

    private readonly Uri hub;
    private readonly ILogger log;
    private readonly Lock gate = new();
    private readonly SortedDictionary<long, Pending> unanswered = [];
    private readonly ITimer patience;
    private CancellationTokenSource? running;
    private ChannelWriter<Wire.ToServer>? outbox;
    private bool isPatient;
    private long lastId;

    /// <param name="dataFolder">Where the sign-in for this server is kept, protected by the key store.</param>
    public RemoteCloud(
        Uri server,
        string dataFolder,
        IKeyStore keyStore,
        SynchronizationContext mainThread,
        ILogger log
    )
        : base(
            mainThread,
            new(
                IdentityPath(server, dataFolder),
                credential => keyStore.Protect(credential.Token)!,
                kept => keyStore.Unprotect(kept)!,
                log,
                TimeProvider.System
            ),
            new(TimeProvider.System, Random.Shared),
            log
        )
    {
        this.log = log;
        hub = new($"{server.AbsoluteUri.TrimEnd('/')}/{Wire.Route}");
        patience = TimeProvider.System.CreateTimer(
            _ => LosePatience(),
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
        Online = true;
    }

    public override bool Online
    {
        get => running is not null;
        set
        {
            lock (gate)
            {
                if (value == Online)
                    return;
                _ = running?.CancelAsync();
                running = value ? new() : null;
                BeginBreak(patient: value);
                if (running?.Token is { } stopped)
                    _ = Task.Run(() => KeepConnected(stopped), stopped);
            }
        }
    }

    public override void Dispose()
    {
        Online = false;
        patience.Dispose();
    }

    internal override Task<Reply> Send(Request request)
    {
        // The server would hang up on a message this long.
        if (request is Request.Write { Json.Length: > NodeJson.MaxLength })
            return Task.FromResult(Reply.Failed(CloudError.TooLarge, NodeJson.TooLong));
        lock (gate)
        {
            if (outbox is null && !isPatient)
                return Task.FromResult(Reply.Unreachable);
            var pending = new Pending(new(++lastId, request), new());
            unanswered[lastId] = pending;
            outbox?.TryWrite(pending.Message);
            return pending.Reply.Task;
        }
    }

    // One file for each server, so that no server is ever shown a token of another.
    private static string IdentityPath(Uri server, string dataFolder)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri.TrimEnd('/')));
        return Path.Combine(dataFolder, "servers", Convert.ToHexStringLower(hash, 0, 8));
    }

    private async Task KeepConnected(CancellationToken stopped)
    {
        while (!stopped.IsCancellationRequested)
        {
            var requests = Channel.CreateUnbounded<Wire.ToServer>();
            await using var connection = NewConnection();
            try
            {
                await Converse(connection, requests, stopped);
            }
            catch (Exception error)
            {
                log.LogDebug("No connection to {Server}: {Reason}", hub, error.Message);
                // Only silence is worth waiting for: it may be a slow network.
                if (!stopped.IsCancellationRequested && error is not OperationCanceledException)
                    LosePatience();
            }
            lock (gate)
                if (outbox == requests.Writer)
                {
                    log.LogWarning("The connection to {Server} is lost.", hub);
                    BeginBreak(patient: true);
                }
            await Task.Delay(RetryDelay, stopped).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private HubConnection NewConnection() =>
        new HubConnectionBuilder()
            .WithUrl(hub, HttpTransportType.WebSockets, http => http.SkipNegotiation = true)
            .WithKeepAliveInterval(Wire.KeepAlive)
            .WithServerTimeout(SilenceLimit)
            .AddJsonProtocol(Wire.Configure)
            .Build();

    private async Task Converse(HubConnection connection, Channel<Wire.ToServer> requests, CancellationToken stopped)
    {
        using (var attempt = CancellationTokenSource.CreateLinkedTokenSource(stopped))
        {
            attempt.CancelAfter(SilenceLimit);
            await connection.StartAsync(attempt.Token);
        }
        var inbox = await connection.StreamAsChannelAsync<Wire.ToClient>(
            nameof(CloudHub.Exchange),
            requests.Reader,
            stopped
        );
        lock (gate)
        {
            stopped.ThrowIfCancellationRequested();
            // What waited for this connection goes out after the sign-in that it relies on.
            List<Pending> waiting = [.. unanswered.Values];
            outbox = requests.Writer;
            OnConnected();
            waiting.ForEach(pending => outbox.TryWrite(pending.Message));
        }
        await foreach (var message in inbox.ReadAllAsync(stopped))
            lock (gate)
            {
                stopped.ThrowIfCancellationRequested();
                if (message.Notice is { } notice)
                    OnNotice(notice);
                else if (unanswered.Remove(message.Id, out var pending))
                    pending.Reply.SetResult(message.Reply ?? Reply.Unreachable);
            }
    }

    /// <summary>What was under way fails: it may have arrived, so it must not be sent again.</summary>
    private void BeginBreak(bool patient)
    {
        outbox?.TryComplete();
        outbox = null;
        OnDisconnected();
        LosePatience();
        isPatient = patient;
        if (patient)
            patience.Change(Patience, Timeout.InfiniteTimeSpan);
    }

    private void LosePatience()
    {
        lock (gate)
        {
            isPatient = false;
            if (outbox is not null)
                return;
            List<Pending> failed = [.. unanswered.Values];
            unanswered.Clear();
            failed.ForEach(pending => pending.Reply.SetResult(Reply.Unreachable));
        }
    }

    /// <summary>Only this client's own code waits for the reply, so it may be completed under the lock.</summary>
    private sealed record Pending(Wire.ToServer Message, TaskCompletionSource<Reply> Reply);
}
