/*
 * Keeps its own copy of the points, which SetPoints replaces, calling Invalidate only if they
 * differ; Bounds and Paint both map them through OnPaper.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>A line with round joints through points given relative to the node's pivot.</summary>
public sealed class PolyLine : Graphic
{
    private readonly List<Vector2> points = [];

    public IReadOnlyList<Vector2> Points => points;

    public float Thickness
    {
        get;
        set => Change(ref field, value);
    } = 20;

    protected internal override SKRect Bounds
    {
        get
        {
            // Starts from the first point's square, since a union with the empty rectangle would
            // stretch the bounds to the paper's origin.
            var bounds = points.Count == 0 ? SKRect.Empty : Around(points[0]);
            foreach (var point in points)
                bounds.Union(Around(point));
            return bounds;
        }
    }

    public void SetPoints(params ReadOnlySpan<Vector2> newPoints)
    {
        if (newPoints.SequenceEqual(CollectionsMarshal.AsSpan(points)))
            return;
        points.Clear();
        points.AddRange(newPoints);
        Invalidate();
    }

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        FadeAsOne(canvas, opacity);
        // Segments overlap at the joints, so each is drawn at full alpha and opacity goes to
        // FadeAsOne; fading them singly would make the joints show.
        var paint = Stroke(Color.WithAlpha(1), Thickness);
        for (var i = 1; i < points.Count; i++)
            canvas.DrawLine(OnPaper(points[i - 1]), OnPaper(points[i]), paint);
    }

    /// <summary>
    /// Thickness goes on every side: 20 gives a 40 by 40 square.
    /// </summary>
    private SKRect Around(Vector2 point) =>
        SKRect.Inflate(SKRect.Create(OnPaper(point), SKSize.Empty), Thickness, Thickness);
}
