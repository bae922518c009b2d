/*
 * Paints abstract pictures from noise, swirls, chance packing and recursive growth. Each style is
 * a separate entry point that takes a variation from 0 to 2, which picks a layout, a shape or a
 * set of measures. They share the easel's canvas, palette and dice; an extra roll changes the
 * rolls after it and so the rest of the picture. Depth comes from painting order alone, with the
 * rearmost shapes first.
 */
using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

/// <summary>Abstract styles that flow and grow.</summary>
internal static class Organic
{
    /// <summary>Brush strokes carried round glowing eddies.</summary>
    public static void Flow(Easel easel, int variation)
    {
        SKPoint[][] layouts =
        [
            [new(66, 46), new(24, 104)],
            [new(50, 84)],
            [new(20, 30), new(82, 82), new(30, 138)],
        ];
        var (eddies, dice, inks) = (layouts[variation], easel.Dice, easel.Palette[1..]);
        SKPoint Current(SKPoint point)
        {
            // A breeze of length 1 whose direction drifts slowly over the card.
            var push = Polar(dice.Noise(point.X / 34, point.Y / 34) * 1.1f - 0.3f, 1);
            // Adds a push at right angles to the line from the eddy. Its strength is about 16 at a
            // distance of 10 but only 0.5 at 50, so eddies rule nearby and the breeze far off. The
            // 1 keeps the division finite at an eddy's centre.
            foreach (var away in eddies.Select(eddy => point - eddy))
                push += new SKPoint(-away.Y, away.X).Times(2600 / (MathF.Pow(away.Length, 3.2f) + 1));
            // Only the direction is kept, so the strokes advance evenly however strong the push
            // is.
            return SKPoint.Normalize(push);
        }
        for (var i = 0; i < 3400; i++)
        {
            List<SKPoint> stroke = [new(dice.Between(-8, 104), dice.Between(-4, 176))];
            // The glow is 1.1 at an eddy and falls to 0.1 at 36 units from the first. Later eddies
            // count their distances as longer, so the second gets there at about 21 units.
            var glow = 1.1f - eddies.Select((eddy, n) => SKPoint.Distance(eddy, stroke[0]) * (1 + n * 0.7f)).Min() / 36;
            // Noise stretched sideways gives flat bands, which colour the parts the glow does not
            // reach.
            var swell = 0.25f + dice.Noise(stroke[0].X / 40, stroke[0].Y / 14) * 0.25f;
            // Sixteen points make 15 steps of 0.6, a stroke 9 units long that bends with the
            // current.
            while (stroke.Count < 16)
                stroke.Add(stroke[^1] + Current(stroke[^1]).Times(0.6f));
            easel.Stroke(
                Polyline(stroke),
                dice.Between(0.8f, 1.7f),
                inks.Along(Math.Max(glow, swell) + dice.Spread(0.13f))
            );
        }
    }

    /// <summary>Sheets of paper, each with a larger hole than the one behind it.</summary>
    public static void Papercut(Easel easel, int variation)
    {
        const int Sheets = 9;
        // Goes from the back to the front. The opening grows with the sheet number, so a rim of
        // each earlier sheet stays visible.
        for (var sheet = 0; sheet < Sheets; sheet++)
        {
            // A small shift through the noise for each sheet makes neighbouring edges alike but
            // not parallel.
            float Wobble(SKPoint point) => easel.Dice.Noise(point.X + 9 + sheet * 0.13f, point.Y + 9);
            // The x of one bank of a winding gap, side -1 for the left and 1 for the right. Before
            // the wobble, half the gap is 3 wide on the first sheet and 55 on the last.
            float Bank(float y, int side) =>
                50
                + MathF.Sin(y / 24 + sheet * 0.22f) * 17
                + side * (3 + sheet * 6.5f)
                + Wobble(new(y / 17, side * 4)) * 5;
            var paper = variation switch
            {
                0 => Outside(
                    Radial(240, a => (9 + sheet * 7) * (1 + Wobble(Polar(a, 1.4f)) * 0.28f))
                        .Scaled(0.9f, 1.4f)
                        .Moved(50, 84)
                ),
                1 => Outside(
                    Polygon([
                        .. Steps(-9, 190, 200).Select(y => new SKPoint(Bank(y, -1), y)),
                        .. Steps(190, -9, 200).Select(y => new SKPoint(Bank(y, 1), y)),
                    ])
                ),
                _ => Below(x =>
                    22 + sheet * 17 + MathF.Sin(x / 15 + sheet * 1.9f) * 7 + Wobble(new(x / 25, sheet)) * 5
                ),
            };
            // The shadow goes down before its own sheet, so only the part that falls on the sheets
            // behind shows.
            easel.Shadow(paper, 1.6f, 0.5f);
            easel.Fill(paper, easel.Palette.Along((sheet + 1f) / Sheets));
        }
    }

