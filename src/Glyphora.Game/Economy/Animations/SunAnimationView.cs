/*
 * Owns at most one Sun at a time and animates its coming, gathering and going. Show and Collect
 * both go through Create, which replaces the current sun; Hide shrinks this node and then drops
 * the sun.
 */
namespace Vantrel.Anim;

/// <summary>Lets a <see cref="Sun"/> rise in its place, gather the tiny sparkles, and set again.</summary>
public sealed class SunAnimationView : Component
{
    public Sun? Current { get; private set; }

    public void Show()
    {
        var sun = Create();
        Tween.Sequence().Append(sun.ScaleTo(1.3f, 0.5f)).Append(sun.ScaleTo(0.8f, 0.2f)).Append(sun.ScaleTo(1, 0.2f));
        sun.SetPosition(Node.WorldPosition);
    }

    public void Hide() => this.ScaleTo(0, 0.2f).OnComplete(HideImmediate);

    public void HideImmediate()
    {
        Current?.Node.Destroy();
        Current = null;
    }

    public void Collect(int reward)
    {
        var sun = Create();
        Scene.FindAll<TinyBrilliance>().ForEach(sparkle => sparkle.AbsorbedBySun());
        Tween.Sequence().AppendInterval(0.1f).Append(sun.ScaleTo(1.3f, 2.3f)).Append(sun.ScaleTo(1, 4));
    }

    /// <summary>Brilliance is only for show: nothing keeps a count of it.</summary>
    public void AddBrilliance(int amount) { }

    public IEnumerator BrillianceAddition(int current, int amount)
    {
        yield return Wait.Seconds(1);
        // Counts up from current: 5 and an amount of 3 show 6, 7 and 8. Current is read anew at
        // each step, so a sun hidden midway is skipped.
        for (var i = 1; i <= amount; i++)
        {
            Current?.SetBrilliance(current + i);
            yield return Wait.Seconds(0.03f);
        }
    }

    private Sun Create()
    {
        HideImmediate();
        // Stops a Hide still shrinking the node, whose completion would destroy the new sun; the
        // scale is then put back to 1.
        this.KillTweens();
        this.Scaled(1);
        return Current = Node.Spawn(new Sun());
    }
}
