using Glyphora.Backend;
using Glyphora.Engine;
using Glyphora.Services;
using Vantrel;
using Vantrel.StandIns;

namespace Glyphora.Desktop;

/// <summary>
/// The one place where a game is put together: data folder, stage, backend and stand-ins. The window and the playtest
/// both make one, call <see cref="Start"/>, and then step its stage on the same thread.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly Stack<IDisposable> parts = [];
    private readonly GameServices? services;

    /// <exception cref="StartupException">The data folder or the resources cannot be used.</exception>
    public GameHost(HostOptions options)
    {
        try
        {
            var resources = ResourceFolder.Find();
            var data = Own(DataFolder.Open(options.DataFolder));
            var chance = options.Seed is { } seed ? new Random(seed) : new Random();
            Log = Own(new FileLog(data, options.Time));
            Stage = Own(
                new Stage(
                    new()
                    {
                        DataFolder = data.Path,
                        ResourceFolder = resources,
                        Preferences = Own(
                            Preferences.Open(data["preferences.db"], Log, options.Time, Vantrel.Storage.VitalKeys.All)
                        ),
                        Time = options.Time,
                        Random = new(chance.Next()),
                        Logger = Log,
                        Device = options.Device,
                        IsEditor = options.Settings.IsEditor,
                        UnwritableLogFolder = Log.Problem is null ? null : Log.Folder,
                    }
                )
            );

            var keyStore = new KeyStore(data.Path);
            var backend = new BackendOptions(data.Path, resources)
            {
                Time = options.Time,
                Random = new(chance.Next()),
                Log = Log,
            };
            Cloud = Own<CloudClient>(
                options.Server is { } server
                    ? new RemoteCloud(server, data.Path, keyStore, Stage.Context, Log)
                    : new EmbeddedCloud(backend, Stage.Context)
            );

            var standIns = new StandInOptions(
                data.Path,
                resources,
                options.Settings,
                new StandInPresenter(),
                Stage.Context
            )
            {
                Time = options.Time,
                Log = Log,
            };
            Platform.Services = services = DesktopServices.Create(standIns, Cloud, keyStore);
        }
        catch (Exception error)
        {
            Dispose();
            if (error is IOException or UnauthorizedAccessException)
                throw new StartupException(
                    $"The data folder {options.DataFolder} cannot be used: {error.Message}",
                    error
                );
            throw;
        }
    }

    public FileLog Log { get; }

    public Stage Stage { get; }

    public CloudClient Cloud { get; }

    /// <summary>Puts the game on the stage.</summary>
    public void Start() => Start(splashFirst: false);

    /// <inheritdoc cref="Start()"/>
    /// <param name="splashFirst">Shows the splash first and makes the rest of the game with the next frame.</param>
    public void Start(bool splashFirst) => GameScene.Build(splashFirst);

    /// <summary>Closes everything, last opened first.</summary>
    public void Dispose()
    {
        services?.FlushLogs();
        while (parts.TryPop(out var part))
            part.Dispose();
    }

    private T Own<T>(T part)
        where T : IDisposable
    {
        parts.Push(part);
        return part;
    }
}
