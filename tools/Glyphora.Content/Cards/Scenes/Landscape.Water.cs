/*
 * Paints a reflecting surface for scenes above water, and the light, bubbles and fish of scenes
 * below it. Water depends on its place in the scene's list, since it mirrors only the layers
 * painted before it. Depths fills the whole card and so stands in for the sky when it comes first;
 * Shoal adds dim fish over whatever is there.
 */
using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

// Water seen from above, and from below.
internal sealed partial class Landscape
{
    /// <summary>Water that mirrors whatever has been painted so far.</summary>
    private void Water(SKColor own)
    {
        const float Ripple = 0.25f;
        var shore = horizon;
        // Blue laid over a rosy sky's reflection turns grey, so there the water leans to the sky's own colour.
        var glow = light.Sky[1];
        // Red 240, green 170, blue 180 counts as rosy, as 180 exceeds 136; with blue at 90 the sky
        // is orange and the water keeps its own colour.
        var isRosy = glow.Red > glow.Blue && glow.Blue > glow.Green * 0.8f;
        var colour = isRosy ? own.Mix(light.Sky[0], 0.55f) : own;
        // Taken before the surface is filled, or the water would mirror itself.
        using var above = easel.Snapshot();
        var surface = Box(0, shore, 100, 60);
        easel.Fill(surface, light.Lit(colour));
        for (var y = shore; y < Easel.Height; y += Ripple)
        {
            using var strip = new SKAutoCanvasRestore(easel.Canvas);
            easel.Canvas.ClipRect(SKRect.Create(0, y, 100, Ripple));
            // The clip above is set first, in card units. With the flip below, a point 20 above
            // the shore appears about 26 beneath it, and the sideways wobble grows towards the
            // viewer.
            easel.Canvas.Translate(Dice.Noise(y * 0.8f, 50) * (0.3f + (y - shore) * 0.05f), shore * 2.3f - 0.4f);
            easel.Canvas.Scale(1, -1.3f);
            // Stretched a little sideways, so that a ripple never uncovers the card's edge.
            var spare = (y - shore) * 0.05f + 0.4f;
            // The margin is 0.1 wider than the largest wobble while Noise stays within -1 to 1, so
            // change the two formulas together.
            var mirror = new SKRect(-spare, 0, 100 + spare, Easel.Height);
            easel.Canvas.DrawImage(above, mirror, new SKSamplingOptions(SKFilterMode.Linear));
        }
        easel.Blend(
            surface,
            shore,
            Easel.Height,
            light.Lit(colour, 0.15f).Faded(0.5f),
            light.Lit(colour, -0.45f).Faded(0.9f)
        );
        easel.Line(0, shore, 100, shore, 0.4f, light.Sun.Faded(0.45f));
        for (var i = 0; i < 34; i++)
        {
            var (x, drop) = (Dice.Between(-5, 100), Dice.Between(1.5f, Easel.Height - shore));
            // Glints grow with nearness: 40 below the shore they are 10 to 14 long, at the shore 2
            // to 6.
            var length = Dice.Between(2, 6) + drop * 0.2f;
            easel.Line(x, shore + drop, x + length, shore + drop, 0.25f + drop * 0.008f, light.Sun.Faded(0.25f));
        }
    }

    private void Depths()
    {
        easel.Blend(Box(Easel.Frame), 0, Easel.Height, light.Sky);
        var source = Dice.Between(10, 90);
        easel.Glow(source, -6, 70, light.Sun.Faded(0.5f));
        foreach (var degrees in Steps(-42, 48, 8))
        {
            // The shafts turn about a point above the card, so they enter already spread apart.
            using var place = easel.At(source, -40, degrees + Dice.Spread(4));
            var spread = Dice.Between(5, 14);
            easel.Blend(Trace($"M0 0L{-spread} 190H{spread}Z"), 30, 180, light.Sun.Faded(0.2f), light.Sun.Faded(0));
        }
        foreach (var y in Steps(3, 15, 3))
            easel.Stroke(Polyline(Across(x => y + Dice.Noise(x / 9, y) * 2)), 0.7f, light.Sun.Faded(0.16f));
        foreach (var x in new[] { Dice.Between(8, 25), Dice.Between(75, 92) })
        foreach (var y in Steps(Dice.Between(15, 40), 110, 7))
            easel.Stroke(
                Circle(x + Dice.Spread(5), y + Dice.Spread(5), Dice.Between(0.5f, 1.9f)),
                0.3f,
                light.Sun.Faded(0.45f)
            );
    }

    private void Shoal()
    {
        var (centre, heading) = (new SKPoint(Dice.Between(25, 75), Dice.Between(28, 42)), Dice.Spread(20));
        var fish = Parse("M-2 0Q0-1.5 1.6 0L2.8-.9V.9L1.6 0Q0 1.5-2 0Z");
        for (var i = 0; i < 22; i++)
        {
            // The golden angle spreads the fish evenly without lining them up.
            var offset = Polar(i * 2.4f, MathF.Sqrt(i) * 4);
            // The square root keeps the density even; the last fish, at about 18.3, lies up to
            // 25.7 across and 11 down, which flattens the shoal.
            using (easel.At(centre.X + offset.X * 1.4f, centre.Y + offset.Y * 0.6f, heading, Dice.Between(0.6f, 1)))
                easel.Fill(fish, light.Deep.Faded(0.25f));
        }
    }
}
