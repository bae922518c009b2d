/*
 * Carries out the steps of a drawing one by one on a canvas whose y axis points up.
 * Sketchbook.Draw makes a pen, calls Follow for each statement in order, and reads Bounds and
 * IsFixed at the end. Steps affect one another through the pen's state: its places, its colour,
 * the turn and the shapes in last. The order of the statements therefore matters, and whatever
 * draws must also call Grow or Remember if it is to count towards the bounds.
 */
using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>Follows the steps of one drawing. This part moves the pen and draws free shapes.</summary>
internal sealed partial class Pen(Brush brush, bool lampsLit)
{
    /// <summary>
    /// Numbers read with s[i] are required and fail if missing, while s.Or gives a default. For
    /// example, "pair 12 5 3" places the pen at -9 and 15, at height 5.
    /// </summary>
    private static readonly Dictionary<string, Action<Pen, Statement>> Verbs = new()
    {
        ["ledge"] = (pen, s) => pen.Ledge(s[0], s.Or(1, 1.1f)),
        ["fixed"] = (pen, _) => pen.IsFixed = true,
        ["at"] = (pen, s) => pen.MoveTo([s[0]], s.Or(1, 0)),
        ["pair"] = (pen, s) => pen.MoveTo([s.Or(2, 0) - s[0], s.Or(2, 0) + s[0]], s.Or(1, 0)),
        ["row"] = (pen, s) => pen.MoveTo([.. Row((int)s[0], s[1], s.Or(3, 0))], s.Or(2, 0)),
        ["up"] = (pen, s) => pen.y += s[0],
        ["lean"] = (pen, s) => pen.Lean(s[0]),
        ["with"] = (pen, s) => pen.Include(s.Name),
        ["path"] = (pen, s) => pen.Flat(s.Path),
        ["sym"] = (pen, s) => pen.Symmetric(s.Path),
        ["both"] = (pen, s) => pen.Flat(Mirrored(s.Path)),
        ["blob"] = (pen, s) => pen.Flat(Shapes.Blob(s.Points)),
        ["oval"] = (pen, s) => pen.Flat(Shapes.Oval(s[0], s[1], s[2], s.Or(3, s[2]))),
        ["line"] = (pen, s) => pen.Line(s.Path, s[0]),
        ["lines"] = (pen, s) => pen.Lines(s.Path, s[0]),
        ["glyph"] = (pen, s) => pen.Glyph(s.Name, s.Or(0, 3.6f)),
        ["eye"] = (pen, s) => pen.Eye(s[0], s[1], s[2]),
        ["use"] = (pen, s) => pen.Use(s.Name, s[0], s[1], s[2]),
        ["strew"] = (pen, s) => pen.Strew(s),
        ["tiers"] = (pen, s) => pen.Tiers(s),
        ["steps"] = (pen, s) => pen.Steps(s),
        ["span"] = (pen, s) => pen.Span(s[0], s[1], s[2], s[3], s[4]),
        ["fan"] = (pen, s) => pen.Fan(s),
        ["peak"] = (pen, s) => pen.Peak(s.Points),
        ["rock"] = (pen, s) => pen.Rock(s.Points),
        ["fall"] = (pen, s) => pen.Fall(s[0], s[1], s[2], s.Or(3, 0)),
        ["puff"] = (pen, s) => pen.Puff(s[0], s[1], s[2], s.Or(3, s[2])),
        ["glow"] = (pen, s) => pen.Glow(s[0], s[1], s[2]),
    };

    private float[] xs = [0];
    private float y;
    /// <summary>
    /// Stays in force until a step other than a detail names another colour, including across
    /// drawings pulled in by Include.
    /// </summary>
    private SKColor colour = SKColors.Gray;

    /// <summary>What the last solid step drew, at each place of the pen; details go on these.</summary>
    private List<SKPath> last = [];
    /// <summary>
    /// Repeats the canvas rotation, because shapes are measured before the canvas turns them.
    /// </summary>
    private SKMatrix turn = SKMatrix.Identity;

    public SKRect Bounds { get; private set; }

    public bool IsFixed { get; private set; }

    private SKCanvas Canvas => brush.Canvas;

    private Dice Dice => brush.Dice;

    public void Follow(Statement step)
    {
        // A colour name stands for a palette, and one of its shades is picked anew for each step
        // that names it.
        SKColor? given = step.Colour is { } name ? Dice.Pick(Palettes.Get(name)) : null;
        // Details are tried first and return early, before the pen's colour is changed.
        if (Details.TryGetValue(step.Verb, out var detail))
        {
            Decorate(detail, step, given);
            return;
        }
        colour = given ?? colour;
        if (Blocks.TryGetValue(step.Verb, out var outline))
            Stack(outline(step));
        else if (Verbs.TryGetValue(step.Verb, out var verb))
            verb(this, step);
        else
            throw step.Fault("has an unknown colour or verb");
    }

    /// <summary>
    /// Places are spread evenly about the middle: 4 with a step of 10 around 0 gives -15, -5, 5 and
    /// 15. A count of 0 gives none.
    /// </summary>
    private static IEnumerable<float> Row(int count, float step, float middle) =>
        Enumerable.Range(0, count).Select(i => middle + (i - (count - 1) / 2f) * step);

