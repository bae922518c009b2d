using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Glyphora.Services;

/// <summary>What the desktop stand-ins need from their host.</summary>
public sealed record StandInOptions(
    string DataFolder,
    string ResourcesFolder,
    GameSettings Settings,
    IStandInPresenter Presenter,
    SynchronizationContext MainThread
)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public ILogger Log { get; init; } = NullLogger.Instance;

    /// <summary>Runs the action on the main thread after the current call has returned, as a phone's SDK would.</summary>
    internal void Later(Action action) => MainThread.Post(_ => action(), null);
}
