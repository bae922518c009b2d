namespace Vantrel.Look;

/// <summary>A white well to type in, edged in blue while it has the keyboard. A tall one wraps its text.</summary>
public sealed class Field : TextField
{
    private static readonly Color Edge = Palette.Row.Darker(0.18f);

    private readonly Box well = new(Color.White, 34) { BorderWidth = 5, BorderColor = Edge };

    public Field(Words placeholder = default, float width = 800, float height = 128)
        : base(padding: 34)
    {
        Node.Sized(width, height).With(well);
        Label.Color = Palette.Ink;
        Placeholder.Colored(Palette.SoftInk).Say(placeholder);
        Label.Wrap = height > 200;
        Label.VerticalAlign = Placeholder.VerticalAlign = Label.Wrap ? Align.Start : Align.Center;
    }

    protected override void OnStateChanged() => well.BorderColor = IsEditing ? Palette.Blue : Edge;
}
