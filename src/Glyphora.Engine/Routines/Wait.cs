namespace Glyphora.Engine;

/// <summary>
/// What a routine yields to pause. Every wait lasts at least until the next frame, but the end-of-frame one and a
/// condition asked to be tested at once.
/// </summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>The same as yielding null.</summary>
    public static Wait NextFrame { get; } = new();

    public static Wait EndOfFrame { get; } = new();

    /// <summary>
    /// The next frame, which the host then begins at once rather than on its beat, as it does for work posted to the
    /// main thread: for a step that needs only a frame to pass, such as a layout that is put off to the next one.
    /// </summary>
    public static Wait FrameAtOnce { get; } = new();

    internal float Duration { get; private init; }

    internal bool IgnoresTimeScale { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal bool TestsAtOnce { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Seconds that pass whatever the time scale is.</summary>
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IgnoresTimeScale = true };

    /// <summary>The condition is tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>
    /// The condition is tested at once, and the routine goes on in the same frame if it holds; else once a frame. A
    /// chain of steps that each wait for the one before, most of which are done at once, then takes no frame for each.
    /// A routine passes a few such waits in one frame at most, so that a long chain still lets frames through.
    /// </summary>
    public static Wait UntilOrAtOnce(Func<bool> condition) => new() { Condition = condition, TestsAtOnce = true };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
