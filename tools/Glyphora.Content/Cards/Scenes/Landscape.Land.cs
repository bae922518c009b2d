/*
 * Paints a landscape's land and what stands on it, straight onto the easel, so later marks cover
 * earlier ones. Methods with several layers therefore work from the farthest to the nearest. Their
 * distances go through the light: towards 1 a layer fades into haze, and below 0 it sinks into
 * shade. Positions and sizes come from dice rolls taken in sequence, so adding or moving a roll
 * changes the ones after it.
 */
using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

// Land, and the trees and houses that stand on it.
internal sealed partial class Landscape
{
    /// <summary>Two rows of one kind of mountain, the farther one taller and paler.</summary>
    private void Range(string name)
    {
        foreach (var (distance, scale) in new[] { (0.75f, 1.05f), (0.5f, 0.68f) })
        {
            // Runs past the right edge at 100, so that a mountain standing partly off the card can
            // still fill the corner.
            for (var x = Dice.Between(-10, 20); x < 125; x += Dice.Between(38, 58) * scale)
                Place(name, x, horizon + 1, scale * Dice.Between(0.75f, 1.15f), distance);
            var mist = light.Sky[2];
            // Painted inside the loop, so the farther row is misted twice and the nearer one once.
            // At the horizon an opaque mist covers 0.4 of the nearer row and 0.64 of the farther.
            easel.Blend(Box(0, 0, 100, horizon + 1), horizon - 30, horizon, mist.Faded(0), mist.Faded(0.4f));
        }
    }

    private void Hills(SKColor colour)
    {
        foreach (var (rise, distance) in new[] { (24, 0.8f), (15, 0.6f), (7, 0.38f) })
        {
            // The rise also picks the row of noise, which gives each ridge its own profile without
            // using up a roll. The farthest ridge swings up to 11.4 either side of its height, the
            // nearest 5.45.
            var slope = Below(x => horizon - rise + Dice.Noise(x / 36, rise) * (3 + rise * 0.35f));
            var lit = light.Lit(colour, distance);
            easel.Blend(slope, horizon - rise - 6, horizon + 8, lit, lit.Mix(light.Sky[2], 0.3f));
        }
    }

    private void Ground(SKColor colour, float top)
    {
        foreach (var (drop, distance) in new[] { (0, 0.16f), (10, 0f), (24, -0.16f), (38, -0.36f) })
        {
            var swell = drop == 0 ? 1.2f : 4.5f;
            var field = Below(x => top - 1.2f + drop + Dice.Noise(x / 40, drop + top) * swell);
            easel.Blend(
                field,
                top + drop - 3,
                top + drop + 22,
                light.Lit(colour, distance),
                light.Lit(colour, distance - 0.14f)
            );
        }
        // Faint flecks of shade that widen from 2.4 to 7 as they come nearer.
        for (var i = 0; i < 26; i++)
        {
            var (x, drop) = (Dice.Between(0, 100), Dice.Between(4, 50));
            easel.Fill(Oval(x, top + drop, 2 + drop * 0.1f, 0.4f + drop * 0.015f), light.Deep.Faded(0.1f));
        }
    }

    /// <summary>A town square whose flagstones run towards the landmark.</summary>
    private void Paving(SKColor colour)
    {
        var square = Box(0, horizon, 100, 60);
        easel.Blend(square, horizon, Easel.Height, light.Lit(colour, 0.1f), light.Lit(colour, -0.45f));
        using var inside = easel.Inside(square);
        // The joints are 25 apart at the bottom and meet 14 above the horizon; the clip hides the
        // part above the square.
        foreach (var x in Steps(-350, 475, 33))
            easel.Line(50, horizon - 14, x, Easel.Height, 0.3f, light.Sun.Faded(0.2f));
        // The gaps widen towards the viewer: the drops run 2, 4.3, 7.5, 12 and so on to 39.5.
        for (var drop = 2f; drop < 44; drop = drop * 1.4f + 1.5f)
            easel.Line(0, horizon + drop, 100, horizon + drop, 0.3f, light.Sun.Faded(0.2f));
    }

