namespace Vantrel.Look;

/// <summary>A round button with one plain icon: of dark glass for the header, or solid in a colour.</summary>
public class IconButton : KitButton
{
    public IconButton(string icon, Color? color = null, float size = 120)
        : base(color ?? Palette.Glass, size, size, Box.Round) => Face.Add(Icon = Kit.Icon(icon, size * 0.52f));

    public Image Icon { get; }
}
