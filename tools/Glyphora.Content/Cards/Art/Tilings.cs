/*
 * Paints a whole card by laying a grid of places over it and drawing a small shape at each. Shapes
 * are written in a square from -1 to 1, and easel.At moves, turns and scales the canvas to a place
 * until its result is disposed. In the grid methods the variation picks one of three settings, so
 * it must be 0, 1 or 2; Blocks cuts up the frame instead. Choices come from easel.Dice, so adding
 * or reordering a roll changes the pictures of existing cards.
 */
using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

/// <summary>Abstract styles that cover the card with a repeating piece.</summary>
internal static class Tilings
{
    /// <summary>
    /// One row for each variation of Quilt, which picks a piece from the row by dice. The pieces
    /// fill part of the square from -1 to 1, so a turn by 90 degrees keeps them inside their tile.
    /// </summary>
    private static readonly string[][] Patches =
    [
        ["M-1-1H1A2 2 0 0 1-1 1Z", "M-1 0A1 1 0 0 1 1 0ZM-1 1A1 1 0 0 1 1 1Z", "M-.8 0A.8 .8 0 1 0-.8-.01Z"],
        ["M-1-1H1L-1 1Z", "M-1-1L0 0L1-1ZM-1 1L0 0L1 1Z", "M0-1L1 0L0 1L-1 0Z"],
        ["M-1-1A2 2 0 0 1 1 1A2 2 0 0 1-1-1Z"],
    ];

    public static void Quilt(Easel easel, int variation)
    {
        var (size, colours) = (new[] { 100 / 3f, 20, 25 }[variation], easel.Palette);
        foreach (var corner in Grid(size, size))
        {
            var cloth = easel.Dice.Below(colours.Length);
            using var place = easel.At(corner.X + size / 2, corner.Y + size / 2, easel.Dice.Below(4) * 90, size / 2);
            easel.Fill(Box(-1, -1, 2, 2), colours[variation == 2 ? 0 : cloth]);
            // The patch never has the colour of its cloth, nor colours[0]. With five colours and
            // cloth 2, the roll is 0 to 2, which gives 1 + (2, 3 or 4) % 4, so 3, 4 or 1. The
            // palette needs at least three colours for this.
            var patch = colours[1 + (cloth + easel.Dice.Below(colours.Length - 2)) % (colours.Length - 1)];
            easel.Fill(Parse(easel.Dice.Pick(Patches[variation])), patch);
        }
    }

    /// <summary>One tile, turned at random, whose lines always meet those of its neighbours.</summary>
    public static void Loops(Easel easel, int variation)
    {
        // Two quarter circles round opposite corners. They end in the middle of the four sides, so
        // a turn of 0 or 90 degrees still joins them to the next tile.
        const string Arcs = "M0-1A1 1 0 0 1-1 0M0 1A1 1 0 0 1 1 0";
        var (size, lines, bands) = new[] { (20, Arcs, 4), (12.5f, "M-1 0H1M0-1V-.75M0 .75V1", 2), (12.5f, Arcs, 2) }[
            variation
        ];
        // The list fixes each tile's turn. A lazy query would roll again for every band, and the
        // bands would no longer lie on each other.
        var tiles = Grid(size, size).Select(centre => (centre, easel.Dice.Below(2) * 90)).ToList();
        var inks = easel.Palette[1..];
        if (variation == 2)
        {
            // Filled corners leave the paper to wind between them.
            foreach (var (centre, degrees) in tiles)
                using (easel.At(centre.X, centre.Y, degrees, size / 2))
                    easel.Fill(
                        Parse("M-1-1H0A1 1 0 0 1-1 0ZM1 1H0A1 1 0 0 1 1 0Z"),
                        inks.Along(centre.Y / Easel.Height)
                    );
            return;
        }
        // One band is laid over the whole card before the next, narrower one, so no tile's wide
        // band covers a neighbour's narrow one. Four bands have widths of 0.72, 0.54, 0.36 and
        // 0.18.
        for (var band = 0; band < bands; band++)
            foreach (var (centre, degrees) in tiles)
            {
                var ink =
                    bands > 2 ? inks[band % inks.Length] : inks.Along(centre.Y / Easel.Height).Lighter(band * 0.5f);
                using (easel.At(centre.X, centre.Y, degrees, size / 2))
                    easel.Stroke(Parse(lines), (0.5f + bands * 0.055f) * (bands - band) / bands, ink);
            }
    }

    /// <summary>Overlapping discs: ringed like waves, ribbed like fans, or eyed like feathers.</summary>
    public static void Fans(Easel easel, int variation)
    {
        var (radius, inks) = (new[] { 14.3f, 25, 12.5f }[variation], easel.Palette[1..]);
        // Rows lie closer together than a disc is high, so later discs cover parts of earlier
        // ones.
        foreach (var centre in Grid(radius * 2, radius * (variation == 0 ? 0.55f : 1), 0.5f))
        {
            // The last ink is kept back for the outlines.
            var ink = inks[..^1].Along(centre.Y / Easel.Height + easel.Dice.Spread(0.2f));
            using var place = easel.At(centre.X, centre.Y, 0, radius);
            easel.Blend(Circle(0, 0, 1), -1, 1, ink, ink.Mix(easel.Palette[0], 0.8f));
            easel.Stroke(Circle(0, 0, 1), 0.04f, inks[^1]);
            // Steps leaves out its end value, so this gives 0.75, 0.5 and 0.25; the full size is
            // skipped because its outline is already drawn.
            foreach (var step in Steps(1, 0, 4).Skip(1))
            {
                if (variation == 0)
                    easel.Stroke(Circle(0, 0, step), 0.04f, inks[^1].Faded(0.6f));
                else if (variation == 1)
                    easel.Stroke(Oval(0, 0, step * 2, 2), 0.02f, inks[^1]);
                else
                    easel.Fill(Oval(0, -0.3f, step * 1.2f, step * 1.4f), inks[(int)(step * 4) % inks.Length]);
            }
        }
    }

