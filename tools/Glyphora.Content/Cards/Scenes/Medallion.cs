/*
 * Paints a card for a person in one of three settings, chosen by the first word of the card's
 * scene. Paint hands "stamp" and "vista" to their own methods and reads any other scene as a
 * medal, built from named entries in the Patterns, Mounts and Medals tables. Each setting paints
 * from back to front, so the order of calls decides what covers what. Patterns work in card
 * coordinates, while mounts, medals and the banner work round an origin that the caller has set
 * with easel.At. Malformed scenes and palettes of the wrong length end in a ContentException.
 */
using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

/// <summary>
/// A famous person's emblem with their years, in one of three settings, so that no two people look alike:
/// <list type="bullet">
/// <item>on a medal: the scene is <c>pattern mount shape years</c>, and the palette the cloth, the metal, the medal's
/// enamel and the ribbon;</item>
/// <item>on a postage stamp: <c>stamp pattern / years</c>, the same palette, the enamel being the stamp's field;</item>
/// <item>in a framed view of their world: <c>vista layers / years</c>, the layers and the palette as a landscape's.</item>
/// </list>
/// The crossword lies over the middle of the card, so what is there stays in middle tones for its white boxes.
/// </summary>
internal static class Medallion
{
    /// <summary>
    /// The medal's centre on the card. Rays, rings and orbits use it as well, so that they spread
    /// from behind the medal.
    /// </summary>
    private const float CentreY = 76;

    /// <summary>
    /// Each entry takes the easel and an ink, and draws in card coordinates. The rings start at
    /// radius 40 with a stroke of 4, so the innermost begins at 38, just outside a round medal's
    /// 37.6.
    /// </summary>
    private static readonly Dictionary<string, Action<Easel, SKColor>> Patterns = new()
    {
        ["rays"] = Rays,
        ["rings"] = (easel, ink) =>
            Steps(40, 130, 10).ToList().ForEach(r => easel.Stroke(Circle(50, CentreY, r), 4, ink)),
        ["orbits"] = Orbits,
        ["staves"] = Staves,
        ["waves"] = Repeat("M0 0Q5-5 10 0T20 0", 20, 7, 0),
        ["scales"] = Repeat("M0 0A8 8 0 0 0 16 0", 16, 8, 0.5f),
        ["chevrons"] = Repeat("M0 0L10 8L20 0", 20, 9, 0),
        ["trellis"] = Repeat("M0-12L8 0L0 12L-8 0ZM0-1V1", 16, 24, 0),
        ["honeycomb"] = Repeat("M-7-4L0-8L7-4V4", 14, 12, 0.5f),
        ["graph"] = Repeat("M0 10V0H10", 10, 10, 0),
        ["meander"] = Repeat("M0 10V0H11V7H6V4M0 10H14", 14, 17, 0),
        ["stars"] = Repeat("M0-3L.8-.8L3 0L.8 .8L0 3L-.8 .8L-3 0L-.8-.8Z", 17, 13, 0.5f),
        ["leaves"] = Repeat("M0 6V-1Q-5-1-5-6Q0-6 0-1Q0-6 5-6Q5-1 0-1", 20, 15, 0.5f),
        ["script"] = Repeat("M0 0C5 0 7-7 4-7S3 0 8 0C11 0 12-4 10-4S11 0 16 0", 16, 13, 0.4f),
    };

    /// <summary>
    /// Outlines must be centred on 0, 0, because Medal makes its inner borders by scaling them
    /// about that point. In the radial ones the absolute value doubles the lobes: the sine of eight
    /// times the angle gives 16, the cosine of twice the angle gives 4.
    /// </summary>
    private static readonly Dictionary<string, Func<SKPath>> Medals = new()
    {
        ["round"] = () => Circle(0, 0, 33),
        ["rosette"] = () => Radial(480, angle => 32 + 3 * MathF.Abs(MathF.Sin(angle * 8))),
        ["octagon"] = () => Parse("M-14-33H14L33-14V14L14 33H-14L-33 14V-14Z"),
        ["star"] = () => Star(12, 38, 32),
        ["oval"] = () => Oval(0, -2, 62, 76),
        ["shield"] = () => Parse("M0-37Q15-29 31-31V4Q30 27 0 38Q-30 27-31 4V-31Q-15-29 0-37Z"),
        ["arch"] = () => Parse("M-30 33V-10A30 30 0 0 1 30-10V33Z"),
        ["quatrefoil"] = () => Radial(480, angle => 30.5f + 7 * MathF.Abs(MathF.Cos(angle * 2))),
    };

