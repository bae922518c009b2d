using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Glyphora.Backend;
using Glyphora.Desktop;
using Glyphora.Engine;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Glyphora.Playtest;

/// <summary>
/// Plays the real game without a window, acting only through the pointer and the keyboard. The game keeps state in
/// statics, so there is one driver to a process or load context. An exception that escapes the game fails the step
/// under way. Disposing of the driver closes the game as the window's close button does.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    /// <summary>The game seconds after which waiting for something fails.</summary>
    public const double Patience = 60;

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1 / 60.0);

    private readonly GameHost host;
    private readonly FakeTimeProvider? simulatedTime;
    private readonly Stopwatch sinceLastFrame = Stopwatch.StartNew();
    private readonly DirectoryInfo? temporaryFolder;
    private readonly ConcurrentQueue<Exception> faults = [];
    private readonly ConcurrentQueue<string> errors = [];
    private readonly Random chance;
    private FrameMeter? meter;
    private bool closed;

    public GameDriver(PlaytestOptions? options = null)
    {
        options ??= new();
        chance = options.Seed is { } seed ? new(seed) : new();
        if (options.Server is null)
            simulatedTime = new(new DateTimeOffset(options.Now.Ticks, TimeSpan.Zero));
        var folder = options.DataFolder ?? (temporaryFolder = Directory.CreateTempSubdirectory("glyphora-")).FullName;
        host = new(
            new(folder, options.Settings, Device)
            {
                Server = options.Server,
                Seed = options.Seed,
                Time = simulatedTime ?? TimeProvider.System,
            }
        );
        host.Log.Written += Note;
        Stage.Faulted += faults.Enqueue;
        Stage.Resize(options.Size.Width, options.Size.Height);
        options.Prepare?.Invoke(this);
        (options.Scene ?? host.Start)();
    }

    public Stage Stage => host.Stage;

    public Preferences Preferences => Stage.Options.Preferences;

    /// <summary>The clipboard, and the addresses that the game opened.</summary>
    public HeadlessDevice Device { get; } = new();

    /// <summary>The embedded backend's database, past its access rules.</summary>
    public Operator Database =>
        (host.Cloud as EmbeddedCloud)?.Operator ?? throw new PlaytestException("A server's database is out of reach.");

    /// <summary>Switching it off cuts the backend.</summary>
    public bool Online
    {
        get => host.Cloud.Online;
        set => host.Cloud.Online = value;
    }

    /// <summary>The errors that the game caught and logged. They fail no step.</summary>
    public IReadOnlyCollection<string> Errors => errors;

    /// <summary>The seconds played so far.</summary>
    public double Seconds { get; private set; }

    /// <summary>Plays one frame.</summary>
    public void Frame()
    {
        var seconds = (float)AwaitFrame().TotalSeconds;
        if (meter is null)
            Stage.Step(seconds);
        else
            meter.Measure(seconds);
        Seconds += seconds;
        ThrowIfFaulted();
    }

    public void Wait(double seconds)
    {
        for (var end = Seconds + seconds - 1e-4; Seconds < end; )
            Frame();
    }

    public void Until(
        Func<bool> condition,
        double seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        if (!PlayUntil(condition, seconds))
            throw GaveUp(description, seconds);
    }

    /// <summary>Runs the lines of a script and returns what they printed.</summary>
    public string Run(string script)
    {
        var output = new StringWriter { NewLine = "\n" };
        new Script(script).Run(this, output);
        return output.ToString().TrimEnd();
    }

    /// <summary>Leaves the window minimised for a while: the wall clock goes on and the game stands still.</summary>
    public void Minimise(TimeSpan away)
    {
        AwaitBackgroundWork();
        Stage.Pause();
        if (simulatedTime is null)
            Thread.Sleep(away);
        simulatedTime?.Advance(away);
        sinceLastFrame.Restart();
        Stage.Resume();
        Frame();
    }

    /// <summary>Saves the frame as a PNG.</summary>
    public void Shot(string file)
    {
        using var image = Stage.Capture();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.AsSpan());
        ThrowIfFaulted();
    }

    /// <summary>From now on every frame is also drawn in full and timed, which is much slower.</summary>
    public void StartMeasuring() => meter ??= new(Stage);

    /// <summary>The cost of the frames since the last call, or since <see cref="StartMeasuring"/>.</summary>
    public FrameStats Stats() => (meter ?? throw new PlaytestException("No frames were measured.")).Take();

    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        try
        {
            AwaitBackgroundWork();
            Stage.Quit();
            ThrowIfFaulted();
        }
        finally
        {
            meter?.Dispose();
            host.Dispose();
            temporaryFolder?.Delete(recursive: true);
        }
    }

    private bool PlayUntil(Func<bool> condition, double seconds)
    {
        for (var end = Seconds + seconds; !condition(); Frame())
            if (Seconds >= end)
                return false;
        return true;
    }

    private PlaytestException GaveUp(string what, double seconds) =>
        new($"Gave up after {seconds:0.#} s waiting for {what}.\n{string.Join('\n', [Tree(), .. errors.TakeLast(3)])}");

    private TimeSpan AwaitFrame()
    {
        if (simulatedTime is not null)
        {
            AwaitBackgroundWork();
            simulatedTime.Advance(FrameLength);
            AwaitBackgroundWork();
            return FrameLength;
        }
        if (FrameLength - sinceLastFrame.Elapsed is { Ticks: > 0 } rest)
            Thread.Sleep(rest);
        var elapsed = sinceLastFrame.Elapsed;
        sinceLastFrame.Restart();
        return elapsed;
    }

    // Other threads take no simulated time, so their results always arrive in the same frame.
    private void AwaitBackgroundWork()
    {
        if (simulatedTime is null || !Stage.IsBusy)
            return;
        if (!SpinWait.SpinUntil(() => !Stage.IsBusy, TimeSpan.FromSeconds(Patience)))
            throw new PlaytestException("Background work does not end: it may be waiting for a frame or the clock.");
    }

    private void ThrowIfFaulted()
    {
        if (!faults.TryDequeue(out var first))
            return;
        faults.Clear();
        throw new PlaytestException($"The game threw {first.GetType().Name}: {first.Message}", first);
    }

    private void Note(LogLevel level, string message, Exception? error)
    {
        if (level >= LogLevel.Error)
            errors.Enqueue(error is null ? message : $"{message}: {error.Message}");
    }
}
