using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

/// <summary>
/// A famous person's emblem on a medal, over their years. The scene is <c>pattern mount shape years</c>; the palette is
/// the cloth, the metal, the medal's face and the ribbon.
/// </summary>
internal static class Medallion
{
    private const float CentreY = 76;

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

    private static readonly Dictionary<string, Action<Easel, SKColor, SKColor>> Mounts = new()
    {
        ["sash"] = Sash,
        ["pennant"] = Hanging("M-27-80V62L0 76L27 62V-80Z"),
        ["niche"] = Hanging("M-42 110V-22Q-42-52 0-68Q42-52 42-22V110Z"),
        ["lozenge"] = Hanging("M0-72L58 0L0 72L-58 0Z"),
        ["sunburst"] = Sunburst,
    };

    public static void Paint(Easel easel, Card card)
    {
        if (card.Scene.Split(' ', 4) is not [var pattern, var mount, var shape, var years])
            throw new ContentException("A medal's scene is a pattern, a mount, a shape and the years.");
        if (easel.Palette is not [var cloth, var metal, var face, var ribbon])
            throw new ContentException("A medal's palette has four colours.");

        easel.Blend(Box(Easel.Frame), 0, Easel.Height, cloth.Darker(0.25f), cloth, cloth.Darker(0.45f));
        Patterns.Named(pattern, "pattern")(easel, cloth.Lighter(0.7f).Faded(0.13f));
        easel.Glow(50, CentreY, 70, cloth.Mix(metal, 0.6f).Faded(0.55f));
        using var centre = easel.At(50, CentreY);
        Mounts.Named(mount, "mount")(easel, ribbon, metal);
        Medal(easel, Medals.Named(shape, "medal")(), metal, face);
        Sketchbook.Draw(card.Hero, easel.Dice).Centre(easel, 0, -1, 41, 42);
        Banner(easel, years, ribbon, metal);
    }

    private static void Sash(Easel easel, SKColor ribbon, SKColor metal)
    {
        foreach (var degrees in new[] { 17, -17 })
        {
            using var strap = easel.At(0, -22, degrees);
            easel.Shadow(Box(-7, -70, 14, 70), 1.2f);
            easel.Fill(Box(-7, -70, 14, 70), ribbon.Darker(degrees > 0 ? 0.2f : 0));
            easel.Stroke(Parse("M-5-70V0M5-70V0"), 0.6f, metal.Faded(0.8f));
        }
        Laurel(easel, metal);
    }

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
            using var bough = easel.At(0, 4);
            easel.Canvas.Scale(side, 1);
            easel.Canvas.RotateDegrees(degrees);
            foreach (var splay in new[] { -58, -112 })
                using (easel.At(40, 0, splay))
                    easel.Fill(Leaf(9, 3.2f), metal.Darker(splay < -90 ? 0.25f : 0.05f));
        }
    }

    private static void Medal(Easel easel, SKPath medal, SKColor metal, SKColor face)
    {
        easel.Shadow(medal, 2.4f, 0.55f);
        easel.Blend(medal, -36, 36, metal.Lighter(0.55f), metal, metal.Darker(0.3f));
        easel.Blend(medal.Scaled(0.91f, 0.91f), -33, 33, metal.Darker(0.35f), metal.Lighter(0.3f));
        easel.Blend(medal.Scaled(0.87f, 0.87f), -30, 30, face.Lighter(0.15f), face, face.Darker(0.1f));
        easel.Glow(0, -1, 26, SKColors.White.Faded(face.Brightness() > 0.5f ? 0.7f : 0.25f));
        easel.Stroke(medal.Scaled(0.81f, 0.81f), 0.35f, metal.Darker(0.1f));
    }

    private static void Banner(Easel easel, string years, SKColor ribbon, SKColor metal)
    {
        using var place = easel.At(0, 53);
        var tails = Parse("M-26-3H-41L-36.5 3L-41 9H-26ZM26-3H41L36.5 3L41 9H26Z");
        easel.Fill(tails, ribbon.Darker(0.3f));
        easel.Stroke(tails, 0.35f, metal);
        var band = Box(-31, -6.5f, 62, 13, 1.2f);
        easel.Shadow(band, 1);
        easel.Fill(band, ribbon);
        easel.Stroke(Parse("M-29-5H29M-29 5H29"), 0.35f, metal);
        easel.Fill(Inscription.Outline(years, 7.6f, 54), SKColors.White);
    }

    private static Action<Easel, SKColor> Repeat(string motif, float across, float down, float shift) =>
        (easel, ink) =>
        {
            using var all = new SKPathBuilder();
            foreach (var point in Grid(across, down, shift))
                all.AddPath(Parse(motif).Moved(point.X + 2, point.Y));
            easel.Stroke(all.Detach(), 0.9f, ink);
        };

    private static void Rays(Easel easel, SKColor ink)
    {
        foreach (var degrees in Steps(0, 360, 18))
            using (easel.At(50, CentreY, degrees))
                easel.Fill(Parse("M0 0L130-11V11Z"), ink);
    }

    private static void Orbits(Easel easel, SKColor ink)
    {
        foreach (var degrees in Steps(0, 180, 5))
        {
            using var tilt = easel.At(50, CentreY, degrees);
            easel.Stroke(Oval(0, 0, 66, 170), 0.9f, ink);
            easel.Disc(0, 85, 2.5f, ink);
            easel.Disc(0, -85, 2.5f, ink);
        }
    }

    private static void Staves(Easel easel, SKColor ink)
    {
        foreach (var top in Steps(8, 190, 6))
        foreach (var y in Steps(top, top + 13, 5))
            easel.Stroke(Polyline(Across(x => y + MathF.Sin(x / 18 + top) * 5)), 0.6f, ink);
    }
}