    /// <summary>Bands of colour floated on water, then combed or stirred.</summary>
    public static void Marbling(Easel easel, int variation)
    {
        SKPoint Stir(SKPoint point)
        {
            // The comb: the absolute sine has a sharp point about every 20 units across, where the
            // teeth pass.
            if (variation == 0)
                return point + new SKPoint(MathF.Sin(point.Y / 13) * 4, MathF.Abs(MathF.Sin(point.X / 6.4f)) * 17);
            SKPoint[] spoons = variation == 1 ? [new(28, 44), new(74, 92), new(30, 138)] : [new(50, 84)];
            // Each spoon stirs what the previous one left, so their order shapes the pattern.
            foreach (var (index, spoon) in spoons.Index())
            {
                var away = point - spoon;
                // The twist is 7 radians at the spoon and fades with distance, to 2.6 at 17 units
                // in variation 1. Neighbouring spoons turn opposite ways. Variation 0 has returned
                // already, so the divisor is not zero.
                var twist = MathF.Exp(-away.Length / (variation * 17)) * (index % 2 == 0 ? 7 : -7);
                point = spoon + Polar(MathF.Atan2(away.Y, away.X) + twist, away.Length);
            }
            return point;
        }
        // Each band is filled from its edge far down past the card, and the next covers all but a
        // strip. The bands begin and end well outside the card because stirring carries distant
        // colour into it.
        for (var y = -90f; y < 260; y += easel.Dice.Between(2, 7))
        {
            // The query is lazy and captures y, so it must be used up before y changes, as Polygon
            // does here.
            var edge = Steps(-150, 250, 1200).Select(x => Stir(new(x, y)));
            easel.Fill(
                Polygon([.. edge, new(250, 400), new(-150, 400)]),
                easel.Dice.Pick(easel.Palette).Toned(easel.Dice.Spread(0.1f))
            );
        }
    }

    /// <summary>Circles packed as tightly as chance allows: soap bubbles, tree rings or flowers.</summary>
    public static void Bubbles(Easel easel, int variation)
    {
        var (dice, inks) = (easel.Dice, easel.Palette[1..]);
        List<(SKPoint Centre, float Radius)> placed = [];
        for (var i = 0; i < 2500; i++)
        {
            var centre = new SKPoint(dice.Between(0, 100), dice.Between(0, Easel.Height));
            // The rolled size, or less if a neighbour is closer: a bubble of radius 15 whose
            // centre is 24 away leaves 8.2. A centre inside another bubble gives a negative
            // radius, which is refused below.
            var radius = placed
                .Select(p => SKPoint.Distance(p.Centre, centre) - p.Radius - 0.8f)
                .Append(dice.Between(12, 24))
                .Min();
            // The least size falls from 14 to 1.6 over the first 372 tries, so large bubbles find
            // room before small ones fill the gaps.
            if (radius < Math.Max(1.6f, 14 - i / 30f))
                continue;
            placed.Add((centre, radius));
            var ink = dice.Pick(inks);
            using var place = easel.At(centre.X, centre.Y, variation == 2 ? i * 7 : 0, radius);
            if (variation == 0)
            {
                easel.Blend(Circle(0, 0, 1), -1, 1, ink.Faded(0.25f), ink);
                easel.Stroke(Parse("M-.7-.25A.75 .75 0 0 1-.25-.7"), 0.08f, SKColors.White.Faded(0.6f));
                continue;
            }
            // Rings go from the largest to the smallest, each covering the middle of the last; a
            // radius of 12 gives 4. The absolute sine of four times the angle makes eight petals.
            foreach (var size in Steps(1, 0, Math.Clamp((int)radius / 3, 2, 5)))
                easel.Fill(
                    Radial(200, a => size * (variation == 1 ? 1 : 0.74f + 0.26f * MathF.Abs(MathF.Sin(a * 4)))),
                    dice.Pick(inks)
                );
        }
    }

