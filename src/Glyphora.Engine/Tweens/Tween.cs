using System.Numerics;

namespace Glyphora.Engine;

/// <summary>
/// A change over time. It plays by itself from when it is made, reading its start value when it begins. It outlives
/// a hidden target, and ends quietly, without completing, when the target is destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private Action? onKill;
    private int loops = 1;
    private LoopType loopType;
    private double elapsed;
    private int round;
    private bool begun;

    private protected Tween(object? target)
    {
        Target = target;
        Stage.Current.Tweens.Add(this);
    }

    public object? Target { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The length of one round.</summary>
    public abstract float Duration { get; }

    internal float Delay { get; private set; }

    /// <summary>A sequence has taken over playing it.</summary>
    internal bool IsNested { get; set; }

    internal float TotalDuration => Delay + Duration * Math.Max(loops, 1);

    internal virtual bool LostTarget => Target is IElement { Node.IsDestroyed: true };

    private protected bool IsEndless => loops == Forever;

    private protected Easing? Easing { get; private set; }

    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        Between(target, get, set, end, duration, float.Lerp);

    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Between(target, get, set, end, duration, Vector2.Lerp);

    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        Between(target, get, set, end, duration, Color.Lerp);

    /// <summary>Hands the eased progress, 0 to 1, to a function that does the rest.</summary>
    public static Tween Progress(object? target, float duration, Action<float> apply) =>
        To(target, static () => 0, apply, 1, duration);

    public static Sequence Sequence() => new();

    /// <summary>Ends every tween of a target; a node's tweens are not its components'.</summary>
    public static void KillAll(object target, bool complete = false) => Stage.Current.Tweens.Kill(target, complete);

    public Tween SetEase(Easing easing)
    {
        Easing = easing;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Plays that many rounds, or <see cref="Forever"/>.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        (loops, loopType) = (count, type);
        return this;
    }

    public Tween SetTarget(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        onStart += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Runs when it is stopped short of its end.</summary>
    public Tween OnKill(Action callback)
    {
        onKill += callback;
        return this;
    }

    /// <summary>Stops it where it is, or jumps to its end and runs every callback still owed.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && !IsEndless)
            Seek(double.MaxValue);
        if (!IsActive)
            return;
        IsActive = false;
        Abandon();
        Call(onKill);
    }

    internal void Advance(float seconds) => Seek(elapsed += seconds);

    /// <summary>Plays forwards up to a time since its creation.</summary>
    internal void Seek(double time)
    {
        IsActive &= !LostTarget;
        time -= Delay;
        if (!IsActive || time < 0)
            return;
        if (!begun)
        {
            begun = true;
            Call(onStart);
            Begin();
        }

        // A nested tween cannot outlast its place in the sequence.
        var rounds = IsEndless && !IsNested && Duration > 0 ? int.MaxValue : Math.Max(loops, 1);
        while (IsActive && round < rounds - 1 && time >= (round + 1.0) * Duration)
        {
            Show(Duration);
            round++;
            if (loopType == LoopType.Restart)
                Rewind();
        }
        if (!IsActive)
            return;
        var position = time - (double)round * Duration;
        Show((float)Math.Min(position, Duration));
        Call(onUpdate);
        if (IsActive && position >= Duration)
        {
            IsActive = false;
            Call(onComplete);
        }
    }

    /// <summary>Makes a nested tween playable again, from the start value it read the first time.</summary>
    internal void Reset()
    {
        (IsActive, round) = (true, 0);
        Rewind();
    }

    private protected static void Call(Action? callback)
    {
        if (callback is not null)
            Stage.Current.Guard(callback);
    }

    /// <summary>Shows a position within one round.</summary>
    internal abstract void Apply(float position, bool backwards);

    private protected virtual void Begin() { }

    private protected virtual void Rewind() { }

    private protected virtual void Abandon() { }

    private static ValueTween<T> Between<T>(
        object? target,
        Func<T> get,
        Action<T> set,
        T end,
        float duration,
        Func<T, T, float, T> mix
    ) => new(target, duration, get, (start, t) => set(t == 1 ? end : mix(start, end, t)));

    private void Show(float position)
    {
        var backwards = loopType == LoopType.Yoyo && round % 2 == 1;
        Apply(backwards ? Duration - position : position, backwards);
    }
}
