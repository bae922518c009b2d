namespace Vantrel.Look;

/// <summary>The look of a passing message: white words on a dark slab.</summary>
public sealed class Toast : Component
{
    public Toast(float width = 1040, float height = 190, Color? color = null)
    {
        Plate = new Box(color ?? Palette.Ink, 52)
        {
            Shadow = 16,
            BorderWidth = 4,
            BorderColor = Color.White.WithAlpha(0.25f),
        };
        Node.Sized(width, height).With(Plate).Add(Label = Kit.Light("", 48).Stretched(44, 16, 44, 16));
    }

    public Box Plate { get; }

    public Label Label { get; }
}
