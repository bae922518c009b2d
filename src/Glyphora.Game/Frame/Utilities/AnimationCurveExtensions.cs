namespace Extensions;

/// <summary>Operations on animation curves.</summary>
public static class AnimationCurveExtensions
{
    public static Curve Copy(this Curve curve) => new([.. curve.Keys]);
}
