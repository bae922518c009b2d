/*
 * Paints abstract pictures from repeated shapes, spirals, chords and bent lines. Each style is a
 * separate entry point that takes a variation from 0 to 2 and draws on an easel already filled
 * with the palette's first colour, which is why the inks start at the second. Shapes painted later
 * cover earlier ones, so the loops' directions matter. The easel's At moves, turns and scales the
 * canvas until its result is disposed, and coordinates inside such a scope are relative to it.
 */
using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

/// <summary>Abstract styles drawn with ruler and compasses.</summary>
internal static class Geometric
{
    /// <summary>
    /// In radians, about 137.5 degrees. Successive turns by it never line up into spokes, which
    /// spreads points evenly round a centre.
    /// </summary>
    private const float GoldenAngle = 2.399963f;

    public static void Mandala(Easel easel, int variation)
    {
        var (petals, inks) = (new[] { 12, 8, 20 }[variation], easel.Palette[1..]);
        // The petals run from 0 to 1 along the x axis, so the scale given to At below is their
        // length on the card.
        var petal = Parse(
            variation switch
            {
                0 => "M0 0C.5 .3 .8 .3 1 0C.8-.3 .5-.3 0 0Z",
                1 => "M0 0L.72 .3L1 0L.72-.3Z",
                _ => "M0 0L.86 .14A.14 .14 0 0 0 .86-.14Z",
            }
        );
        using var centre = easel.At(50, 82);
        // Works from the outside in, each ring 0.76 times the last (118, 89.7, 68.2 and so on), so
        // that the inner petals lie on top.
        for (var (ring, radius) = (0, 118f); radius > 6; ring++, radius *= 0.76f)
        {
            // The outer rings sink into the paper, which keeps the top of the card quiet.
            var ink = inks[ring % inks.Length].Mix(easel.Palette[0], (radius - 42) / 75);
            foreach (var degrees in Steps(0, 360, petals))
            {
                // Each ring turns half a petal further than the one before: 15 degrees with 12
                // petals, so petals sit over the gaps.
                using var turn = easel.At(0, 0, degrees + ring * 180f / petals, radius);
                easel.Fill(petal, ink);
                // Widths are scaled with the petal: 0.012 is about 1.4 units on the outermost
                // ring.
                easel.Stroke(petal, 0.012f, easel.Palette[0]);
                easel.Stroke(petal.Scaled(0.92f, 0.7f), 0.008f, ink.Lighter(0.45f));
                easel.Disc(0.8f, 0, 0.028f, ink.Lighter(0.55f));
            }
        }
        easel.Disc(0, 0, 3, inks[^1]);
    }

    /// <summary>The spiral that sunflowers and succulents grow in.</summary>
    public static void Seeds(Easel easel, int variation)
    {
        var (count, spacing, centre) = new[]
        {
            (1100, 3.3f, new SKPoint(50, 82)),
            (170, 7.6f, new(50, 90)),
            (700, 6, new(72, 122)),
        }[variation];
        // Counts down from the rim, so that seeds nearer the centre overlap those outside them.
        for (var i = count; i > 0; i--)
        {
            // The square root makes the area grow in step with i, which keeps the density even.
            // The share is 1 at the rim and nears 0 in the centre.
            var (share, point) = (
                MathF.Sqrt(i / (float)count),
                centre + Polar(i * GoldenAngle, spacing * MathF.Sqrt(i))
            );
            var ink = easel.Palette[1..].Along(1 - share);
            using var place = easel.At(
                point.X,
                point.Y,
                float.RadiansToDegrees(i * GoldenAngle),
                spacing * (0.45f + share * 0.45f)
            );
            var seed = variation switch
            {
                0 => Circle(0, 0, 0.95f),
                1 => Leaf(6, 4).Moved(-3, 0),
                _ => Star(2, 1.1f, 1.4f),
            };
            if (variation == 1)
                easel.Shadow(seed, 0.2f, 0.45f);
            // Thirteen golden angles come within about 12 degrees of whole turns, so equal
            // remainders form spiral arms, and 4 arms of 13 are lighter.
            easel.Fill(seed, ink.Lighter(i % 13 < 4 ? 0.18f : 0));
        }
    }