    /// <summary>
    /// The mirrored half is moved 0.01 to the right so that it overlaps a half drawn right of x =
    /// 0, and the union has no seam along the axis.
    /// </summary>
    private static SKPath Mirrored(SKPath half) => Shapes.Union([half, half.Scaled(-1, 1).Moved(0.01f, 0)]);

    private void MoveTo(float[] places, float height) => (xs, y) = (places, height);

    /// <summary>
    /// Follows the other drawing with this same pen, so colour, places and turn carry over both
    /// ways, unlike Use, which draws with a separate pen. A drawing must not include itself, even
    /// through others.
    /// </summary>
    private void Include(string name)
    {
        foreach (var text in Sketchbook.Statements(Sketchbook.Source(name)))
            Follow(new Statement(text));
    }

    private void Grow(SKRect area)
    {
        area = turn.MapRect(area);
        // The first area replaces the empty bounds, since a union would pull the origin in.
        Bounds = Bounds.IsEmpty ? area : SKRect.Union(Bounds, area);
    }

    /// <summary>Turns what follows, and keeps the bounds true to where it lands.</summary>
    private void Lean(float degrees)
    {
        Canvas.RotateDegrees(-degrees);
        // PreConcat applies the newest turn first, as the canvas does, so leans add up. The minus
        // sign makes positive degrees tip the top to the right.
        turn = turn.PreConcat(SKMatrix.CreateRotationDegrees(-degrees));
    }

    private void Remember(params List<SKPath> shapes)
    {
        last = shapes;
        // Slopes belong to the previous solid, so a shape must be remembered before its own slopes
        // are added.
        shadedSlopes.Clear();
        shapes.ForEach(shape => Grow(shape.TightBounds));
    }

    /// <summary>
    /// The shape is drawn at the coordinates written in the step; the pen's places and height are
    /// not applied.
    /// </summary>
    private void Flat(SKPath shape)
    {
        brush.Fill(shape, colour);
        Remember(shape);
    }

    private void Symmetric(SKPath half)
    {
        var whole = Mirrored(half);
        Solid(whole);
        Remember(whole);
    }

    private void Line(SKPath line, float width)
    {
        brush.Stroke(line, width, colour);
        // Half the stroke lies outside the path on each side. A line is not remembered, so later
        // details still go on the solid before it.
        Grow(SKRect.Inflate(line.TightBounds, width / 2, width / 2));
    }

    private void Lines(SKPath line, float width)
    {
        Line(line, width);
        Line(line.Scaled(-1, 1), width);
    }

    /// <summary>The darker outline also closes the gaps that a glyph leaves between its parts.</summary>
    private void Glyph(string name, float outline)
    {
        var glyph = Icons.Glyph(name);
        if (outline > 0)
            brush.Stroke(glyph, outline, colour.Darker(0.5f));
        Flat(glyph);
    }

    private void Eye(float x, float height, float size)
    {
        brush.Disc(x, height, size / 2, Colours.Shadow);
        brush.Disc(x - size * 0.15f, height + size * 0.17f, size * 0.15f, SKColors.White);
    }

    /// <summary>Stands another drawing or an illustration at a point; a negative height mirrors it.</summary>
    private void Use(string name, float x, float ground, float height)
    {
        var figure = Sketchbook.Draw(name, Dice, lampsLit);
        var scale = height / figure.Bounds.Height;
        using (brush.At(x, ground))
        {
            // Finished figures are recorded with y pointing down, so the pen's upward axis is
            // flipped back before one is placed.
            Canvas.Scale(1, -1);
            figure.Stand(brush, 0, 0, scale);
        }
        // Scale and height may be negative, but the bounds need positive sizes.
        var width = figure.Bounds.Width * Math.Abs(scale);
        Grow(SKRect.Create(x - width / 2, ground, width, Math.Abs(height)));
    }

    private void Strew(Statement s)
    {
        for (var i = 0; i < s[0]; i++)
        {
            // Runs from 0 at the first point to 1 at the second. A single item gets 0 and stands
            // at the first, as the divisor is never below 1.
            var share = i / Math.Max(1, s[0] - 1);
            var (x, ground) = (float.Lerp(s[1], s[3], share), float.Lerp(s[2], s[4], share));
            Use(s.Name, x + Dice.Spread(1), ground + Dice.Spread(0.8f), s[5] * Dice.Between(0.8f, 1.2f));
        }
    }

    /// <summary>Leaves, petals or spokes spreading from a point between two angles.</summary>
    private void Fan(Statement s)
    {
        var (x, height, count, length) = (s[0], s[1], (int)s[2], s[3]);
        for (var i = 0; i < count; i++)
        {
            // Both end angles are used: 5 leaves between the default 20 and 160 stand at 20, 55,
            // 90, 125 and 160. A single leaf takes the first angle.
            var degrees = float.Lerp(s.Or(5, 20), s.Or(6, 160), i / Math.Max(1f, count - 1));
            using (brush.At(x, height, degrees))
                brush.Fill(Shapes.Leaf(length, s[4]), colour.Darker(i % 2 * 0.14f));
            var tip = Shapes.Polar(float.DegreesToRadians(degrees), length);
            // A tip left of or below the start gives a negative size, which Standardized turns
            // into a proper rectangle. The width of the leaf is not counted.
            Grow(SKRect.Create(x, height, tip.X, tip.Y).Standardized);
        }
    }
}
