namespace Vantrel.Look;

/// <summary>One choice among several: raised and coloured when chosen. Tabs of one <see cref="ToggleGroup"/> exclude each other.</summary>
public sealed class Tab : Toggle
{
    private readonly Box plate;
    private readonly Color color;

    public Tab(Words words = default, float width = 300, float height = 116, Color? color = null)
    {
        this.color = color ?? Palette.Purple;
        plate = new Box(Palette.Row, 36) { Lip = 7 };
        Node.Sized(width, height).With(plate).Add(Label = Kit.Heading(words, 44).Stretched(16, 4, 16, 11));
    }

    public Label Label { get; }

    protected override void OnStateChanged()
    {
        plate.Color = (IsOn ? color : Palette.Row).Lighter(IsHovered && !IsOn ? 0.4f : 0);
        Label.Color = IsOn ? Color.White : Palette.Ink;
        Label.Outline = IsOn ? color.Darker(0.42f) : Color.Clear;
        plate.Node.Alpha = Interactable ? 1 : 0.5f;
    }
}
