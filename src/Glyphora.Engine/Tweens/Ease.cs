namespace Glyphora.Engine;

/// <summary>Maps the elapsed part of a tween (0 to 1) to how far its value has come.</summary>
public delegate float Easing(float t);

/// <summary>The usual easings. A tween that names none uses <see cref="OutQuad"/>.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Out(InQuad);
    public static readonly Easing InOutQuad = InOut(InQuad);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = Out(InCubic);
    public static readonly Easing InOutCubic = InOut(InCubic);
    public static readonly Easing InSine = t => 1 - MathF.Cos(t * MathF.PI / 2);
    public static readonly Easing OutSine = Out(InSine);
    public static readonly Easing InOutSine = InOut(InSine);
    public static readonly Easing InBack = Back(Overshoot);
    public static readonly Easing OutBack = Out(InBack);
    public static readonly Easing InOutBack = InOut(Back(Overshoot * 1.525f));

    /// <summary>A single flash gathers speed towards its peak; <see cref="OutFlash"/> loses it.</summary>
    public static readonly Easing InFlash = InQuad;
    public static readonly Easing OutFlash = OutQuad;

    private static Easing Back(float overshoot) => t => t * t * ((overshoot + 1) * t - overshoot);

    private static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    private static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
