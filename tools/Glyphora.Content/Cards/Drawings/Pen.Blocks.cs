/*
 * Builds drawings upwards from simple shapes. Each entry of Blocks turns a statement's numbers
 * into a path that stands on y = 0, centred on x = 0, with y pointing up. Stack places that path
 * at every x in xs, on the current height y, and then raises y by the block's height; Ledge, Tiers
 * and Steps are made of such calls. They share the pen's xs, y and colour, so the order of calls
 * decides where a block stands and how it looks.
 */
using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

// Buildings are stacked from blocks, as a child would: each block starts where the one before it ended.
internal sealed partial class Pen
{
    /// <summary>
    /// s[n] is a number the statement must give, and s.Or(n, value) one it may leave out. A box
    /// given 10 and 20 has straight walls; a third number sets another width for its top.
    /// </summary>
    private static readonly Dictionary<string, Func<Statement, SKPath>> Blocks = new()
    {
        ["box"] = s => Trapezium(s[0], s[1], s.Or(2, s[0])),
        ["mast"] = s => Trapezium(s.Or(1, 0.8f), s[0], 0.25f),
        ["spire"] = s => Trapezium(s[0], s[1], 0.1f),
        ["taper"] = s => Taper(s[0] / 2, s[1], s.Or(2, 0.3f) / 2),
        ["eave"] = s => Eave(s[0] / 2, s[1], s.Or(2, s[0] * 0.45f) / 2),
        ["ball"] = s => Oval(0, s.Or(1, s[0]) / 2, s[0], s.Or(1, s[0])),
        ["dome"] = Stretched("M-.5 0A.5 1 0 0 0 .5 0Z"),
        ["bullet"] = Stretched("M-.5 0C-.5 .5-.35 .82 0 1C.35 .82 .5 .5 .5 0Z"),
        ["onion"] = Stretched("M-.34 0C-.64 .2-.5 .46-.24 .63Q-.04 .77 0 1Q.04 .77 .24 .63C.5 .46 .64 .2 .34 0Z"),
        ["bell"] = Stretched("M-.5 0Q-.36 .1-.35 .45C-.33 1.18 .33 1.18 .35 .45Q.36 .1 .5 0Z"),
        ["cross"] = s => Parse("M-.07 0V.58H-.3V.72H-.07V1H.07V.72H.3V.58H.07V0Z").Scaled(s[0], s[0]),
        ["flag"] = s => Parse("M-.04 0V1L.6 .8L.04 .6V0Z").Scaled(s[0], s[0]),
        ["crenels"] = s => Crenels(s[0], s.Or(1, 2)),
    };

    /// <summary>
    /// The shape is written about one unit wide and high, so the statement's two numbers become its
    /// width and height.
    /// </summary>
    private static Func<Statement, SKPath> Stretched(string unitShape) => s => Parse(unitShape).Scaled(s[0], s[1]);

    private static SKPath Trapezium(float width, float height, float top) =>
        Polygon([new(-width / 2, 0), new(-top / 2, height), new(top / 2, height), new(width / 2, 0)]);

    private static SKPath Taper(float foot, float height, float top)
    {
        // Foot and top are half widths. The waist lies near the top's, so the sides curve inwards:
        // foot 10 and top 2 give 2 + 8 * 0.15 = 3.2.
        var waist = float.Lerp(top, foot, 0.15f);
        return Trace($"M{-foot} 0Q{-waist} {height * 0.35f} {-top} {height}H{top}Q{waist} {height * 0.35f} {foot} 0Z");
    }

    /// <summary>A roof that sweeps up at its corners.</summary>
    private static SKPath Eave(float reach, float height, float ridge)
    {
        // The curve from the raised tip to the ridge is pulled down to a fifth of the height,
        // which makes the roof sag. Only the right half is written; Mirrored adds the left.
        var (bend, dip) = (float.Lerp(ridge, reach, 0.35f), height * 0.2f);
        return Mirrored(
            Trace($"M0 0H{reach * 0.8f}Q{reach * 0.95f} 0 {reach} {height * 0.45f}Q{bend} {dip} {ridge} {height}H0Z")
        );
    }

    private static SKPath Crenels(float width, float height)
    {
        var teeth = Math.Max(2, (int)(width / height / 1.4f));
        // Teeth and gaps are equally wide, with a tooth at both ends. A width of 20 and height of
        // 2 give 7 teeth, 6 gaps and a tooth of 20 / 13, about 1.54.
        var tooth = width / (teeth * 2 - 1);
        var parapet = Row(teeth, tooth * 2, 0).Select(x => Box(x - tooth / 2, 0, tooth, height));
        return Union([Box(-width / 2, 0, width, height * 0.45f), .. parapet]);
    }

