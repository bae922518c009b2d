namespace Vantrel.Look;

/// <summary>The coloured plate that straddles the top edge of a panel and names it.</summary>
public sealed class TitlePlate : Component
{
    public TitlePlate(Words words = default, Color? color = null, float width = 680)
    {
        var plate = new Box(color ?? Palette.Purple, 52)
        {
            Lip = 12,
            Gloss = 0.16f,
            Shadow = 12,
        };
        Node.Sized(width, 156).With(plate).Add(Label = Kit.Light(words, 68).On(plate.Color).Stretched(36, 8, 36, 20));
    }

    public Label Label { get; }
}
