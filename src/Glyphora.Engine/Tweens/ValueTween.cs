namespace Glyphora.Engine;

/// <summary>A tween of one value: it reads the start once, then applies it with the eased progress.</summary>
internal sealed class ValueTween<T>(object? target, float duration, Func<T> readStart, Action<T, float> apply)
    : Tween(target)
{
    private T start = default!;

    public override float Duration => duration;

    internal override void Apply(float position, bool backwards) =>
        apply(start, position >= duration ? 1 : (Easing ?? Ease.OutQuad)(position / duration));

    private protected override void Begin() => start = readStart();
}
