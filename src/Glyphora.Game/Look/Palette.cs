namespace Vantrel.Look;

/// <summary>The game's colours. Screens take theirs from here or from the level's theme.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x26315e);

    /// <summary>Secondary text; it still reads on <see cref="Paper"/> and <see cref="Row"/>.</summary>
    public static readonly Color SoftInk = Color.Hex(0x586087);

    public static readonly Color Paper = Color.Hex(0xfff8ec);
    public static readonly Color Row = Color.Hex(0xf3e6cf);
    public static readonly Color Go = Color.Hex(0x34b764);
    public static readonly Color Gold = Color.Hex(0xffc83d);
    public static readonly Color Night = Color.Hex(0x141b36);
    public static readonly Color Shade = Night.WithAlpha(0.68f);

    /// <summary>The dark, see-through ground of controls and texts that lie straight on a picture.</summary>
    public static readonly Color Glass = Night.WithAlpha(0.6f);

    public static readonly Color Blue = Color.Hex(0x1283dd);
    public static readonly Color Purple = Color.Hex(0x6558ba);
    public static readonly Color Orange = Color.Hex(0xf08c22);
    public static readonly Color Red = Color.Hex(0xd93442);
    public static readonly Color Disabled = Color.Hex(0x9a9fb5);

    public static readonly IReadOnlyList<Color> Festive = [Red, Orange, Go, Blue, Purple, Gold];
}
