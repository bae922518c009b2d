/*
 * Paints surface details, such as windows, bricks and bands, onto the shapes held in last by the
 * newest solid step. Follow looks a verb up in this table before any other, and Decorate runs its
 * entry once for each of those shapes, passing the shape's bounds as the face to fill. Nothing
 * here replaces last or the pen's colour, so several details can be laid over one another on the
 * same solid. Inks that a step leaves out are derived from the current colour, from lampsLit or
 * from fixed tones.
 */
using SkiaSharp;
using static Glyphora.Content.Cards.Shapes;

namespace Glyphora.Content.Cards;

// Details are painted on the last solid and never stray outside it. A colour given to one does not stay on the pen.
internal sealed partial class Pen
{
    /// <summary>
    /// A null given means that the step named no colour; a detail that paints then falls back on an
    /// ink of its own.
    /// </summary>
    private delegate void Detail(Pen pen, Statement step, SKRect face, SKColor? given);

    private static readonly SKColor Lamplight = new(0xff, 0xdf, 0x8a);

    /// <summary>
    /// Most numbers are sizes or counts fitted to the face, but hole, patch and spot use the
    /// drawing's own coordinates and ignore it.
    /// </summary>
    private static readonly Dictionary<string, Detail> Details = new()
    {
        ["windows"] = (pen, s, face, c) => pen.Openings(s, face, c, cell => Box(Shrunk(cell, 0.5f, 0.55f))),
        ["arches"] = (pen, s, face, c) => pen.Openings(s, face, c, cell => Arch(Shrunk(cell, 0.56f, 0.68f))),
        ["columns"] = (pen, s, face, c) => pen.Columns((int)s[0], face, c),
        ["door"] = (pen, s, face, c) => pen.Mark(Arch(Doorway(face, s[0], s[1], s.Or(2, 0))), c ?? pen.Recess),
        ["cut"] = (pen, s, face, _) => pen.Cut((int)s[0], face, s[1], s[2]),
        ["hole"] = (pen, s, _, _) => pen.Erase(s.Path),
        ["patch"] = (pen, s, _, c) => pen.Mark(s.Path, c ?? Colours.Shadow.Faded(0.2f)),
        ["spot"] = (pen, s, _, c) => pen.Mark(Oval(s[0], s[1], s[2], s.Or(3, s[2])), c ?? Colours.Shadow.Faded(0.2f)),
        ["clock"] = (pen, s, face, c) => pen.Clock(face, s[0] / 2, s.Or(1, 0.5f), c),
        ["rose"] = (pen, s, face, c) => pen.Rose(face, s[0] / 2, s.Or(1, 0.5f), c),
        ["ribs"] = (pen, s, face, c) => pen.Ribs((int)s[0], face, c),
        ["bands"] = (pen, s, face, c) => pen.Bands((int)s[0], face, s.Or(1, 0.3f), s.Or(2, 0), c),
        ["lattice"] = (pen, s, face, c) => pen.Lattice(s[0], face, c),
        ["bricks"] = (pen, s, face, c) => pen.Bricks(s[0], face, c),
        ["specks"] = (pen, s, face, c) => pen.Specks((int)s[0], s[1], face, c),
        ["strata"] = (pen, s, face, c) => pen.Strata((int)s[0], face, c),
        ["cap"] = (pen, s, face, c) => pen.Cap(s[0], s.Or(1, 4), face, c ?? SKColors.White),
        ["fade"] = (pen, s, face, c) => pen.Fade(s[0], s[1], face, c ?? SKColors.White),
    };

    private SKColor Recess => colour.Darker(0.62f);

    private SKColor Groove => colour.Darker(0.6f).Faded(0.35f);

    private static SKRect Shrunk(SKRect cell, float across, float up) =>
        SKRect.Inflate(cell, -cell.Width * (1 - across) / 2, -cell.Height * (1 - up) / 2);

