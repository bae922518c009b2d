using System.Collections;

namespace Glyphora.Engine;

/// <summary>
/// An iterator stepped by the frame loop. It may yield null or a <see cref="Wait"/>, another iterator (which runs in
/// its place until it ends), or a <see cref="Routine"/>, <see cref="Task"/> or <see cref="Tween"/> to wait for.
/// An exception ends only the iterator that threw it. Stopping lets the step under way finish.
/// </summary>
public sealed class Routine
{
    /// <summary>How many waits tested at once a routine passes in one frame; it goes on past more in the next.</summary>
    public const int MostWaitsAtOnce = 8;

    private readonly Stack<IEnumerator> nesting = [];
    private Wait wait = Wait.NextFrame;
    private long waitingSince;
    private double realDeadline;
    private bool stepping;

    internal Routine(IEnumerator steps) => nesting.Push(steps);

    public bool IsDone { get; private set; }

    /// <summary>The game time at which its wait ends; the time the wait began if it has no length.</summary>
    internal double Deadline { get; private set; }

    internal bool WaitsForEndOfFrame => wait == Wait.EndOfFrame;

    public void Stop()
    {
        IsDone = true;
        if (stepping)
            return;
        while (nesting.Count > 0)
            Unwind();
    }

    internal bool IsDue(Stage stage) =>
        !IsDone
        && !WaitsForEndOfFrame
        && waitingSince < stage.Frame
        && (wait.IgnoresTimeScale ? stage.UnscaledTime >= realDeadline : stage.Time >= Deadline);

    /// <summary>
    /// Runs up to the next wait, unless the present one has a condition that does not hold yet, and on past those
    /// waits that are tested at once and hold.
    /// </summary>
    internal void Resume(Stage stage)
    {
        if (IsDone || !ConditionHolds(stage))
            return;
        stepping = true;
        for (var passed = 0; !IsDone; )
        {
            if (!Step(stage))
                IsDone |= nesting.Count == 0;
            else if (!wait.TestsAtOnce || passed++ == MostWaitsAtOnce || !ConditionHolds(stage))
                break;
        }
        stepping = false;
        if (IsDone)
            Stop();
    }

    private bool ConditionHolds(Stage stage)
    {
        try
        {
            return wait.Condition?.Invoke() ?? true;
        }
        catch (Exception error)
        {
            stage.Report(error);
            if (nesting.Count > 0)
                Unwind();
            IsDone |= nesting.Count == 0;
            return !IsDone;
        }
    }

    /// <summary>Advances the innermost iterator; true when that reached a wait.</summary>
    private bool Step(Stage stage)
    {
        var steps = nesting.Peek();
        try
        {
            if (steps.MoveNext())
            {
                if (steps.Current is not IEnumerator nested)
                {
                    Begin(ToWait(steps.Current), stage);
                    return true;
                }
                nesting.Push(nested);
                return false;
            }
        }
        catch (Exception error)
        {
            stage.Report(error);
        }
        Unwind();
        return false;
    }

    private void Begin(Wait next, Stage stage)
    {
        wait = next;
        waitingSince = stage.Frame;
        Deadline = stage.Time + next.Duration;
        realDeadline = stage.UnscaledTime + next.Duration;
        if (next == Wait.FrameAtOnce)
            stage.AskForFrameAtOnce();
    }

    private void Unwind()
    {
        if (nesting.Pop() is IDisposable steps)
            Stage.Current.Guard(static finished => finished.Dispose(), steps);
    }

    private static Wait ToWait(object? yielded) =>
        yielded switch
        {
            null => Wait.NextFrame,
            Wait wait => wait,
            _ => WaitFor(yielded),
        };

    private static Wait WaitFor(object work) =>
        work switch
        {
            Routine routine => Wait.Until(() => routine.IsDone),
            Task task => Wait.Until(() => task.IsCompleted),
            Tween tween => Wait.While(() => tween.IsActive),
            _ => throw new InvalidOperationException($"A routine cannot wait for a {work.GetType().Name}."),
        };
}
