/*
 * Draws natural shapes and the surface details that go with them, using the dice to break up their
 * regular lines. Peak, Rock, Fall and Puff each hand their main shape to Remember, directly or
 * through Flat, so that later details can land on it; Glow only extends the bounds. Strata, Cap
 * and Fade are such details and run inside the clip that Decorate sets. Peak and Cap also share
 * shadedSlopes, which Remember empties whenever a new solid is drawn.
 */
using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

// Rock, snow, water and foliage: a few points give the shape, and chance supplies the grain.
internal sealed partial class Pen
{
    private static readonly SKColor SlopeShade = new SKColor(0x1c, 0x24, 0x78).Faded(0.25f);

    /// <summary>The shaded sides of the last peak, kept so that snow on them can be shaded too.</summary>
    private readonly List<SKPath> shadedSlopes = [];

    /// <summary>A mountain range, from left to right; the far side of each summit lies in shade.</summary>
    private void Peak(SKPoint[] skyline)
    {
        // The lowest point of the skyline serves as the ground line, and the outline is closed
        // down to it at both ends.
        var foot = skyline.Min(point => point.Y);
        var outline = Roughened(skyline, 0.05f);
        // Flat has to come before the loop: it sets last[0] for the clip and clears the slopes of
        // any earlier peak.
        Flat(Polygon([new(skyline[0].X, foot), .. outline, new(skyline[^1].X, foot)]));
        using var inside = brush.Inside(last[0]);
        for (var i = 1; i < skyline.Length - 1; i++)
        {
            // A summit is higher than the point before it and no lower than the one after, so a
            // flat top counts once, at its left end. The first and last points are never summits.
            if (skyline[i].Y <= skyline[i - 1].Y || skyline[i].Y < skyline[i + 1].Y)
                continue;
            // Walks down to the valley, where the skyline turns up again or ends. Heights 0, 30,
            // 10, 20, 0 give summits 30 and 20 with valleys 10 and the last 0.
            var end = i + 1;
            while (end < skyline.Length - 1 && skyline[end + 1].Y <= skyline[end].Y)
                end++;
            var (summit, valley) = (skyline[i], skyline[end]);
            // The shade starts at the foot, three tenths of the way from summit to valley. With
            // the summit at (50, 80), the valley at (70, 40) and the foot at 0, the spur is at
            // (56, 0) and the run-out at (84, 0).
            var spur = new SKPoint(float.Lerp(summit.X, valley.X, 0.3f), foot);
            var ridge = Roughened([spur, (spur + summit).Times(0.5f) - new SKPoint(3, 0), summit], 0.16f);
            var runOut = new SKPoint(valley.X + (valley.Y - foot) * 0.35f, foot);
            // The shade reaches 9 above the summit so that no bump of the roughened outline is
            // left unshaded; the clip removes the excess. The stored slope keeps its full,
            // untrimmed shape.
            SKPoint[] shade = [.. ridge, new(summit.X, summit.Y + 9), new(valley.X, summit.Y + 9), valley, runOut];
            shadedSlopes.Add(Polygon(shade));
            brush.Fill(shadedSlopes[^1], SlopeShade);
        }
    }

    /// <summary>A cliff or boulder, broken into upright facets.</summary>
    private void Rock(SKPoint[] corners)
    {
        Flat(Polygon(Roughened(corners, 0.04f)));
        var face = last[0].TightBounds;
        using var inside = brush.Inside(last[0]);
        for (var x = face.Left; x < face.Right; x += Dice.Between(6, 13))
        {
            // Facets are wedges hanging from the top edge, with the point at a random depth. On a
            // face from 0 to 50 it lies between -15 and 20, and whatever falls below the foot is
            // clipped.
            var (width, foot) = (Dice.Between(3, 9), face.Top + face.Height * Dice.Between(-0.3f, 0.4f));
            SKPoint[] facet = [new(x, face.Bottom), new(x + Dice.Spread(3), foot), new(x + width, face.Bottom)];
            var ink = Dice.Chance(0.7f) ? Colours.Shadow.Faded(0.17f) : SKColors.White.Faded(0.1f);
            brush.Fill(Polygon(Roughened(facet, 0.04f)), ink);
        }
        brush.Blend(last[0], face.Top, face.MidY, Colours.Shadow.Faded(0.22f), Colours.Shadow.Faded(0));
    }