    /// <summary>Straight threads between pins, which together draw curves.</summary>
    public static void Threads(Easel easel, int variation)
    {
        var inks = easel.Palette[1..];
        easel.Glow(50, 82, 85, inks[0].Faded(0.35f));
        // The quarter turn makes the x axis run down the card, where the longer curves have room.
        using var centre = easel.At(50, 82, 90);
        foreach (var t in Steps(0, MathF.Tau, 300))
        {
            // Joining t to 4t on a circle outlines a curve with three cusps. In variation 1 the
            // ends slide along two crossed axes, which outlines a four-pointed star.
            var (from, to) = variation switch
            {
                0 => (Polar(t, 47), Polar(t * 4, 47)),
                1 => (new SKPoint(MathF.Cos(t) * 84, 0), new SKPoint(0, MathF.Sin(t) * 52)),
                _ => (
                    new SKPoint(MathF.Cos(t) * 76, MathF.Sin(t * 3) * 44),
                    new SKPoint(MathF.Cos(t + 0.9f) * 60, MathF.Sin(t * 2) * 40)
                ),
            };
            // The share falls from 1 to 0 at half a turn and climbs back, so the colours meet
            // without a seam.
            easel.Line(from.X, from.Y, to.X, to.Y, 0.24f, inks.Along(MathF.Abs(t / MathF.PI - 1)).Faded(0.8f));
        }
    }

    /// <summary>Parallel lines, bent until the flat card seems to swell.</summary>
    public static void Stripes(Easel easel, int variation)
    {
        // Each fill covers everything below its line, so going down the card leaves only a band of
        // the one before. The lines begin above the card so that bent ones leave no gap there.
        foreach (var (index, y) in Steps(-24, 210, 52).Index())
        {
            float Lift(float x) =>
                variation switch
                {
                    0 => MathF.Sin(x / 9 + y / 15) * 7,
                    1 => (y - 82) * 0.9f * MathF.Exp(-SKPoint.DistanceSquared(new(x, y), new(50, 82)) / 900),
                    _ => -MathF.Exp(-(x - 50) * (x - 50) / 700) * (1 + easel.Dice.Noise(x / 8, y / 9)) * 13,
                };
            var ink = easel.Palette[1..].Along(y / Easel.Height);
            easel.Fill(Below(x => y + Lift(x)), index % 2 == 0 ? ink : ink.Mix(easel.Palette[0], 0.6f));
        }
    }

    /// <summary>A few plain shapes in balance: on a diagonal, in orbit, or piled up.</summary>
    public static void Balance(Easel easel, int variation)
    {
        var (dice, inks) = (easel.Dice, easel.Palette[1..]);
        string[] pieces =
        [
            "M-1 0A1 1 0 0 0 1 0Z",
            "M-.6 0A.6 .6 0 1 0-.6-.01Z",
            "M-1.4-.14H1.4V.14H-1.4Z",
            "M-.8 .6H.8L0-.8Z",
        ];
        easel.Disc(
            variation == 1 ? 50 : 62,
            variation == 1 ? 82 : 56,
            variation == 1 ? 11 : 30,
            variation == 1 ? inks[^1] : inks[0]
        );
        // The y at which the next stone of the pile rests; it shrinks as the pile rises.
        var top = 150f;
        for (var i = 0; i < (variation == 2 ? 7 : 16); i++)
        {
            // Skips the first ink, so the palette needs at least three colours; with two, the
            // remainder would divide by zero.
            var (ink, size) = (inks[1 + i % (inks.Length - 1)], 25 - i * 1.2f);
            if (variation == 0)
            {
                // Quarter turns less 32 degrees keep the pieces on one slanted pair of axes.
                using var place = easel.At(50 + dice.Spread(32), 86 + dice.Spread(62), dice.Below(4) * 90 - 32, size);
                easel.Fill(Parse(pieces[i % pieces.Length]), ink.Faded(0.92f));
                // Dividing by the size undoes the scale of At, so the line is 0.25 thick on each
                // piece.
                easel.Line(-1.8f, 0, 1.8f, 0, 0.25f / size, inks[^1]);
            }
            else if (variation == 1)
            {
                var planet = new SKPoint(50, 82) + Polar(i * GoldenAngle, 16 + i * 5);
                easel.Stroke(Circle(50, 82, 16 + i * 5), 0.25f, inks[^1].Faded(0.5f));
                easel.Disc(planet.X, planet.Y, dice.Between(3, 11), ink);
            }
            else
            {
                var height = size * dice.Between(0.6f, 0.95f);
                easel.Fill(Oval(48 + dice.Spread(5), top - height / 2, (34 - i * 4) * 2, height), ink);
                // Leaves an overlap of 0.5: a stone 20 high on 150 reaches 130, and the next one
                // rests at 130.5.
                top -= height - 0.5f;
            }
        }
    }
}