    private void Stack(SKPath block)
    {
        // With y pointing up, Bottom, the larger y, is the block's top. It must be above zero, as
        // it is divided by below.
        var area = block.TightBounds;
        // Sinking each block a hair into the one below hides the seam between them.
        var sunk = block.Scaled(1, (area.Bottom + 0.12f) / area.Bottom);
        // The stretch makes up for the sinking: a block 10 high becomes 10.12 and starts 0.12
        // lower, so its top is still at y + 10.
        List<SKPath> placed = [.. xs.Select(x => sunk.Moved(x, y - 0.12f))];
        placed.ForEach(Solid);
        Remember(placed);
        y += area.Bottom;
    }

    /// <summary>A cornice: it catches the light, and shades the wall below it.</summary>
    private void Ledge(float width, float height)
    {
        // The shadow must come before Stack, which raises y. SrcATop paints only on what is
        // already drawn, so the shadow stays off the empty space beside the wall.
        foreach (var x in xs)
            brush.Fill(Box(x - width / 2, y - 0.9f, width, 0.9f), Colours.Shadow.Faded(0.25f), SKBlendMode.SrcATop);
        var wall = colour;
        colour = wall.Lighter(0.15f);
        Stack(Trapezium(width, height, width));
        colour = wall;
    }

    /// <summary>Fills a shape lit from the left: its shaded side follows its own outline.</summary>
    private void Solid(SKPath shape)
    {
        var area = shape.TightBounds;
        // Wide, low blocks get a narrow strip of shade, others a broad one. A box 20 wide and 30
        // high has a lit copy of 9, which leaves the shade from 4.5 to 10 right of the middle.
        var litShare = area.Width > 26 && area.Width > area.Height ? 0.84f : 0.45f;
        var lit = shape.Moved(-area.MidX, 0).Scaled(litShare, 1).Moved(area.MidX, 0);
        brush.Fill(shape, colour);
        using var rightHalf = brush.Inside(Box(area.MidX, area.Top, area.Width, area.Height));
        // Cutting the squeezed copy out of the right half leaves just the shaded side. The clip
        // must be set after Inside, so that it ends with it.
        Canvas.ClipPath(lit, SKClipOperation.Difference, antialias: true);
        brush.Fill(shape, colour.Darker(0.2f));
    }

    /// <summary>The storeys of a pagoda: walls in the pen's colour under roofs of the named one.</summary>
    private void Tiers(Statement s)
    {
        var (count, walls, roofs) = ((int)s[0], colour, Palettes.Get(s.Name)[0]);
        for (var i = 0; i < count; i++)
        {
            // The 1f keeps the division fractional and avoids dividing by zero for one storey.
            // Five storeys from 40 to 20 are 40, 35, 30, 25 and 20 wide.
            var (width, height) = (float.Lerp(s[1], s[3], i / Math.Max(1f, count - 1)), s[2] / count);
            colour = walls;
            Stack(Trapezium(width * 0.58f, height * 0.55f, width * 0.58f));
            // The windows must come between wall and roof, while the wall is the last block
            // stacked.
            Follow(new Statement("windows 3 1"));
            colour = roofs;
            Stack(Eave(width / 2, height * 0.45f, width * (i == count - 1 ? 0.1f : 0.27f)));
        }
    }

    private void Steps(Statement s)
    {
        for (var i = 0; i < s[0]; i++)
        {
            var (width, height) = (float.Lerp(s[1], s[3], i / Math.Max(1, s[0] - 1)), s[2] / s[0]);
            Stack(Trapezium(width, height, width - s.Or(4, 0)));
            // Stack has already raised y, so y - height is the foot of this step, and the shade
            // covers its lowest 16 percent.
            foreach (var x in xs)
                brush.Fill(SKRect.Create(x - width / 2, y - height, width, height * 0.16f), Colours.Shadow.Faded(0.2f));
        }
    }

    /// <summary>A bridge's cable, hanging between two points, with its hangers down to the deck.</summary>
    private void Span(float x0, float y0, float x1, float y1, float deck)
    {
        // Most of the drop from the lower end to the deck. With both ends at 30 and the deck at 10
        // the sag is 17, so the middle hangs at 13.
        var sag = (Math.Min(y0, y1) - deck) * 0.85f + Math.Abs(y1 - y0) * 0.18f;
        // 4 * t * (1 - t) is 0 at both ends and 1 in the middle, so the cable meets its end points
        // exactly.
        SKPoint Cable(float t) => new(float.Lerp(x0, x1, t), float.Lerp(y0, y1, t) - sag * 4 * t * (1 - t));
        // Steps leaves out its end, so Cable(1) closes the curve. The class name is needed because
        // the pen has a Steps of its own.
        Line(Polyline([.. Shapes.Steps(0, 1, 40).Select(Cable), Cable(1)]), 0.8f);
        foreach (var top in Shapes.Steps(0, 1, (int)(Math.Abs(x1 - x0) / 2.6f)).Select(Cable))
            brush.Line(top.X, top.Y, top.X, deck, 0.25f, colour);
    }
}