    /// <summary>
    /// What lies behind the medal, drawn round its centre. The arguments are the easel, the ribbon
    /// and the metal, in that order; two colours of one type are easily swapped.
    /// </summary>
    private static readonly Dictionary<string, Action<Easel, SKColor, SKColor>> Mounts = new()
    {
        ["sash"] = Sash,
        ["pennant"] = Hanging("M-27-80V62L0 76L27 62V-80Z"),
        ["niche"] = Hanging("M-42 110V-22Q-42-52 0-68Q42-52 42-22V110Z"),
        ["lozenge"] = Hanging("M0-72L58 0L0 72L-58 0Z"),
        ["sunburst"] = Sunburst,
    };

    /// <summary>
    /// For the vista's frame and banner, whose palette belongs to the landscape and names no metal.
    /// </summary>
    private static readonly SKColor Gold = new(0xf5, 0xc4, 0x51);

    public static void Paint(Easel easel, Card card)
    {
        // A scene of a single word gives two empty strings here and then fails the medal's check
        // for four parts.
        var (setting, rest) = card.Scene.Split(' ', 2) is [var first, var others] ? (first, others) : ("", "");
        if (setting is "stamp" or "vista")
        {
            if (rest.Split(" / ") is not [var what, var when])
                throw new ContentException($"A {setting}'s scene ends with \" / \" and the years.");
            (setting == "stamp" ? (Action<Easel, Card, string, string>)Stamp : Vista)(easel, card, what, when);
            return;
        }
        // The limit of 4 leaves spaces in the last part: "rays sash round 1800 - 1860" yields the
        // years "1800 - 1860".
        if (card.Scene.Split(' ', 4) is not [var pattern, var mount, var shape, var years])
            throw new ContentException("A medal's scene is a pattern, a mount, a shape and the years.");
        // The pattern matches exactly four colours; a fifth is refused just as a missing one is.
        if (easel.Palette is not [var cloth, var metal, var face, var ribbon])
            throw new ContentException("A medal's palette has four colours.");

        // The cloth, its pattern and the glow are painted before the origin moves to the medal,
        // since they are placed in card coordinates.
        easel.Blend(Box(Easel.Frame), 0, Easel.Height, cloth.Darker(0.25f), cloth, cloth.Darker(0.45f));
        Patterns.Named(pattern, "pattern")(easel, cloth.Lighter(0.7f).Faded(0.13f));
        easel.Glow(50, CentreY, 70, cloth.Mix(metal, 0.6f).Faded(0.55f));
        using var centre = easel.At(50, CentreY);
        Mounts.Named(mount, "mount")(easel, ribbon, metal);
        // The shape is enlarged by 1.14, which takes a round medal from radius 33 to about 37.6.
        // It covers the inner parts of the mount, so it must follow it.
        Medal(easel, Medals.Named(shape, "medal")().Scaled(1.14f, 1.14f), metal, face);
        Sketchbook.Draw(card.Hero, easel.Dice).Centre(easel, 0, -1, 52, 52);
        Banner(easel, years, ribbon, metal);
    }

    /// <summary>The sizes of stamp, and how far each is turned.</summary>
    private static readonly Dictionary<string, (float Width, float Height, float Degrees)> Stamps = new()
    {
        ["tall"] = (78, 104, 0),
        ["wide"] = (96, 72, 0),
        ["square"] = (84, 84, 0),
        ["diamond"] = (76, 76, 45),
        ["sheet"] = (66, 80, 0),
    };

