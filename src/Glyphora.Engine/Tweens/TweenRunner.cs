namespace Glyphora.Engine;

/// <summary>Advances the playing tweens in the order they were made, so the newest has the last word on a value.</summary>
internal sealed class TweenRunner(Stage stage)
{
    private readonly List<Tween> playing = [];

    public void Add(Tween tween) => playing.Add(tween);

    public void Step(float seconds)
    {
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            var tween = playing[i];
            if (!tween.IsNested && !stage.Guard(static step => step.tween.Advance(step.seconds), (tween, seconds)))
                tween.Kill();
        }
        playing.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    public void Kill(object target, bool complete)
    {
        for (int i = 0, count = playing.Count; i < count; i++)
            if (playing[i] is { IsNested: false } tween && ReferenceEquals(tween.Target, target))
                tween.Kill(complete);
    }
}
