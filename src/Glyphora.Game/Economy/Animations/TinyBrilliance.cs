namespace Vantrel.Anim;

/// <summary>One of the tiny sparkles around the sun, which twinkles into being and drifts into the sun as it collects.</summary>
public sealed class TinyBrilliance : Component
{
    public const float AbsorbSeconds = 0.9f;

    private readonly Image sparkle;

    public TinyBrilliance() => this.Add(Kit.Icon("sparkle", 52, Color.White).As(out sparkle));

    /// <summary>The sun is collecting: the sparkle flies into it, fading, and is gone.</summary>
    public void AbsorbedBySun()
    {
        if (IsDestroyed)
            return;
        this.KillTweens();
        var centre = Scene.Find<SunAnimationView>()?.Node.WorldPosition ?? Node.WorldPosition;
        this.MoveTo(centre, AbsorbSeconds).SetEase(Ease.InCubic).OnComplete(Node.Destroy);
        this.ScaleTo(0.3f, AbsorbSeconds).SetEase(Ease.InCubic);
        sparkle.FadeTo(0, AbsorbSeconds).SetEase(Ease.InQuad);
    }

    protected override void OnShown()
    {
        Node.Scaled(0).ScaleTo(1, 0.5f).SetEase(Ease.OutBack).SetDelay(0.15f * (Node.SiblingIndex % 4));
        sparkle.Node.Rotation = 0;
        sparkle.RotateTo(90, 1.6f).SetEase(Ease.InOutSine);
    }
}
