namespace Vantrel.Look;

/// <summary>
/// A coloured face over a darker lip, which lightens under the pointer, sinks when pressed and greys when it is off.
/// What is added to <see cref="Face"/> moves with it.
/// </summary>
public class KitButton : Button
{
    private readonly float lip;

    public KitButton(Color color, float width, float height, float radius = 44)
    {
        lip = color.A < 1 ? 0 : Math.Clamp(height * 0.075f, 7, 14);
        Plate = new Box(color, radius) { Gloss = lip > 0 ? 0.14f : 0, Shadow = lip > 0 ? 10 : 0 };
        Node.Sized(width, height).Add(Plate.Named("Plate"), Face);
        Color = color;
    }

    public Box Plate { get; }

    public Node Face { get; } = new("Face");

    public Color Color
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    /// <summary>The colour it has now, before hover and press.</summary>
    protected Color Tone => Interactable ? Color : Palette.Disabled.WithAlpha(Color.A);

    protected override void OnStateChanged()
    {
        var sunk = IsPressed ? lip * 0.7f : 0;
        Plate.Color = IsPressed ? Tone.Darker(0.08f) : Tone.Lighter(IsHovered ? 0.12f : 0);
        Plate.Lip = lip - sunk;
        Plate.Stretched(0, sunk, 0, 0);
        Face.Stretched(0, sunk, 0, lip - sunk);
        Face.Scale = new Vector2(IsPressed && lip == 0 ? 0.92f : 1);
    }
}