    private void Fall(float x, float top, float width, float foot)
    {
        // The sheet widens towards the foot by a twentieth of the drop on each side, up to 2.5: a
        // drop of 20 gives 1, and from 50 on it stays at 2.5.
        var (left, right, flare) = (x - width / 2, x + width / 2, Math.Min(2.5f, (top - foot) * 0.05f));
        var sheet = Trace($"M{left} {top}Q{x} {top + 1.2f} {right} {top}L{right + flare} {foot}H{left - flare}Z");
        brush.Blend(sheet, top, foot, colour, colour.Lighter(0.6f), SKColors.White);
        Remember(sheet);
        using (brush.Inside(sheet))
        {
            // The number of streaks follows the width, about 22 for a width of 10. Each falls 0.35
            // of the drop, and the clip cuts off those that would pass the foot.
            for (var i = 0; i < width * 2.2f; i++)
            {
                var (across, start) = (Dice.Between(left, right), Dice.Between(top + 4, foot));
                var ink = Dice.Chance(0.6f) ? SKColors.White.Faded(0.7f) : colour.Darker(0.1f).Faded(0.4f);
                brush.Line(across, start, across, start - (top - foot) * 0.35f, Dice.Between(0.3f, 0.9f), ink);
            }
        }
        // The foam is painted after the clip has ended, so that it can spill over the foot and
        // sides of the sheet.
        for (var across = left - flare - 1; across < right + flare + 2; across += 1.6f)
            brush.Disc(across, foot + Dice.Between(0, 1.5f), Dice.Between(1, 1.6f + flare), SKColors.White.Faded(0.7f));
    }

    /// <summary>A billowing mass: a tree's crown, smoke or steam.</summary>
    private void Puff(float x, float level, float width, float height)
    {
        var lobe = Math.Min(width, height) * 0.24f;
        // Masses more than 2.6 times as wide as high become a bank: 30 by 10 does, 20 by 10 is a
        // crown.
        var mass = Union(width > height * 2.6f ? Bank(width, height) : Crown(width, height, lobe)).Moved(x, level);
        brush.Fill(mass, colour.Darker(0.18f));
        using (brush.Inside(mass))
            brush.Fill(mass.Moved(-lobe * 0.5f, lobe * 0.75f), colour);
        Remember(mass);
    }

    /// <summary>
    /// Lobes are centred one lobe inside the edge, so the crown keeps roughly the size asked for.
    /// The oval fills the middle that the ring of lobes would leave open.
    /// </summary>
    private IEnumerable<SKPath> Crown(float width, float height, float lobe) =>
        Shapes
            .Steps(0, MathF.Tau, (int)((width + height) / lobe * 1.1f))
            .Select(angle => Polar(angle, 1))
            .Select(way =>
                Circle(way.X * (width / 2 - lobe), way.Y * (height / 2 - lobe), lobe * Dice.Between(0.8f, 1.2f))
            )
            .Prepend(Oval(0, 0, width - lobe * 2, height - lobe * 2));

    /// <summary>A long, low mass, heaped highest in the middle.</summary>
    private IEnumerable<SKPath> Bank(float width, float height) =>
        Shapes
            .Steps(-0.36f, 0.44f, (int)(width / height * 1.5f))
            .Select(share => (share, size: height * (1 - share * share * 3) * Dice.Between(0.6f, 1.1f)))
            .Select(heap => Oval(heap.share * width, (heap.size - height) * 0.45f, heap.size * 1.4f, heap.size))
            .Prepend(Box(-width / 2, -height / 2, width, height * 0.4f, height * 0.2f));