    /// <summary>Figures shoulder to shoulder across the card.</summary>
    private void Line(string name, float y, float scale, float distance, float spacing = 0.9f)
    {
        using var filter = light.Filter(distance);
        // Each figure moves x on by its own width times the spacing, so below 1 neighbours overlap
        // and above 1 they stand apart.
        for (var x = Dice.Between(-8, -2); x < Easel.Width; )
        {
            var (figure, size) = (Draw(name), scale * Dice.Between(0.8f, 1.2f));
            var width = figure.Bounds.Width * size * spacing;
            figure.Stand(easel, x + width / 2, y, size, filter);
            x += width;
        }
    }

    private void Town(string style)
    {
        // The farther row is larger, so that it shows above the nearer one.
        Line(style, horizon + 1, 1.25f, 0.82f);
        Line(style, horizon + 1, 0.8f, 0.5f);
    }

    private void Trees(string name)
    {
        Line(name, horizon + 1, 1, 0.68f, 0.7f);
        Line(name, horizon + 2, 0.65f, 0.4f, 1.1f);
    }

    /// <summary>Houses on either side of the landmark, taller towards the edges so as to frame it.</summary>
    private void Street(string style)
    {
        using var filter = light.Filter(0.06f);
        foreach (var side in new[] { -1, 1 })
        {
            // Reach is the distance from the middle to a house's outer edge. Building inwards from
            // 52 to about 24, the scale falls from 0.64 to 0.41 and the centre stays open.
            for (var reach = 52f; reach > 24; )
            {
                var (house, scale) = (Draw(style), 0.22f + reach * 0.008f);
                var width = house.Bounds.Width * scale * 0.92f;
                house.Stand(easel, 50 + side * (reach - width / 2), horizon + 0.8f, scale, filter);
                reach -= width;
            }
        }
    }

    /// <summary>Large plants that lean in from both edges.</summary>
    private void Near(string name)
    {
        var side = Dice.Chance(0.5f) ? -1 : 1;
        Place(name, 50 + side * 34, horizon + 9, Dice.Between(1, 1.2f), 0.14f);
        Place(name, 50 - side * 45, horizon + 17, -Dice.Between(1.5f, 1.9f), -0.05f);
        Place(name, 50 + side * 49, horizon + 22, Dice.Between(2, 2.5f), -0.16f);
    }

    /// <summary>Small plants along the bottom, kept low in the middle where the hero stands.</summary>
    private void Plants(string name)
    {
        foreach (var (y, distance) in new[] { (153, -0.08f), (164, -0.22f), (175, -0.4f) })
        {
            for (var x = Dice.Between(-2, 6); x < 104; x += Dice.Between(9, 17))
            {
                // The factor is 0.55 in the middle and about 1.46 at the left edge, before the
                // random part.
                var scale = (0.55f + Math.Abs(x - 50) / 55) * Dice.Between(0.8f, 1.2f);
                Place(name, x, y + Dice.Spread(3), scale, distance);
            }
        }
    }

    /// <summary>Passers-by, larger the nearer they are.</summary>
    private void Crowd(string name)
    {
        // Stepping by 31 and wrapping at 80 scatters the nine figures: 10, 41, 72, 23, 54 and so
        // on, before the spread.
        foreach (var (index, drop) in Steps(3, 21, 9).Index())
            Place(name, 10 + index * 31 % 80 + Dice.Spread(4), horizon + drop, 0.5f + drop * 0.035f, 0);
    }

    private void Prop(string name)
    {
        var side = Dice.Chance(0.5f) ? -1 : 1;
        // Stands 16 to 27 from the middle, so the centre is left to the hero.
        Place(name, 50 + side * Dice.Between(16, 27), horizon + 18, side, 0);
    }
}
