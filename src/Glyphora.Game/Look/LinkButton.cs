namespace Vantrel.Look;

/// <summary>Words alone, for the way out or the aside that should not compete with the main action.</summary>
public sealed class LinkButton : KitButton
{
    public LinkButton(Words words = default, float width = 560, float height = 96, Color? ink = null)
        : base(Palette.Ink.WithAlpha(0.08f), width, height, Box.Round) =>
        Face.Add(Label = Kit.Body(words, 42).Colored(ink ?? Palette.Ink).Stretched(28, 4, 28, 4));

    public Label Label { get; }
}
