namespace Vantrel.ScreenAnimation;

/// <summary>
/// Fades the pictures and texts of its node and its children in each time it is shown. It keeps its own time, so that
/// whatever stops the node's tweens meanwhile cannot leave it half faded.
/// </summary>
public sealed class TextAndImagesAlpha(
    float delay = 0.1f,
    float duration = 0.4f,
    float startAlpha = 0.5f,
    float endAlpha = 1
) : Component
{
    private double shownAt;
    private bool fading;

    protected override void OnShown()
    {
        (shownAt, fading) = (Clock.Time, true);
        Node.Alpha = startAlpha;
    }

    protected override void OnFrame()
    {
        if (!fading)
            return;
        var progress = Math.Clamp((float)(Clock.Time - shownAt - delay) / duration, 0, 1);
        Node.Alpha = startAlpha + (endAlpha - startAlpha) * Ease.OutQuad(progress);
        fading = progress < 1;
    }

    protected override void OnHidden()
    {
        if (fading)
            Node.Alpha = endAlpha;
        fading = false;
    }
}
