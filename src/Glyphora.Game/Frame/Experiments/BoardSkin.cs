namespace Vantrel;

/// <summary>One look of the board: how each of its pictures is made from the colour of the level's theme.</summary>
internal sealed record BoardSkin
{
    private static readonly Color Ink = Color.Hex(0x26315e);
    private static readonly Color Paper = Color.Hex(0xfff8ec);
    private static readonly Color Frost = Color.White.WithAlpha(0.92f);

    /// <summary>
    /// An empty cell pairs a light face with a dark rim, or a dark face with a light one, so that one of the two stands
    /// out from whatever the card picture behind the board shows beside it: a pale sky, a sun or a dark forest.
    /// </summary>
    private const float Keyline = 0.035f;

    private static readonly Plate InkButton = new(Ink.Lighter(0.08f)) { Rim = 0.035f, RimColor = Frost };

    /// <summary>By the option of <see cref="GameUI"/>.</summary>
    public static IReadOnlyList<BoardSkin> All { get; } =
    [
        // Glossy, on a wheel with a tint of the theme.
        new()
        {
            Wheel = theme => new(theme.Lighter(0.93f)) { Rim = 0.02f, RimColor = theme },
            Button = theme => new(theme) { Lip = 0.06f, Gloss = 0.25f },
            Bubble = theme => new(theme, 0.3f) { Lip = 0.07f, Gloss = 0.2f },
            EmptyTile = theme => new(theme.Lighter(0.9f), 0.12f) { Rim = Keyline, RimColor = Ink },
            Tile = theme => new(theme, 0.12f) { Lip = 0.06f, Gloss = 0.22f },
        },
        // Flat, with letters in the theme's colour.
        new()
        {
            Wheel = _ =>
                new(Color.White)
                {
                    Rim = 0.006f,
                    RimInset = 0.014f,
                    RimColor = Ink.WithAlpha(0.16f),
                },
            Button = _ => InkButton,
            Bubble = _ => new(Color.White, 0.2f),
            EmptyTile = _ => new(Frost, 0.08f) { Rim = Keyline, RimColor = Ink },
            Tile = theme => new(theme, 0.08f),
        },
        // Soft and bright: what every new player gets.
        new()
        {
            Wheel = _ => new(Color.Hex(0xe9ecf5).WithAlpha(0.92f)) { Rim = 0.007f },
            Button = theme => new(theme) { Lip = 0.04f, Gloss = 0.08f },
            Bubble = _ => new(Color.White),
            EmptyTile = _ => new(Frost, 0.17f) { Rim = Keyline, RimColor = Ink },
            Tile = theme => new(theme, 0.17f) { Lip = 0.055f, Gloss = 0.06f },
            WheelLetter = Color.Bytes(74, 74, 72),
        },
        // Night: light on dark.
        new()
        {
            Wheel = _ => new(Ink.WithAlpha(0.88f)) { Rim = 0.01f, RimColor = Frost },
            Button = _ => InkButton,
            Bubble = theme => new(theme) { Rim = 0.05f },
            EmptyTile = _ => new(Ink.WithAlpha(0.94f), 0.26f) { Rim = Keyline, RimColor = Color.White },
            Tile = theme => new(theme, 0.26f) { Rim = 0.035f, Gloss = 0.14f },
            WheelLetter = Color.White,
        },
        // A board game: paper and inlaid tiles.
        new()
        {
            Wheel = _ => new(Paper) { Rim = 0.022f, RimColor = Color.Hex(0xd9b77c) },
            Button = theme => Inlaid(theme, 0.3f),
            Bubble = _ => new(Color.White, 0.3f) { Lip = 0.08f },
            EmptyTile = _ => new(Paper, 0.14f) { Rim = Keyline, RimColor = Color.Hex(0x4a3418) },
            Tile = theme => Inlaid(theme, 0.14f),
            WheelLetter = Color.Bytes(64, 62, 60),
        },
    ];

    public required Func<Color, Plate> Wheel { get; init; }
    public required Func<Color, Plate> Button { get; init; }

    /// <summary>Behind the word being formed. A white one is tinted by the board.</summary>
    public required Func<Color, Plate> Bubble { get; init; }

    public required Func<Color, Plate> EmptyTile { get; init; }
    public required Func<Color, Plate> Tile { get; init; }

    /// <summary>Null where the letters take the theme's colour.</summary>
    public Color? WheelLetter { get; init; }

    private static Plate Inlaid(Color theme, float roundness) =>
        new(theme, roundness)
        {
            Lip = 0.07f,
            Rim = 0.02f,
            RimInset = 0.05f,
            RimColor = Paper.WithAlpha(0.45f),
        };
}
