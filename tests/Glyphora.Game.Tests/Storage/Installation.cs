using Glyphora.Backend;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Vantrel.StandIns;

namespace Glyphora.Game.Tests;

/// <summary>One run of the game's storage on an empty stage, with a backend whose database can be made to fail.</summary>
internal sealed class Installation : IDisposable
{
    private readonly Stage stage;
    private readonly EmbeddedCloud cloud;
    private readonly Action flushLogs;

    private Installation(string folder)
    {
        Folder = folder;
        stage = new(
            new()
            {
                DataFolder = folder,
                ResourceFolder = Repository.Resources,
                Preferences = Preferences.Open(Path.Combine(folder, "preferences.db"), NullLogger.Instance),
                Time = Time,
                Random = new(1),
            }
        );
        stage.Faulted += error => throw new InvalidOperationException("The game let an exception escape.", error);
        cloud = new(new BackendOptions(folder, Repository.Resources) { Time = Time }, stage.Context);
        Database = new(cloud.Database);
        var services = DesktopServices.Create(
            new(folder, Repository.Resources, new GameSettings(), new StandInPresenter(), stage.Context)
            {
                Time = Time,
            },
            new TestCloud(Database, cloud.Accounts, cloud.Files, cloud.Connection),
            new KeyStore(folder)
        );
        Platform.Services = services with { ProviderSignIn = Provider };
        flushLogs = services.FlushLogs;
    }

    public string Folder { get; }
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 1, 5, 9, 30, 0, TimeSpan.Zero));
    public UnreliableDatabase Database { get; }
    public ScriptedProvider Provider { get; } = new();
    public Operator Server => cloud.Operator;
    public Preferences Preferences => stage.Options.Preferences;

    public bool Online
    {
        set => cloud.Online = value;
    }

    /// <summary>Runs each body as one start of the game, all on the same folder. Only what was saved carries over.</summary>
    public static void Run(params Action<Installation>[] starts)
    {
        using var folder = new TempFolder();
        foreach (var start in starts)
            Isolated.Run(() =>
            {
                using var game = new Installation(folder.Path);
                start(game);
            });
    }

    public void Play(double seconds)
    {
        const float Frame = 0.05f;
        for (var played = 0.0; played < seconds; played += Frame)
        {
            Time.Advance(TimeSpan.FromSeconds(Frame));
            stage.Step(Frame);
        }
    }

    /// <summary>Plays until the task has ended, and passes on its failure.</summary>
    public void Await(Task task)
    {
        for (var frame = 0; !task.IsCompleted; frame++)
        {
            Assert.True(frame < 1000, "The task never ended.");
            Play(0.01);
        }
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Signs in to an account, opening it if need be, and stores the login. Restores nothing.</summary>
    public string LogIn(string name = "Ada", AuthType type = AuthType.Facebook)
    {
        var credential = Account(name);
        Await(Platform.Accounts.SignIn(credential.Token));
        StoredLogin.Write(new(type, credential.Token, credential.User.UserId, IsSuccess: true));
        return credential.User.UserId;
    }

    public AccountCredential Account(string name)
    {
        const string Password = "correct horse";
        try
        {
            return Await(Platform.Accounts.CreateAccount("Facebook", name, Password));
        }
        catch (CloudException error) when (error.Error == CloudError.NameTaken)
        {
            return Await(Platform.Accounts.LogIn("Facebook", name, Password));
        }
    }

    /// <summary>Replaces a section of the remote configuration by pairs such as "HintPrice=7".</summary>
    public static void Configure(string section, params string[] pairs) =>
        RemoteConfig.UpdateConfig(section, pairs.Select(pair => pair.Split('=')).ToDictionary(p => p[0], p => p[1]));

    public void Dispose()
    {
        // The logs are written behind the game's back; the folder is deleted only once they are all on disk.
        flushLogs();
        cloud.Dispose();
        Preferences.Dispose();
        stage.Dispose();
    }

    private sealed record TestCloud(IDatabase Database, IAccounts Accounts, IFileStorage Files, IConnection Connection)
        : ICloud;
}

/// <summary>Passes everything on to a real database, unless told to fail or to keep a write waiting.</summary>
internal sealed class UnreliableDatabase(IDatabase inner) : IDatabase
{
    public bool FailsReads { get; set; }
    public Func<string, bool> FailsWrite { get; set; } = _ => false;
    public Task WriteDelay { get; set; } = Task.CompletedTask;
    public Task ReadDelay { get; set; } = Task.CompletedTask;
    public List<string> WrittenPaths { get; } = [];

    /// <summary>The paths of the reads asked for and not yet answered.</summary>
    public List<string> WaitingReads { get; } = [];

    public async Task<string?> Read(string path)
    {
        WaitingReads.Add(path);
        await ReadDelay;
        WaitingReads.Remove(path);
        return FailsReads ? throw Unreachable() : await inner.Read(path);
    }

    public async Task Write(string path, string? json)
    {
        await WriteDelay;
        if (FailsWrite(path))
            throw Unreachable();
        WrittenPaths.Add(path);
        await inner.Write(path, json);
    }

    public IDisposable Subscribe(string path, DatabaseEvent kind, Action<DatabaseSnapshot> handler) =>
        inner.Subscribe(path, kind, handler);

    public string NewKey() => inner.NewKey();

    private static CloudException Unreachable() => new(CloudError.Unreachable, "The test cut the line.");
}

/// <summary>Answers every provider login the same way; by default the player cancels.</summary>
internal sealed class ScriptedProvider : IProviderSignIn
{
    public Func<AccountCredential?> Answer { get; set; } = () => null;

    public Task<AccountCredential?> LogIn(SignInProvider provider, string? nonce = null) => Task.FromResult(Answer());

    public Task<AccountCredential> LogInSilently(SignInProvider provider, string? nonce = null) =>
        Task.FromResult(Answer() ?? throw new InvalidOperationException("Nobody is logged in."));
}