    // With y pointing up, a rectangle's Top is its foot.
    private static SKRect Doorway(SKRect face, float width, float height, float raised) =>
        SKRect.Create(face.MidX - width / 2, face.Top + raised, width, height);

    /// <summary>
    /// The curve takes 0.55 of the width, or the whole height if that is less. An area 10 wide and
    /// 20 high has upright sides for 14.5 and a curve of 5.5; one only 3 high is all curve.
    /// </summary>
    private static SKPath Arch(SKRect area)
    {
        var rise = Math.Min(area.Width * 0.55f, area.Height);
        var (spring, radius) = (area.Bottom - rise, area.Width / 2);
        return Trace($"M{area.Left} {area.Top}V{spring}A{radius} {rise} 0 0 0 {area.Right} {spring}V{area.Top}Z");
    }

    private void Decorate(Detail detail, Statement step, SKColor? given)
    {
        foreach (var shape in last)
        {
            // Holes are not clipped, or the soft edge of the clip would leave a ghost of the outline.
            using var inside = step.Verb is "cut" or "hole" ? null : brush.Inside(shape);
            // Ribs finds its shape again by comparing these bounds, so both places must go on
            // using TightBounds.
            detail(this, step, shape.TightBounds, given);
        }
    }

    private void Mark(SKPath shape, SKColor ink) => brush.Fill(shape, ink);

    /// <summary>
    /// DstOut removes what the canvas already holds under the shape, so an opening goes through all
    /// earlier paint there, not just the last solid. Only the opacity of the black counts.
    /// </summary>
    private void Erase(SKPath shape) => brush.Fill(shape, SKColors.Black, SKBlendMode.DstOut);

    private void Openings(Statement s, SKRect face, SKColor? given, Func<SKRect, SKPath> opening)
    {
        var (columns, rows, wall) = ((int)s[0], (int)s.Or(1, 1), Shrunk(face, 0.88f, 0.94f));
        foreach (var left in Shapes.Steps(wall.Left, wall.Right, columns))
        foreach (var foot in Shapes.Steps(wall.Top, wall.Bottom, rows))
        {
            // With the lamps off, the chance is not rolled at all. With them on, it is rolled even
            // when a given colour makes the result irrelevant.
            var isLit = lampsLit && Dice.Chance(0.65f);
            var cell = SKRect.Create(left, foot, wall.Width / columns, wall.Height / rows);
            Mark(opening(cell), given ?? (isLit ? Lamplight : Recess.Faded(0.8f)));
        }
    }

    private void Columns(int count, SKRect face, SKColor? given)
    {
        // What gets painted is the dark gaps; the columns are the bare wall between them. For 4
        // columns on a face 70 wide, each column and gap is 10 wide and three gaps are drawn, at
        // -20, 0 and 20 from the middle. The count must be at least 1, since Row is asked for one
        // fewer.
        var width = face.Width / (count * 2 - 1);
        foreach (var x in Row(count - 1, width * 2, face.MidX))
            Mark(Box(x - width / 2, face.Top, width, face.Height * 0.93f), given ?? colour.Darker(0.52f));
    }

    private void Cut(int count, SKRect face, float width, float height)
    {
        // Each opening stands in the middle of an equal share of the face: 3 cuts in a width of 60
        // are shifted by -20, 0 and 20.
        foreach (var x in Row(count, face.Width / count, 0))
            Erase(Arch(Doorway(face, width, height, 0)).Moved(x, 0));
    }

    private void Clock(SKRect face, float radius, float share, SKColor? rim)
    {
        // From here on the dial has a radius of 1, and At scales it to size. The discs must be
        // painted from the largest down, as each leaves only a ring of the one beneath.
        using var dial = brush.At(face.MidX, float.Lerp(face.Top, face.Bottom, share), 0, radius);
        brush.Disc(0, 0, 1, rim ?? Recess);
        brush.Disc(0, 0, 0.84f, Lamplight.Lighter(0.7f));
        foreach (var hour in Shapes.Steps(0, MathF.Tau, 12).Select(angle => Polar(angle, 0.7f)))
            brush.Disc(hour.X, hour.Y, 0.05f, Recess);
        brush.Stroke(Parse("M-.35 .22L0 0L.42 .42"), 0.11f, Colours.Shadow);
    }