    /// <summary>A large stamp, a little askew on the cloth, franked in one corner.</summary>
    private static void Stamp(Easel easel, Card card, string kind, string years)
    {
        if (easel.Palette is not [var cloth, var metal, var field, var ink])
            throw new ContentException("A stamp's palette has four colours.");
        // Exactly two words are allowed, a pattern and then a size.
        if (kind.Split(' ') is not [var pattern, var size])
            throw new ContentException(
                "A stamp's scene is \"stamp\", a pattern and a size, such as \"stamp waves tall\"."
            );
        var (width, height, turn) = Stamps.Named(size, "stamp");
        easel.Blend(Box(Easel.Frame), 0, Easel.Height, cloth.Darker(0.3f), cloth, cloth.Darker(0.5f));
        Patterns.Named(pattern, "pattern")(easel, cloth.Lighter(0.7f).Faded(0.12f));
        // The table's turn is kept apart from the random tilt of up to 8 degrees, because only the
        // turn is undone for the hero further down.
        var (shift, degrees) = (easel.Dice.Spread(5), turn + easel.Dice.Between(-8, 8));
        // Turned, a stamp reaches further across; it shrinks to keep its corners and perforations on the card.
        var radians = float.DegreesToRadians(degrees);
        // The width of the turned rectangle's bounding box: a diamond of 76 by 76 at 45 degrees
        // reaches about 107.5 across.
        var across = width * MathF.Abs(MathF.Cos(radians)) + height * MathF.Abs(MathF.Sin(radians));
        // Moving the stamp sideways costs room on one side, hence twice the shift; the 8 leaves 4
        // at either edge. On a card 100 wide with no shift, that diamond gets 92 / 107.5, about
        // 0.86. The minimum keeps small stamps from being enlarged.
        var fit = MathF.Min(1, (Easel.Width - 8 - 2 * MathF.Abs(shift)) / across);
        using var place = easel.At(50 + shift, 74, degrees, fit);
        if (size == "sheet")
        {
            // A souvenir sheet: the stamp in the middle of a plain, ruled leaf.
            var leaf = Box(-44, -62, 88, 124, 1);
            easel.Shadow(leaf, 2.4f, 0.5f);
            easel.Fill(leaf, field.Lighter(0.62f));
            easel.Stroke(Box(-40, -58, 80, 116), 0.6f, ink);
            easel.Stroke(Box(-38.5f, -56.5f, 77, 113), 0.3f, ink);
        }

        // From here on the origin is the stamp's centre, so its edges lie at plus and minus half
        // its width and height.
        var paper = Perforated(width, height, 2.1f);
        easel.Shadow(paper, 2.4f, 0.5f);
        // Paper tinted by the field, not white: the crossword's empty boxes must stand out on its margins too.
        easel.Fill(paper, field.Lighter(0.5f));
        // The margin is 6 on three sides and 18 at the foot, where the years go. On a tall stamp
        // the window runs from -46 to 34 and the years sit at 42.5.
        var window = Box(-width / 2 + 6, -height / 2 + 6, width - 12, height - 24);
        easel.Blend(window, -height / 2, height / 2 - 18, field.Lighter(0.12f), field, field.Darker(0.25f));
        // The ruled waves are made across the whole card, then moved back by 50 to suit the
        // centred origin; the clip trims them to the window.
        using (easel.Inside(window))
            foreach (var y in Steps(-height / 2, height / 2, (int)(height / 4)))
                easel.Stroke(
                    Polyline(Across(x => y + MathF.Sin(x / 6) * 1.2f)).Moved(-50, 0),
                    0.35f,
                    field.Lighter(0.3f).Faded(0.4f)
                );
        easel.Stroke(window, 0.8f, ink);
        // Turning back by the table's angle sets a diamond's hero upright but for the random tilt.
        // The window's centre, 6 above the stamp's, then lies about 4.2 right and 4.2 up, so the
        // diamond's hero is shifted that way.
        using (easel.At(0, 0, -turn))
            if (turn == 0)
                Sketchbook.Draw(card.Hero, easel.Dice).Centre(easel, 0, -7, Math.Min(width - 18, 62), height - 32);
            else
                Sketchbook.Draw(card.Hero, easel.Dice).Centre(easel, 2, -4, 46, 46);
        // Outside the block that turns back, so on a diamond the years run along the slanting
        // lower edge.
        easel.Fill(Inscription.Outline(years, 7.2f, width - 16).Moved(0, height / 2 - 9.5f), ink);

        // The postmark runs off the stamp, as a real one does.
        using var frank = easel.At(width / 2 - 8, -height / 2 + 4, -14);
        // The origin is now near the stamp's top right corner. The ink is translucent, so the
        // picture shows through the mark.
        var franking = metal.Darker(0.55f).Faded(0.55f);
        easel.Stroke(Circle(0, 0, 11), 1, franking);
        easel.Stroke(Circle(0, 0, 8), 0.5f, franking);
        // The wave depends on x alone, so the three lines stay parallel. They start at 10, just
        // within the outer ring of radius 11.
        foreach (var y in new[] { -4f, 0, 4 })
            easel.Stroke(
                Polyline(Steps(10, 42, 24).Select(x => new SKPoint(x, y + MathF.Sin(x / 3) * 1.4f))),
                0.9f,
                franking
            );
    }