    public static void Cubes(Easel easel, int variation)
    {
        var (size, inks) = (new[] { 12.5f, 7.2f, 19 }[variation], easel.Palette[1..]);
        var isCity = variation == 1;
        // A solid cube is 2 wide and its rows are 1.74 apart, which is 1.16 for a side plus 0.58
        // for the slant, so shifted rows close up without gaps. City towers stand in much tighter
        // rows and overlap.
        foreach (var foot in Grid(size * 2, size * (isCity ? 0.58f : 1.74f), 0.5f))
        {
            var ink = isCity ? inks.Along(foot.Y / Easel.Height + easel.Dice.Spread(0.15f)) : easel.Dice.Pick(inks);
            // City towers are lifted by 0 to 3 steps of 6.48 units (7.2 * 0.9).
            using var place = easel.At(foot.X, foot.Y - (isCity ? easel.Dice.Below(4) * size * 0.9f : 0), 0, size);
            if (variation == 2)
            {
                // Only the edges, with a smaller solid cube hanging inside.
                using (easel.At(0, 0, 180, 0.5f))
                    Cube(easel.Dice.Pick(inks), 1.16f);
                easel.Stroke(Parse("M0 0L-1-.58V.58L0 1.16L1 .58V-.58ZM0 0V1.16M0 0L-1-.58M0 0L1-.58"), 0.07f, ink);
                continue;
            }
            Cube(ink, isCity ? 9 : 1.16f);
        }

        // The origin is the near corner of the top face, and the sides hang down from it by the
        // height. A height of 1.16 equals twice the 0.58 slant and makes the edges equally long.
        void Cube(SKColor ink, float height)
        {
            easel.Fill(Trace($"M0 0L-1-.58v{height}L0 {height}Z"), ink);
            easel.Fill(Trace($"M0 0L1-.58v{height}L0 {height}Z"), ink.Darker(0.3f));
            easel.Fill(Parse("M0 0L-1-.58L0-1.16L1-.58Z"), ink.Lighter(0.35f));
        }
    }

    public static void Stars(Easel easel, int variation)
    {
        // With rows 0.866 of the size apart and shifted by half, the six nearest stars are equally
        // far away: for size 25, a step of 12.5 across and 21.65 down is again 25.
        var (points, size, down, shift) = new[]
        {
            (8, 100 / 3f, 1f, 0f),
            (6, 25, 0.866f, 0.5f),
            (12, 50, 0.866f, 0.5f),
        }[variation];
        var inks = easel.Palette[1..];
        foreach (var centre in Grid(size, size * down, shift))
        {
            using var place = easel.At(centre.X, centre.Y, 0, size / 2);
            foreach (var (index, scale) in Steps(1, 0, points / 3 + 1).Index())
            {
                var star = Star(points, scale, scale * (points == 6 ? 0.58f : 0.77f));
                easel.Fill(star, inks[index % (inks.Length - 1)]);
                // Dividing by the size cancels the scale of size / 2, so outlines are 0.65 units
                // wide in every variation.
                easel.Stroke(star, 1.3f / size, inks[^1]);
                // The turn adds up from star to star, putting each smaller star's points between
                // those of the one below: 22.5 degrees for eight points.
                easel.Canvas.RotateDegrees(180f / points);
            }
        }
    }

    /// <summary>The card, divided again and again: into ruled panels, nested squares or arches.</summary>
    public static void Blocks(Easel easel, int variation)
    {
        var (dice, inks) = (easel.Dice, easel.Palette[1..]);
        // Each cut doubles the number of panels: 5 cuts make 32, and 4 make 16.
        Divide(Easel.Frame, variation == 0 ? 5 : 4);

        void Divide(SKRect area, int cuts)
        {
            if (cuts == 0)
            {
                Panel(SKRect.Inflate(area, -0.8f, -0.8f));
                return;
            }
            var share = dice.Between(0.35f, 0.65f);
            var (x, y) = (area.Left + area.Width * share, area.Top + area.Height * share);
            // Cutting across the longer side keeps panels from becoming slivers. A square is cut
            // into an upper and a lower part.
            var isWide = area.Width > area.Height;
            Divide(isWide ? area with { Right = x } : area with { Bottom = y }, cuts - 1);
            Divide(isWide ? area with { Left = x } : area with { Top = y }, cuts - 1);
        }

        void Panel(SKRect area)
        {
            var first = dice.Below(inks.Length);
            easel.Fill(area, inks[first]);
            using var inside = easel.Inside(Box(area));
            for (var ring = 1; ring <= 3 && variation > 0; ring++)
            {
                // The insets are 12, 24 and 36 percent of the shorter side, so even the third ring
                // keeps 28 percent of it.
                var inset = Math.Min(area.Width, area.Height) * 0.12f * ring;
                var inner = SKRect.Inflate(area, -inset, -inset);
                // An arch is a box with round corners that reaches 60 units below the panel, where
                // the clip hides its lower corners.
                var shape =
                    variation == 1 ? Box(inner) : Box(inner with { Bottom = area.Bottom + 60 }, inner.Width / 2);
                easel.Fill(shape, inks[(first + ring) % inks.Length]);
            }
        }
    }
}