    private void Rose(SKRect face, float radius, float share, SKColor? glass)
    {
        using var window = brush.At(face.MidX, float.Lerp(face.Top, face.Bottom, share), 0, radius);
        brush.Disc(0, 0, 1, glass ?? (lampsLit ? Lamplight : Recess));
        brush.Stroke(Star(8, 0.95f, 0.3f), 0.1f, colour);
    }

    /// <summary>Upright lines that follow the outline, so that they curve over a dome.</summary>
    private void Ribs(int count, SKRect face, SKColor? given)
    {
        // A detail is told only the face, so the shape is looked up by its bounds. It is centred
        // on x = 0 so that scaling squeezes it evenly from both sides.
        var outline = last.First(shape => shape.TightBounds == face).Moved(-face.MidX, 0);
        // One squeezed outline draws a rib on the left and on the right, so negative shares are
        // dropped: a count of 3 gives -0.5, 0 and 0.5, of which 0 and 0.5 are stroked. The middle
        // rib keeps a sliver of width instead of being scaled to nothing.
        foreach (var share in Row(count, 2f / (count + 1), 0).Where(share => share > -0.001f))
            brush.Stroke(outline.Scaled(Math.Max(share, 0.001f), 1).Moved(face.MidX, 0), 0.4f, given ?? Groove);
    }

    private void Bands(int count, SKRect face, float share, float slope, SKColor? given)
    {
        var (pitch, rise) = (face.Height / count, slope * face.Width / 2);
        // Lines run 2 past each side so that their ends fall outside the clip. With 4 bands on a
        // face 40 high the pitch is 10, and the default share makes each 3 thick.
        foreach (var level in Row(count, pitch, face.MidY))
            brush.Line(face.Left - 2, level - rise, face.Right + 2, level + rise, pitch * share, given ?? Groove);
    }

    private void Lattice(float pitch, SKRect face, SKColor? given)
    {
        // Slanted lines must start beyond the face to reach its corners, and the 2 extra make up
        // for rounding down. A face 40 wide and 20 high with a pitch of 5 gets 12 lines each way,
        // reaching 27.5 from the middle where 27 is needed.
        var (reach, run) = (face.Height * 0.7f, (int)((face.Width + face.Height * 0.7f) / pitch) + 2);
        foreach (var x in Row(run, pitch, face.MidX))
        {
            brush.Line(x - reach / 2, face.Top, x + reach / 2, face.Bottom, 0.35f, given ?? Groove);
            brush.Line(x + reach / 2, face.Top, x - reach / 2, face.Bottom, 0.35f, given ?? Groove);
        }
    }

    private void Bricks(float course, SKRect face, SKColor? given)
    {
        // Every course starts at a random distance left of the face, which keeps the upright
        // joints from lining up. The course height is the step of both loops and must be above
        // zero.
        for (var level = face.Top; level < face.Bottom; level += course)
        for (var x = face.Left - Dice.Between(0, course * 2); x < face.Right; x += course * 2)
            Mark(Box(x, level, course * 1.85f, course * 0.85f), (given ?? Groove).Faded(Dice.Between(0, 0.6f)));
    }

    private void Specks(int count, float size, SKRect face, SKColor? given)
    {
        for (var i = 0; i < count; i++)
        {
            var (x, level) = (Dice.Between(face.Left, face.Right), Dice.Between(face.Top, face.Bottom));
            // A speck near the edge may reach over it; the clip set in Decorate trims it.
            brush.Disc(x, level, size * Dice.Between(0.3f, 0.6f), given ?? Groove);
        }
    }
}