    /// <summary>The edge of a stamp: a rectangle with a half-round bite every few units.</summary>
    private static SKPath Perforated(float width, float height, float bite)
    {
        var sheet = Box(-width / 2, -height / 2, width, height);
        using var holes = new SKPathBuilder();
        // One step per 2.6 bites, rounded down: 78 / 5.46 gives 14 along a tall stamp's top. The
        // spacing stays wider than a hole's diameter of two bites, so paper remains between
        // neighbours.
        foreach (var x in Steps(-width / 2, width / 2, (int)(width / (bite * 2.6f))))
        {
            // Centred on the edge itself, so only the inner half of the circle bites into the
            // paper.
            holes.AddCircle(x, -height / 2, bite);
            holes.AddCircle(x, height / 2, bite);
        }
        foreach (var y in Steps(-height / 2, height / 2, (int)(height / (bite * 2.6f))))
        {
            holes.AddCircle(-width / 2, y, bite);
            holes.AddCircle(width / 2, y, bite);
        }
        return sheet.Op(holes.Detach(), SKPathOp.Difference);
    }

    /// <summary>The person's emblem in a landscape of their life, behind a gilt frame with the years.</summary>
    private static void Vista(Easel easel, Card card, string layers, string years)
    {
        // Landscape would read the slash and the years as layers, so it gets a copy of the card
        // whose scene holds the layers alone.
        Landscape.Paint(easel, card with { Scene = layers });
        // Built again from the same palette, because the landscape keeps its own light to itself;
        // it gives a ribbon that suits the sky.
        var light = new Daylight(easel.Palette);
        var ribbon = light.Sky[0].Darker(0.45f);
        var frame = Box(3, 3, Easel.Width - 6, Easel.Height - 6, 3);
        easel.Stroke(frame, 1.6f, Gold);
        easel.Stroke(Box(5.2f, 5.2f, Easel.Width - 10.4f, Easel.Height - 10.4f, 2), 0.4f, Gold);
        // Written as plain numbers, these meet the frame's corners only on a card of 100 by 171.3,
        // whereas the frame follows the easel's size.
        foreach (var (x, y) in new[] { (3f, 3f), (97f, 3f), (3f, 168.3f), (97f, 168.3f) })
            easel.Fill(Star(4, 4.2f, 1.4f).Moved(x, y), Gold);
        // Above the crossword, where a medal's banner would hide the view.
        using var top = easel.At(50, -39);
        // Banner moves down 53 from the current origin, so from -39 it lands at y 14; under a
        // medal it lands at 129.
        Banner(easel, years, ribbon, Gold);
    }

    private static void Sash(Easel easel, SKColor ribbon, SKColor metal)
    {
        // The straps turn about their lower ends, which the medal later hides, and open upwards
        // into a V that runs off the top of the card. The first is darker, as the second lies over
        // it.
        foreach (var degrees in new[] { 17, -17 })
        {
            using var strap = easel.At(0, -22, degrees);
            easel.Shadow(Box(-7, -70, 14, 70), 1.2f);
            easel.Fill(Box(-7, -70, 14, 70), ribbon.Darker(degrees > 0 ? 0.2f : 0));
            easel.Stroke(Parse("M-5-70V0M5-70V0"), 0.6f, metal.Faded(0.8f));
        }
        Laurel(easel, metal);
    }

    /// <summary>
    /// Turns an outline into a mount, so that a new hanging needs only a path round the medal's
    /// centre. The star at y -50 and the laurel are the same for each, so the cloth should leave
    /// room for them.
    /// </summary>
    private static Action<Easel, SKColor, SKColor> Hanging(string outline) =>
        (easel, ribbon, metal) =>
        {
            var cloth = Parse(outline);
            easel.Shadow(cloth, 2);
            easel.Blend(cloth, -70, 70, ribbon, ribbon.Darker(0.35f));
            easel.Stroke(cloth, 1.2f, metal);
            easel.Stroke(cloth.Scaled(0.9f, 0.94f), 0.35f, metal);
            easel.Fill(Star(5, 4.5f, 1.9f).Moved(0, -50), metal);
            Laurel(easel, metal);
        };

    private static void Sunburst(Easel easel, SKColor ribbon, SKColor metal)
    {
        easel.Shadow(Star(16, 52, 38), 1.5f);
        easel.Fill(Star(16, 52, 38), ribbon);
        // Even rays measure 47 and odd ones 60 in a darker metal, so long and short alternate.
        foreach (var (index, degrees) in Steps(0, 360, 32).Index())
        {
            using var ray = easel.At(0, 0, degrees);
            easel.Fill(Leaf(index % 2 == 0 ? 47 : 60, 4), metal.Darker(index % 2 * 0.15f));
        }
    }

