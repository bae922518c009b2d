namespace Vantrel.Look;

/// <summary>A golden bar in a dark track, with room for a caption such as "3/5".</summary>
public sealed class ProgressBar : Component
{
    public ProgressBar(float width = 680, float height = 64, Color? color = null)
    {
        Node.Sized(width, height)
            .With(new Box(Palette.Night.WithAlpha(0.85f), Box.Round))
            .Add(
                Bar = new Box(color ?? Palette.Gold, Box.Round) { FillAmount = 0, Gloss = 0.3f }.Stretched(
                    height * 0.11f
                ),
                Label = Kit.Light("", height * 0.62f).On(Palette.Ink).Stretched(16, 0, 16, 0)
            );
    }

    public Box Bar { get; }

    public Label Label { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Bar.FillAmount;
        set => Bar.FillAmount = value;
    }

    public Tween FillTo(float value, float duration) =>
        Tween.To(this, () => Value, now => Value = now, value, duration);
}
