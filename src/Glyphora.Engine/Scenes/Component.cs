using System.Collections;
using System.Reflection;

namespace Glyphora.Engine;

/// <summary>
/// Behaviour on a <see cref="Engine.Node"/>. Its life: constructed (build the layout here; nothing is on stage yet),
/// <see cref="OnCreated"/> when first shown, <see cref="OnShown"/>, <see cref="OnStart"/> once before its first frame,
/// <see cref="OnFrame"/> and <see cref="OnLateFrame"/> while shown, <see cref="OnHidden"/>, and at last
/// <see cref="OnDestroyed"/>. Pause, resume and quit reach shown components. Hiding ends its routines, not its tweens.
/// A hook that throws is reported and the game goes on.
/// </summary>
public abstract class Component : IElement
{
    private Node? node;
    private List<Routine>? routines;
    private bool created;
    private bool started;

    /// <summary>The node it was attached to; one that was not gets a node of its own, named after its class.</summary>
    public Node Node
    {
        get
        {
            if (node is null)
                new Node(GetType().Name).Attach(this);
            return node!;
        }
    }

    /// <summary>A disabled component is hidden although its node is shown; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
            node?.Invalidate();
        }
    } = true;

    /// <summary>The switch of its node.</summary>
    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    public bool IsShown => Enabled && node is { IsShown: true };

    public bool IsDestroyed => node is { IsDestroyed: true };

    /// <summary>Between its shown and hidden hooks.</summary>
    internal bool IsLive { get; private set; }

    /// <summary>Runs a routine up to its first wait. On a hidden node nothing runs.</summary>
    public Routine Run(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (Node is { IsShown: true, Stage: { } stage })
        {
            routines ??= [];
            routines.RemoveAll(static other => other.IsDone);
            routines.Add(routine);
            stage.Routines.Start(routine);
        }
        else
        {
            Log.Warning($"The routine {steps.GetType().Name} was not started: {Node} is hidden.");
            routine.Stop();
        }
        return routine;
    }

    /// <summary>A routine that waits and then does one thing.</summary>
    public Routine After(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopAllRoutines()
    {
        var running = routines;
        routines = null;
        running?.ForEach(static routine => routine.Stop());
    }

    /// <summary>It has got its node, which may not be on stage yet.</summary>
    protected virtual void OnAttached() { }

    protected virtual void OnCreated() { }

    protected virtual void OnShown() { }

    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    /// <summary>After every <see cref="OnFrame"/>, routine and tween of the frame: for following something else.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnResized() { }

    protected virtual void OnHidden() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnPause() { }

    protected virtual void OnResume() { }

    protected virtual void OnQuit() { }

    private protected Node? NodeIfAttached => node;

    internal static bool NeedsFrames(Type type) =>
        Overrides(type, nameof(OnFrame)) || Overrides(type, nameof(OnLateFrame));

    internal void AttachTo(Node owner) =>
        node = node is null
            ? owner
            : throw new InvalidOperationException($"{GetType().Name} already has a node; add it as a child instead.");

    internal void EnsureCreated()
    {
        if (created || node is not { IsShown: true })
            return;
        created = true;
        Call(static self => self.OnCreated());
    }

    /// <summary>Runs the shown or hidden hook if one is owed. Hooks switch other nodes, so it looks at the present.</summary>
    internal void Sync()
    {
        EnsureCreated();
        if (IsLive == IsShown)
            return;
        IsLive = IsShown;
        if (IsLive)
        {
            node!.Stage!.Hooks.Add(this, needsStart: !started);
            Call(static self => self.OnShown());
        }
        else
        {
            Call(static self => self.OnHidden());
        }
    }

    internal void EnsureStarted()
    {
        if (started || !IsLive)
            return;
        started = true;
        Call(static self => self.OnStart());
    }

    internal void NotifyFrame() => CallIfStarted(static self => self.OnFrame());

    internal void NotifyLateFrame() => CallIfStarted(static self => self.OnLateFrame());

    internal void NotifyAttached() => OnAttached();

    internal void NotifyResized() => OnResized();

    internal void NotifyPause() => Call(static self => self.OnPause());

    internal void NotifyResume() => Call(static self => self.OnResume());

    internal void NotifyQuit() => Call(static self => self.OnQuit());

    internal void NotifyDestroyed()
    {
        if (created)
            Call(static self => self.OnDestroyed());
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);

    private void CallIfStarted(Action<Component> hook)
    {
        if (IsLive && started)
            Call(hook);
    }

    private void Call(Action<Component> hook) => Stage.Current.Guard(hook, this);
}
