using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>Outlines to fill or stroke.</summary>
internal static class Shapes
{
    /// <summary>An outline in SVG path notation.</summary>
    public static SKPath Trace(FormattableString data) => Parse(FormattableString.Invariant(data));

    public static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new ContentException($"\"{data}\" is not an SVG path.");

    public static SKPath Box(SKRect area, float rounding = 0) =>
        Build(path => path.AddRoundRect(area.Standardized, rounding, rounding));

    public static SKPath Box(float x, float y, float width, float height, float rounding = 0) =>
        Box(SKRect.Create(x, y, width, height), rounding);

    public static SKPath Oval(float x, float y, float width, float height) =>
        Build(path => path.AddOval(SKRect.Create(x - width / 2, y - height / 2, width, height)));

    public static SKPath Circle(float x, float y, float radius) => Oval(x, y, radius * 2, radius * 2);

    public static SKPath Polygon(IEnumerable<SKPoint> points) => Build(path => path.AddPoly([.. points], true));

    public static SKPath Polyline(IEnumerable<SKPoint> points) => Build(path => path.AddPoly([.. points], false));

    /// <summary>A closed curve that passes smoothly through the points.</summary>
    public static SKPath Blob(IReadOnlyList<SKPoint> points) =>
        Build(path =>
        {
            SKPoint Point(int i) => points[(i + points.Count) % points.Count];
            SKPoint Heading(int i) => (Point(i + 1) - Point(i - 1)).Times(1 / 6f);
            path.MoveTo(points[0]);
            for (var i = 0; i < points.Count; i++)
                path.CubicTo(Point(i) + Heading(i), Point(i + 1) - Heading(i + 1), Point(i + 1));
            path.Close();
        });

    /// <summary>A closed outline round the origin, given its radius at each angle.</summary>
    public static SKPath Radial(int corners, Func<float, float> radius) =>
        Polygon(Steps(0, MathF.Tau, corners).Select(angle => Polar(angle, radius(angle))));

    public static SKPath Star(int points, float outer, float inner) =>
        Polygon(
            Enumerable
                .Range(0, points * 2)
                .Select(i => Polar(MathF.PI * (i / (float)points - 0.5f), i % 2 == 0 ? outer : inner))
        );

    /// <summary>A pointed leaf that grows from the origin along the x axis.</summary>
    public static SKPath Leaf(float length, float width) =>
        Trace($"M0 0Q{length * 0.45f} {width} {length} 0Q{length * 0.45f} {-width} 0 0Z");

    /// <summary>A line across the whole card, given its height at each x.</summary>
    public static IEnumerable<SKPoint> Across(Func<float, float> y) =>
        Steps(-4, Easel.Width + 4, 216).Select(x => new SKPoint(x, y(x)));

    /// <summary>All of the card that lies below such a line.</summary>
    public static SKPath Below(Func<float, float> y) =>
        Polygon([.. Across(y), new(Easel.Width + 4, Easel.Height + 4), new(-4, Easel.Height + 4)]);

    /// <summary>Evenly spaced values that start at the first and stop short of the last.</summary>
    public static IEnumerable<float> Steps(float from, float to, int count) =>
        Enumerable.Range(0, count).Select(i => from + (to - from) * i / count);

    /// <summary>The points of a grid that covers the card with a cell to spare; odd rows may be shifted.</summary>
    public static IEnumerable<SKPoint> Grid(float across, float down, float shift = 0) =>
        from row in Enumerable.Range(-1, (int)(Easel.Height / down) + 4)
        from column in Enumerable.Range(-1, (int)(Easel.Width / across) + 3)
        select new SKPoint((column + (row & 1) * shift) * across, row * down);

    public static SKPoint Polar(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);

    public static SKPoint Times(this SKPoint point, float factor) => new(point.X * factor, point.Y * factor);

    public static SKPath Moved(this SKPath shape, float x, float y) => shape.Mapped(SKMatrix.CreateTranslation(x, y));

    public static SKPath Scaled(this SKPath shape, float x, float y) => shape.Mapped(SKMatrix.CreateScale(x, y));

    public static SKPath Union(IEnumerable<SKPath> shapes) =>
        shapes.Aggregate((all, next) => all.Op(next, SKPathOp.Union) ?? all);

    private static SKPath Mapped(this SKPath shape, SKMatrix matrix)
    {
        var copy = new SKPath(shape);
        copy.Transform(matrix);
        return copy;
    }

    private static SKPath Build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return builder.Detach();
    }
}
