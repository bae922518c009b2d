/*
 * Paints the sky and whatever hangs in it or drifts across the card. Paint calls Sky first unless
 * the scene opens with a layer that covers the card, and Sky calls the methods for the sun, moon,
 * stars and clouds. Backcloth, Aurora, Rainbow, Aloft and Motes run through the Layers table in
 * the order the scene lists them, each over what is already painted. They share the easel, the
 * light and the horizon, and draw in turn from one Dice, so an extra draw shifts the random values
 * that follow.
 */
using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

// The crossword lies over the sky, so everything here is soft and low in contrast.
internal sealed partial class Landscape
{
    /// <summary>The sky's colours with nothing in them, for a still life.</summary>
    private void Backcloth() => easel.Blend(Box(Easel.Frame), 0, horizon + 20, light.Sky);

    private void Sky()
    {
        easel.Blend(Box(Easel.Frame), 0, horizon - 8, light.Sky);
        var side = Dice.Chance(0.5f) ? -1 : 1;
        // The sun keeps 22 to 34 units from the middle, so its x falls in 16 to 28 or in 72 to 84.
        var sun = new SKPoint(50 + side * Dice.Between(22, 34), Dice.Between(30, 54));
        if (light.LampsLit)
            Stars(light.IsNight ? 110 : 35);
        if (light.IsNight)
            Moon(sun.X, sun.Y - 8);
        else
            Sun(sun.X, sun.Y);
        var billowing = Dice.Chance(0.55f);
        foreach (var y in Steps(22, 96, light.IsNight ? 2 : 4))
        {
            // Flipped before use, so the first cloud lies on the side away from the sun and the
            // next ones alternate.
            side = -side;
            using var place = easel.At(
                50 + side * Dice.Between(18, 44),
                y + Dice.Spread(6),
                0,
                Dice.Between(0.7f, 1.2f)
            );
            var colour = light.Sky[2].Lighter(0.7f).Faded(light.LampsLit ? 0.18f : 0.66f);
            easel.Blend(billowing ? Cumulus() : Stratus(), -10, 6, colour, colour.Faded(0.45f));
        }
    }

    private void Sun(float x, float y)
    {
        var radius = Dice.Between(6.5f, 11);
        easel.Glow(x, y, 62, light.Sun.Faded(0.42f));
        if (Dice.Chance(0.3f))
        {
            foreach (var degrees in Steps(0, 360, 14))
                using (easel.At(x, y, degrees))
                    easel.Fill(Parse("M0 0L200 -22V22Z"), light.Sun.Faded(0.07f));
        }
        // The two translucent discs overlap: round a sun of radius 8 they reach 13.5 and 19, which
        // gives a halo in two steps.
        for (var ring = 1; ring <= 2; ring++)
            easel.Disc(x, y, radius + ring * 5.5f, light.Sun.Faded(0.14f));
        // Yellow enough for the board's white tiles to show against it.
        easel.Disc(x, y, radius, light.Sun.Mix(Palettes.Get("gold")[0], 0.22f));
    }

    private void Moon(float x, float y)
    {
        easel.Glow(x, y, 36, light.Sun.Faded(0.3f));
        // One unit is now the moon's radius; the crescent's path and the craters are written in
        // that measure.
        using var place = easel.At(x, y, 0, Dice.Between(7, 11));
        if (Dice.Chance(0.5f))
        {
            easel.Fill(Parse("M.2-.98A1 1 0 1 0 .92 .4A.8 .8 0 0 1 .2-.98Z"), light.Sun);
            return;
        }
        easel.Disc(0, 0, 1, light.Sun);
        // A crater lies at most 0.65 out and is at most 0.22 in radius, so it ends by 0.87, inside
        // the disc.
        foreach (var crater in Steps(0, MathF.Tau, 4).Select(angle => Polar(angle + 0.5f, Dice.Between(0.35f, 0.65f))))
            easel.Disc(crater.X, crater.Y, Dice.Between(0.1f, 0.22f), light.Haze.Faded(0.16f));
    }

    private void Stars(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Picked before x because the fade needs it too: a star at 0 has full strength, one at
            // 90 a tenth.
            var y = Dice.Between(0, 90);
            using var place = easel.At(Dice.Between(0, 100), y);
            var star = i % 14 == 0 ? Star(4, 1.4f, 0.35f) : Circle(0, 0, Dice.Between(0.12f, 0.36f));
            easel.Fill(star, light.Sun.Faded(1 - y / 100));
        }
    }

    private SKPath Cumulus()
    {
        var heaps = Steps(-12, 18, 5)
            .Select(x => Circle(x, -1, (8.5f - Math.Abs(x) * 0.38f) * Dice.Between(0.7f, 1.15f)));
        // Heaps reach below the base, so the intersection cuts them off at y 2, the bottom of the
        // long box, for a flat underside.
        return Union([Box(-21, -3.5f, 42, 5.5f, 2.75f), .. heaps]).Op(Box(-30, -20, 60, 22), SKPathOp.Intersect);
    }

    private SKPath Stratus() =>
        Union(Steps(-4, 3.5f, 3).Select(y => Box(Dice.Between(-26, -6), y, Dice.Between(22, 40), 2.8f, 1.4f)));

    private void Aurora()
    {
        foreach (var (index, colour) in Palettes.Get("polar-lights").Index())
        {
            // The lower edge of one curtain: it climbs 30 units from left to right, and each
            // further colour hangs 20 lower.
            float Hem(float x) => 42 + index * 20 - (x - 50) * 0.3f + Dice.Noise(x / 24, index * 3) * 16;
            foreach (var foot in Across(Hem))
            {
                var height = 34 + Dice.Noise(foot.X / 3, index + 20) * 9;
                var ray = Box(foot.X, foot.Y - height, 1.5f, height + 3);
                var clear = colour.Faded(0);
                easel.Blend(
                    ray,
                    foot.Y - height,
                    foot.Y + 3,
                    clear,
                    colour.Faded(0.05f),
                    colour.Faded(0.12f),
                    colour.Faded(0.3f),
                    clear
                );
            }
        }
    }

    private void Rainbow()
    {
        // Rings are 2.2 apart but 2.3 thick, so no sky shows between them. They are whole circles:
        // the lower half stays visible until a later layer covers it.
        foreach (var (index, colour) in Palettes.Get("spectrum").Index())
            easel.Stroke(Circle(58, horizon - 8, 70 - index * 2.2f), 2.3f, colour.Faded(0.42f));
    }

    /// <summary>Birds, balloons or lanterns, at different distances.</summary>
    private void Aloft(string name)
    {
        foreach (var x in Steps(12, 108, 5))
        {
            // One number sets both scale and filter: distance 0 gives a scale of 1.15, distance
            // 0.5 gives 0.45.
            var distance = Dice.Between(0, 0.5f);
            Place(name, x + Dice.Spread(5), Dice.Between(28, 76), 1.15f - distance * 1.4f, distance);
        }
    }

    /// <summary>Snow, petals or fireflies drifting in front of everything.</summary>
    private void Motes(SKColor[] colours)
    {
        for (var i = 0; i < 60; i++)
        {
            var colour = Dice.Pick(colours).Faded(Dice.Between(0.35f, 0.85f));
            easel.Disc(Dice.Between(0, 100), Dice.Between(0, Easel.Height), Dice.Between(0.25f, 0.75f), colour);
        }
    }
}
