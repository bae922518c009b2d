/*
 * Keeps its steps sorted by start time and plays them by handing each its own local time.
 * Forwards, Apply seeks the steps in order; backwards, it scrubs them in reverse, so the earliest
 * step has the last word on a shared value. Rewind readies the steps for another round, and
 * Abandon kills them with the sequence.
 */
namespace Glyphora.Engine;

/// <summary>Tweens and callbacks on one time line. A step whose target is destroyed is skipped, keeping its time.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float length;
    private float lastStart;

    internal Sequence()
        : base(null) { }

    public override float Duration => length;

    /// <summary>
    /// A finite sequence simply runs out, but an endless one would go on after its targets are
    /// gone.
    /// </summary>
    internal override bool LostTarget => base.LostTarget || (IsEndless && AllStepsLostTheirTargets());

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Starts together with the last appended step.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        // Goes behind steps with the same start: with starts 0, 1, 1, 2, a new step at 1 gets
        // index 3.
        steps.Insert(steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        // The length is read now, so set a tween's delay and loops before adding it. An endless
        // tween counts as one round.
        length = Math.Max(length, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // A Join after this starts with the interval, not after it.
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(lastStart = length, callback);

    public Sequence InsertCallback(float time, Action callback) => Insert(time, Sequence().OnComplete(callback));

    internal override void Apply(float position, bool backwards)
    {
        if (backwards)
        {
            for (var i = steps.Count - 1; i >= 0; i--)
                Scrub(steps[i], position);
            return;
        }
        // At the end each step is sent past its own end, so rounding leaves none unfinished. This
        // also avoids dividing by a length of 0.
        var atEnd = position >= length;
        if (!atEnd && Easing is not null)
            position = Easing(position / length) * length;
        // A step's callback may kill the sequence, which must stop the later steps.
        for (var i = 0; i < steps.Count && IsActive; i++)
            steps[i].Tween.Seek(atEnd ? double.MaxValue : position - steps[i].Start);
    }

    private protected override void Rewind()
    {
        foreach (var step in steps)
            step.Tween.Reset();
    }

    private protected override void Abandon()
    {
        foreach (var step in steps)
            step.Tween.Kill();
    }

    // Going backwards only moves values; the steps are made ready for the next forward round on the way.
    private static void Scrub((float Start, Tween Tween) step, float position)
    {
        var (start, tween) = step;
        var local = position - start - tween.Delay;
        // For a step from 2 to 3, position 4 leaves it alone, 2.5 shows it at 0.5, and 1 holds it
        // at 0.
        if (tween.LostTarget || local > tween.Duration)
            return;
        tween.Apply(Math.Max(local, 0), backwards: true);
        tween.Reset();
    }

    private bool AllStepsLostTheirTargets()
    {
        var anyLost = false;
        foreach (var (_, tween) in steps)
        {
            // Steps without a target, such as callbacks, neither keep the sequence alive nor end
            // it.
            if (tween.LostTarget)
                anyLost = true;
            else if (tween.Target is not null)
                return false;
        }
        return anyLost;
    }
}
