namespace Vantrel.Look;

/// <summary>A paper tile with an illustration over its name, as along the foot of the main menu.</summary>
public class TileButton : KitButton
{
    public TileButton(Picture? picture, Words words = default, float width = 264, float height = 290)
        : base(Palette.Paper, width, height)
    {
        Face.Add(
            Art = new Image(picture).Stretched(24, height * 0.1f, 24, height * 0.35f),
            Label = Kit.Heading(words, 40).Docked(Anchor.Bottom, 0, 8).Sized(width - 20, height * 0.27f)
        );
    }

    public Image Art { get; }

    public Label Label { get; }
}
