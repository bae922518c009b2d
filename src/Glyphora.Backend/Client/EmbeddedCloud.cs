namespace Glyphora.Backend;

/// <summary>
/// The backend inside the game. A request is carried out within the call and on the caller's thread, so a run with a
/// simulated clock and a seed can be replayed.
/// </summary>
public sealed class EmbeddedCloud : CloudClient
{
    private readonly bool ownsBackend;
    private volatile Session? session;

    /// <summary>
    /// Opens the backend in the data folder. A damaged one is set aside, so that the game still starts.
    /// </summary>
    /// <exception cref="IOException">The backend's file is in use or cannot be opened.</exception>
    public EmbeddedCloud(BackendOptions options, SynchronizationContext mainThread)
        : this(OpenOrReplace(options), options.BackendFolder, mainThread) => ownsBackend = true;

    /// <summary>Connects one more player, whose sign-in is kept in the given folder, to an open backend.</summary>
    public EmbeddedCloud(CloudBackend backend, string folder, SynchronizationContext mainThread)
        : base(
            mainThread,
            // The backend is at hand and takes this game's word, so no token needs keeping.
            new(
                Path.Combine(folder, "identity"),
                credential => credential.User.UserId,
                backend.Accounts.Lend,
                backend.Log,
                backend.Time
            ),
            new(backend.Time, new(backend.NextSeed())),
            backend.Log
        )
    {
        Backend = backend;
        Online = true;
    }

    public CloudBackend Backend { get; }

    public Operator Operator => Backend.Operator;

    public override bool Online
    {
        get => session is not null;
        set
        {
            lock (Backend.Gate)
            {
                if (value == Online)
                    return;
                session?.Dispose();
                session = value ? new(Backend, OnNotice) : null;
                if (value)
                    OnConnected();
                else
                    OnDisconnected();
            }
        }
    }

    public override void Dispose()
    {
        Online = false;
        if (ownsBackend)
            Backend.Dispose();
    }

    internal override Task<Reply> Send(Request request) =>
        Task.FromResult(session?.Answer(request) ?? Reply.Unreachable);

    private static CloudBackend OpenOrReplace(BackendOptions options)
    {
        try
        {
            return CloudBackend.Open(options);
        }
        catch (InvalidDataException error)
        {
            var kept = DamagedFiles.SetAside(options.BackendFolder);
            options.Log.LogError("{Reason} It is kept in {Kept}.", error.Message, kept);
            return CloudBackend.Open(options);
        }
    }
}