    private static void Laurel(Easel easel, SKColor metal)
    {
        foreach (var side in new[] { -1, 1 })
        foreach (var degrees in Steps(78, -38, 11))
        {
            // Opened before the direct canvas calls so that its disposal undoes them as well.
            using var bough = easel.At(0, 4);
            // Mirrors the left branch. It comes before the rotation so that the angles are
            // mirrored too, and one list of degrees serves both sides.
            easel.Canvas.Scale(side, 1);
            easel.Canvas.RotateDegrees(degrees);
            // Two leaves at each step, 40 from the wreath's centre and so beyond a round medal's
            // edge; the second, at -112, takes the darker tone.
            foreach (var splay in new[] { -58, -112 })
                using (easel.At(40, 0, splay))
                    easel.Fill(Leaf(9, 3.2f), metal.Darker(splay < -90 ? 0.25f : 0.05f));
        }
    }

    private static void Medal(Easel easel, SKPath medal, SKColor metal, SKColor face)
    {
        easel.Shadow(medal, 2.4f, 0.55f);
        easel.Blend(medal, -36, 36, metal.Lighter(0.55f), metal, metal.Darker(0.3f));
        // The gradient runs from dark to light, against the rim's, so the inner border looks
        // sunken. Each smaller copy covers the middle of the one before: a rim of 37.6 leaves a
        // face of about 32.7.
        easel.Blend(medal.Scaled(0.91f, 0.91f), -33, 33, metal.Darker(0.35f), metal.Lighter(0.3f));
        easel.Blend(medal.Scaled(0.87f, 0.87f), -30, 30, face.Lighter(0.15f), face, face.Darker(0.1f));
        easel.Glow(0, -1, 26, SKColors.White.Faded(0.16f));
        easel.Stroke(medal.Scaled(0.81f, 0.81f), 0.35f, metal.Darker(0.1f));
    }

    private static void Banner(Easel easel, string years, SKColor ribbon, SKColor metal)
    {
        using var place = easel.At(0, 53);
        // The tails begin at 26 while the band reaches 31, so the band painted over them hides
        // their inner ends.
        var tails = Parse("M-26-3H-41L-36.5 3L-41 9H-26ZM26-3H41L36.5 3L41 9H26Z");
        easel.Fill(tails, ribbon.Darker(0.3f));
        easel.Stroke(tails, 0.35f, metal);
        var band = Box(-31, -6.5f, 62, 13, 1.2f);
        easel.Shadow(band, 1);
        easel.Fill(band, ribbon);
        easel.Stroke(Parse("M-29-5H29M-29 5H29"), 0.35f, metal);
        easel.Fill(Inscription.Outline(years, 7.6f, 54), SKColors.White);
    }

    /// <summary>
    /// The motif and its spacing belong together: "graph" draws only the left and top of a square
    /// of 10, and its neighbours at steps of 10 close it. Changing one alone opens gaps.
    /// </summary>
    private static Action<Easel, SKColor> Repeat(string motif, float across, float down, float shift) =>
        (easel, ink) =>
        {
            // The copies are gathered into one path and stroked once, so translucent ink does not
            // darken where they meet.
            using var all = new SKPathBuilder();
            foreach (var point in Grid(across, down, shift))
                all.AddPath(Parse(motif).Moved(point.X + 2, point.Y));
            easel.Stroke(all.Detach(), 0.9f, ink);
        };

    private static void Rays(Easel easel, SKColor ink)
    {
        // Each wedge is about 9.7 degrees wide and 130 long.
        foreach (var degrees in Steps(0, 360, 18))
            using (easel.At(50, CentreY, degrees))
                easel.Fill(Parse("M0 0L130-11V11Z"), ink);
    }

    private static void Orbits(Easel easel, SKColor ink)
    {
        // Half a turn is enough, since an oval looks the same after 180 degrees.
        foreach (var degrees in Steps(0, 180, 5))
        {
            using var tilt = easel.At(50, CentreY, degrees);
            easel.Stroke(Oval(0, 0, 66, 170), 0.9f, ink);
            // The discs sit on the oval's tips, so 85 must stay half of its height of 170.
            easel.Disc(0, 85, 2.5f, ink);
            easel.Disc(0, -85, 2.5f, ink);
        }
    }

    private static void Staves(Easel easel, SKColor ink)
    {
        // The phase comes from the top of the staff, so its five lines stay parallel while each
        // staff waves differently.
        foreach (var top in Steps(8, 190, 6))
        foreach (var y in Steps(top, top + 13, 5))
            easel.Stroke(Polyline(Across(x => y + MathF.Sin(x / 18 + top) * 5)), 0.6f, ink);
    }
}