    /// <summary>
    /// Draws a tree by recursion, before a glowing sun or in a gale. The background must be
    /// finished before the first Branch, as the tree lies over it.
    /// </summary>
    public static void Tree(Easel easel, int variation)
    {
        var (dice, bark, leaves) = (easel.Dice, easel.Palette[1], easel.Palette[2..]);
        var (spread, lean) = new[] { (0.5f, 0), (0.42f, 0.13f), (0.3f, 0f) }[variation];
        if (variation == 1)
        {
            // A gale: no sun, a bare slope rising to the right, and long gusts that carry the leaves away.
            easel.Fill(Below(x => 150 - x * 0.22f), bark);
            foreach (var row in Steps(30, 120, 6))
                easel.Stroke(
                    Trace($"M{-10} {row}C{30} {row - 14} {60} {row + 12} {112} {row - 6}"),
                    0.9f,
                    leaves[^1].Faded(0.35f)
                );
            for (var i = 0; i < 26; i++)
                using (easel.At(dice.Between(55, 98), dice.Between(20, 110), dice.Between(0, 360)))
                    easel.Fill(Leaf(5, 2.2f), dice.Pick(leaves).Faded(0.9f));
        }
        else
        {
            easel.Glow(50, 76, 90, leaves[^1].Faded(0.45f));
            easel.Disc(50, 72, 42, leaves[^1].Faded(0.25f));
            easel.Fill(Below(x => 146 + (x - 50) * (x - 50) / 260), bark);
        }
        // The angle -π/2 points up, since y grows downwards.
        Branch(new(variation == 1 ? 34 : 50 - lean * 130, 148), -MathF.PI / 2, 28, 7);

        // Draws one limb, then two shorter ones from its tip with one fork fewer, and stops at
        // zero. Seven forks make 255 limbs.
        void Branch(SKPoint from, float angle, float length, int forks)
        {
            var to = from + Polar(angle, length);
            // The square makes the trunk 5.2 thick and the last twigs 0.3.
            easel.Line(from.X, from.Y, to.X, to.Y, 0.3f + forks * forks * 0.1f, bark);
            for (var side = -1; side <= 1 && forks > 0; side += 2)
                Branch(
                    to,
                    angle + lean + side * spread * dice.Between(0.6f, 1.3f),
                    length * dice.Between(0.68f, 0.86f),
                    forks - 1
                );
            // Leaves grow only near the ends: none with 3 or more forks left, then 1, 2 and 3.
            for (var i = 0; i < 3 - forks; i++)
                using (easel.At(to.X + dice.Spread(4), to.Y + dice.Spread(4), dice.Between(0, 360)))
                    easel.Fill(
                        variation == 0 ? Circle(0, 0, dice.Between(0.9f, 2)) : Leaf(5, 2.2f),
                        dice.Pick(leaves).Faded(0.9f)
                    );
        }
    }

    /// <summary>Pressed plants: ferns, seaweed or round-leaved sprigs.</summary>
    public static void Fronds(Easel easel, int variation)
    {
        var (dice, inks) = (easel.Dice, easel.Palette[1..]);
        var (pairs, leaf) = new[] { (20, Leaf(15, 2.6f)), (7, Box(0, -2.4f, 17, 4.8f, 2.4f)), (7, Oval(6, 0, 11, 9)) }[
            variation
        ];
        foreach (var (index, root) in Grid(44, 50, 0.5f).Index())
        {
            var (ink, curl) = (inks[index % inks.Length], dice.Spread(50));
            // Turned by about -90 degrees, the x axis points up the stem.
            using var stem = easel.At(root.X + dice.Spread(6), root.Y + 24, -90 + dice.Spread(28));
            foreach (var share in Steps(0, 1, pairs))
            {
                // Each round draws a piece of stem, moves the origin to its end and turns a
                // little. The moves add up until the stem is disposed, so the stem curves: with 20
                // pairs and a curl of 40, by 2 degrees every 2.9 units.
                easel.Line(0, 0, 58f / pairs, 0, 1.1f - share * 0.6f, ink);
                easel.Canvas.Translate(58f / pairs, 0);
                easel.Canvas.RotateDegrees(curl / pairs);
                // Towards the tip the leaves shrink and fold closer to the stem, from 65 degrees
                // towards 35.
                foreach (var side in new[] { -1, 1 })
                    using (easel.At(0, 0, side * (65 - share * 30), 1.05f - share * share * 0.75f))
                        easel.Fill(leaf, ink.Darker(side > 0 ? 0.08f : 0));
            }
        }
    }

    /// <summary>
    /// A sheet that reaches past the card on all sides, so that its outer edge stays out of sight,
    /// less the hole.
    /// </summary>
    private static SKPath Outside(SKPath hole) => Box(-20, -20, 140, 220).Op(hole, SKPathOp.Difference);
}
