using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>
/// One running game, as its host sees it: feed <see cref="Input"/>, call <see cref="Step"/>, draw when
/// <see cref="NeedsDraw"/>. The thread that creates it is the main thread. The game itself uses the static
/// <see cref="App"/>, <see cref="Clock"/>, <see cref="Scene"/> and their kin, which all lead here.
/// </summary>
public sealed class Stage : IDisposable
{
    // After a stall the game goes on from where it was rather than leap over its animations.
    private const float LongestFrame = 1 / 3f;

    private static Stage? current;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly MainThreadContext context;
    private readonly Queue<Node> doomed = [];
    private readonly Queue<Layout> untidy = [];
    private readonly Renderer renderer;
    private int backgroundJobs;
    private bool isFrameAskedAtOnce;
    private readonly List<Action> whenShown = [];

    public Stage(StageOptions options)
    {
        current = this;
        Options = options;
        context = new MainThreadContext(this);
        SynchronizationContext.SetSynchronizationContext(context);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        Input = new InputRouter(this);
        renderer = new Renderer(this);
        Root = Node.CreateRoot(this);
        Root.Size = Screen.Size;
        Root.Position = Screen.Size / 2;
    }

    /// <summary>An exception that game code let escape from a hook, routine or callback.</summary>
    public event Action<Exception>? Faulted;

    public static Stage Current => current ?? throw new InvalidOperationException("No game is running.");

    public StageOptions Options { get; }

    public Node Root { get; }

    public InputRouter Input { get; }

    /// <summary>What the host sends to its sound card.</summary>
    public Mixer Mixer { get; } = new();

    public SynchronizationContext Context => context;

    /// <summary>
    /// Whether work posted from another thread, such as the rest of an awaited call, waits for a frame, or a routine
    /// has asked for the next frame at once (<see cref="Wait.FrameAtOnce"/>).
    /// </summary>
    public bool HasPostedWork => context.HasWork || isFrameAskedAtOnce;

    public Viewport Viewport { get; private set; } = new(540, 960);

    public bool NeedsDraw { get; private set; } = true;

    /// <summary>
    /// Whether the game is loading: a window then gives work posted to the main thread its frames at once, however
    /// many come between two beats, since the player waits for the end of that chain of calls.
    /// </summary>
    public bool IsLoading { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether work started by <see cref="Background"/> is still running; a replayable host waits for it.</summary>
    public bool IsBusy => Volatile.Read(ref backgroundJobs) > 0;

    /// <summary>The frames a second that the game asks for; 0 or less leaves it to the host.</summary>
    public int TargetFrameRate { get; internal set; } = -1;

    public long Frame { get; private set; }

    internal double Time { get; private set; }
    internal double UnscaledTime { get; private set; }
    internal float DeltaTime { get; private set; }
    internal float TimeScale { get; set; } = 1;

    /// <summary>Grows whenever something shown changes.</summary>
    internal long Revision { get; private set; }

    internal SceneIndex Index { get; } = new();
    internal FrameHooks Hooks { get; } = new();
    internal PictureCache Pictures { get; } = new();
    internal RoutineScheduler Routines { get; }
    internal TweenRunner Tweens { get; }

    /// <summary>Plays one frame that lasted the given time.</summary>
    public void Step(float seconds)
    {
        Frame++;
        UnscaledTime += seconds;
        DeltaTime = Math.Min(seconds, LongestFrame) * TimeScale;
        Time += DeltaTime;
        isFrameAskedAtOnce = false;

        context.Drain();
        Hooks.Start();
        Input.Step();
        Hooks.Start();
        Hooks.Frame();
        Routines.Step();
        Tweens.Step(DeltaTime);
        Hooks.Start();
        ArrangeLayouts();
        Hooks.LateFrame();
        Routines.EndFrame();

        while (doomed.TryDequeue(out var node))
            node.CompleteDestruction();
        Index.Sweep();
        ArrangeLayouts();
        Pictures.KeepWithinBudget();
    }

    /// <summary>Sets the window's size in pixels.</summary>
    public void Resize(int width, int height)
    {
        Viewport = new Viewport(Math.Max(width, 1), Math.Max(height, 1));
        Invalidate();
    }

    /// <summary>Draws the whole frame.</summary>
    public void Draw(SKCanvas canvas) => Render(canvas, onlyChanges: false);

    /// <summary>Brings a canvas that still holds the last drawn frame up to date, and returns the pixels touched.</summary>
    public SKRectI DrawChanges(SKCanvas canvas) => Render(canvas, onlyChanges: true);

    /// <summary>The frame at the window's size.</summary>
    public SKImage Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Viewport.Width, Viewport.Height));
        new Renderer(this).Draw(surface.Canvas, onlyChanges: false);
        return surface.Snapshot();
    }

    public void Pause()
    {
        if (IsPaused)
            return;
        IsPaused = true;
        Input.Cancel();
        Broadcast(static component => component.NotifyPause());
        Guard(Options.Preferences.Save);
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        Broadcast(static component => component.NotifyResume());
    }

    public void Quit()
    {
        Broadcast(static component => component.NotifyQuit());
        Guard(Options.Preferences.Save);
    }

    public void WarnOfLowMemory() => Guard(App.RaiseLowMemory);

    // The game's statics keep the scene alive, so a host that plays many games would keep all their pixels.
    public void Dispose()
    {
        Pictures.ReleaseAll();
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    internal void Invalidate()
    {
        NeedsDraw = true;
        Revision++;
    }

    internal void DestroyAtEndOfFrame(Node node) => doomed.Enqueue(node);

    internal void AskForFrameAtOnce() => isFrameAskedAtOnce = true;

    /// <summary>Runs the action once the host has put the next frame that it draws on the screen.</summary>
    public void WhenShown(Action action) => whenShown.Add(action);

    /// <summary>Tells that the frame just drawn is on the screen: a window calls it after each frame it presents.</summary>
    public void Shown()
    {
        if (whenShown.Count == 0)
            return;
        Action[] due = [.. whenShown];
        whenShown.Clear();
        foreach (var action in due)
            Guard(action);
    }

    internal void ArrangeLater(Layout layout) => untidy.Enqueue(layout);

    internal void CountBackgroundJobs(int change) => Interlocked.Add(ref backgroundJobs, change);

    internal void Report(Exception error)
    {
        Options.Logger.LogError(error, "Unhandled exception");
        Faulted?.Invoke(error);
    }

    internal bool Guard(Action action) => Guard(static action => action(), action);

    /// <summary>Runs game code so that its failure is reported and stops nothing else; false when it failed.</summary>
    internal bool Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
            return true;
        }
        catch (Exception error)
        {
            Report(error);
            return false;
        }
    }

    private SKRectI Render(SKCanvas canvas, bool onlyChanges)
    {
        ArrangeLayouts();
        NeedsDraw = false;
        return renderer.Draw(canvas, onlyChanges);
    }

    private void ArrangeLayouts()
    {
        while (untidy.TryDequeue(out var layout))
            Guard(static layout => layout.ArrangeIfNeeded(), layout);
    }

    private void Broadcast(Action<Component> hook)
    {
        foreach (var component in Index.OfType(typeof(Component)).ToArray())
            if (component.IsLive)
                hook(component);
    }
}
