namespace Vantrel.ScreenAnimation;

/// <summary>Fades the pictures and texts of its node and its children in each time it is shown.</summary>
public sealed class TextAndImagesAlpha(
    float delay = 0.1f,
    float duration = 0.4f,
    float startAlpha = 0.5f,
    float endAlpha = 1
) : Component
{
    private Tween? fade;

    protected override void OnShown()
    {
        Node.Alpha = startAlpha;
        fade = this.FadeTo(endAlpha, duration).SetDelay(delay);
    }

    protected override void OnHidden() => fade?.Kill();
}
