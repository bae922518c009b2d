namespace Vantrel;

/// <summary>Tweens of what a picture, shape or text looks like. The element itself is the tween's target.</summary>
public static class TweenShortcuts
{
    /// <summary>Fades the graphic alone; a change of colour made meanwhile stays.</summary>
    public static Tween DOFade(this Graphic graphic, float alpha, float duration) =>
        Tween.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, duration);

    /// <summary>Fades the node with everything below it.</summary>
    public static Tween DOFade(this Node group, float alpha, float duration) => group.FadeTo(alpha, duration);

    public static Tween DOColor(this Graphic graphic, Color color, float duration) =>
        Tween.To(graphic, () => graphic.Color, value => graphic.Color = value, color, duration);

    public static Tween DOFillAmount(this Image image, float amount, float duration) =>
        Tween.To(image, () => image.FillAmount, value => image.FillAmount = value, Math.Clamp(amount, 0, 1), duration);

    public static Tween DOFillAmount(this Box box, float amount, float duration) =>
        Tween.To(box, () => box.FillAmount, value => box.FillAmount = value, Math.Clamp(amount, 0, 1), duration);
}