    /// <summary>
    /// Light is no solid: last is left alone, so a detail after a glow still goes on the shape
    /// before it.
    /// </summary>
    private void Glow(float x, float level, float radius)
    {
        brush.Glow(x, level, radius, colour.Faded(0.8f));
        Grow(SKRect.Create(x - radius, level - radius, radius * 2, radius * 2));
    }

    private void Strata(int count, SKRect face, SKColor? given)
    {
        foreach (var level in Row(count, face.Height / count, face.MidY))
        {
            // Each seam swells and pinches out again, or the cliff would look like woven cloth.
            float Height(float x) => level + Dice.Noise(x / 22, level / 30) * 2;
            // The seam vanishes wherever the noise is below -0.25. With a pitch of 10, a noise of
            // 0.25 makes it 2 thick.
            float Thickness(float x) => Math.Max(0, Dice.Noise(x / 17, level) + 0.25f) * face.Height / count * 0.4f;
            var across = Shapes.Steps(face.Left - 2, face.Right + 4, 60).ToList();
            var upper = across.Select(x => new SKPoint(x, Height(x) + Thickness(x)));
            // The lower edge runs backwards so that the polygon closes without crossing itself.
            var lower = across.Select(x => new SKPoint(x, Height(x))).Reverse();
            var ink = given ?? (Dice.Chance(0.5f) ? Groove.Faded(0.5f) : SKColors.White.Faded(0.14f));
            brush.Fill(Polygon([.. upper, .. lower]), ink);
        }
    }

    /// <summary>Snow or turf above a ragged line.</summary>
    private void Cap(float level, float raggedness, SKRect face, SKColor cover)
    {
        var edge = Shapes
            .Steps(face.Left - 2, face.Right + 4, (int)(face.Width / (1.5f + raggedness * 0.35f)) + 3)
            .Select((x, i) => new SKPoint(x, level + Dice.Between(0, raggedness) * (i % 2 * 2 - 1)));
        var above = Polygon([.. edge, new(face.Right + 2, face.Bottom + 9), new(face.Left - 2, face.Bottom + 9)]);
        brush.Fill(above, cover);
        using var covered = brush.Inside(above);
        // The cover has just hidden the shade, so it is painted again on top, within the cover
        // only. After any solid other than a peak the list is empty and nothing is added.
        shadedSlopes.ForEach(slope => brush.Fill(slope, SlopeShade));
    }

    /// <summary>
    /// The wash is strongest at the level full and gone at none; either may be the higher, so it
    /// can fade upwards or downwards.
    /// </summary>
    private void Fade(float full, float none, SKRect face, SKColor wash) =>
        brush.Blend(Box(face), full, none, wash, wash.Faded(0));

    /// <summary>Splits every long edge at a point nudged off its middle, again and again.</summary>
    private List<SKPoint> Roughened(SKPoint[] points, float roughness)
    {
        List<SKPoint> result = [points[0]];
        // The given points all stay where they are and only the new middles move, so Peak can
        // still rely on its summits. Split ends by adding its end point, which makes result[^1]
        // the right start for the next edge.
        foreach (var point in points.Skip(1))
            Split(result[^1], point);
        return result;

        void Split(SKPoint from, SKPoint to)
        {
            var length = SKPoint.Distance(from, to);
            if (length < 5)
            {
                result.Add(to);
                return;
            }
            // Edges over 24 are nudged no more than one of 24: at a roughness of 0.05 that is 1.8.
            // Splitting stops only once pieces are shorter than 5, so the roughness must stay
            // small enough for them to keep shrinking.
            var nudge = Math.Min(length, 24) * roughness * 1.5f;
            var middle = (from + to).Times(0.5f) + new SKPoint(Dice.Spread(nudge), Dice.Spread(nudge));
            Split(from, middle);
            Split(middle, to);
        }
    }
}
