namespace Vantrel.Anim;

/// <summary>The glow at the heart of the sun, which swells a few times as it takes in the tiny sparkles, and fades.</summary>
public sealed class Brilliance : Component
{
    public const string SUNRAYS_IMAGE = "SunraysImage";
    public const string ABSORBING_TINY_PARTICLES = "AbsorbingTinyParticles";

    private readonly Animator animator = new();

    public Brilliance()
    {
        this.With(animator).Add(Kit.Art("sparkles", 180).As(out var glow));
        animator.Define(
            ABSORBING_TINY_PARTICLES,
            () =>
                Tween
                    .Sequence()
                    .Append(glow.Scaled(1).FadeTo(1, 0))
                    .Append(glow.ScaleTo(1.4f, 0.4f).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo))
                    .Append(glow.FadeTo(0, 0.6f))
        );
    }

    public void AnimateBrilliance() => animator.Play(ABSORBING_TINY_PARTICLES);

    public void AnimateSunrays() =>
        Scene.FindByName(SUNRAYS_IMAGE)?.ScaleTo(1.1f, 2).SetEase(Ease.Linear).SetLoops(Tween.Forever, LoopType.Yoyo);
}
