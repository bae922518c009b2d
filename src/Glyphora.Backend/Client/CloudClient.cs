namespace Glyphora.Backend;

/// <summary>
/// The game's side of the backend. Its two forms differ only in how a request travels: <see cref="EmbeddedCloud"/>
/// calls a backend in the same process, and <see cref="RemoteCloud"/> talks to a server.
/// </summary>
public abstract class CloudClient : ICloud, IConnection, IFileStorage, IDisposable
{
    private readonly SynchronizationContext mainThread;
    private readonly ClientDatabase database;
    private readonly ClientAccounts accounts;
    private volatile bool connected;

    private protected CloudClient(SynchronizationContext mainThread, IdentityFile identity, PushKeys keys, ILogger log)
    {
        this.mainThread = mainThread;
        database = new(this, keys, log);
        accounts = new(this, identity, log);
    }

    public event Action<bool>? Changed;

    public IDatabase Database => database;
    public IAccounts Accounts => accounts;
    public IFileStorage Files => this;
    public IConnection Connection => this;
    public bool IsConnected => connected;

    /// <summary>Switching this off cuts the connection, as a lost network would.</summary>
    public abstract bool Online { get; set; }

    Task<byte[]> IFileStorage.Download(string name, int maxBytes) =>
        Ask(new Request.Download(name, maxBytes), reply => reply.Bytes ?? []);

    public abstract void Dispose();

    /// <summary>Sends requests in the order of the calls. The task never fails: a failure is a reply too.</summary>
    internal abstract Task<Reply> Send(Request request);

    internal Task<T> Ask<T>(Request request, Func<Reply, T> result)
    {
        return HandOver(Exchange());

        async Task<T> Exchange() => result((await Send(request).ConfigureAwait(false)).OrThrow());
    }

    /// <summary>
    /// Gives the outcome of some work to the game: on a later frame if the main thread asked for it, and otherwise
    /// without the main thread, which may itself be waiting for the asker.
    /// </summary>
    internal Task<T> HandOver<T>(Task<T> work)
    {
        var onMainThread = SynchronizationContext.Current == mainThread;
        if (!onMainThread && work.IsCompleted)
            return work;

        // Game code must never run on the thread that receives from the server.
        TaskCompletionSource<T> outcome = new(
            onMainThread ? TaskCreationOptions.None : TaskCreationOptions.RunContinuationsAsynchronously
        );
        Action finish = () => outcome.SetFromTask(work);
        _ = work.ContinueWith(
            _ => (onMainThread ? () => Post(finish) : finish)(),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        return outcome.Task;
    }

    internal void Post(Action action) => mainThread.Post(static action => ((Action)action!)(), action);

    internal void Resubscribe() => database.Resubscribe();

    private protected void OnNotice(Notice notice) => database.Receive(notice);

    /// <summary>To be called before any other request goes out on a new connection.</summary>
    private protected void OnConnected()
    {
        accounts.Resume();
        SetConnected(true);
    }

    private protected void OnDisconnected() => SetConnected(false);

    private void SetConnected(bool value)
    {
        if (connected == value)
            return;
        connected = value;
        Post(() => Changed?.Invoke(value));
    }
}
