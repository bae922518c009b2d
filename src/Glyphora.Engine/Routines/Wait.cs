namespace Glyphora.Engine;

/// <summary>What a routine yields to pause. Every wait lasts at least until the next frame, but the end-of-frame one.</summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>The same as yielding null.</summary>
    public static Wait NextFrame { get; } = new();

    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }

    internal bool IgnoresTimeScale { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Seconds that pass whatever the time scale is.</summary>
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IgnoresTimeScale = true };

    /// <summary>The condition is tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
