using SkiaSharp;

namespace Vantrel.Look;

/// <summary>Rays that turn slowly behind a prize.</summary>
public sealed class Sunburst : Graphic
{
    private const int Rays = 14;
    private const int Rings = 3;

    private static readonly SKPath Fan = BuildFan();

    public Sunburst(float size = 1200, Color? color = null)
    {
        Color = color ?? Color.Hex(0xfff0c0).WithAlpha(0.24f);
        Node.Sized(size);
    }

    public float DegreesPerSecond { get; init; } = 9;

    protected override void OnFrame()
    {
        if (DegreesPerSecond != 0)
            Invalidate();
    }

    // A few fans of different lengths thin the rays out towards their tips for a fraction of a gradient's cost.
    protected override void Paint(SKCanvas canvas, float opacity)
    {
        canvas.Translate(Area.MidX, Area.MidY);
        canvas.RotateDegrees((float)(Clock.Time * DegreesPerSecond % 360));
        canvas.Scale(Area.Width / 2);
        var paint = Fill(Color.WithAlpha(opacity / Rings));
        paint.IsAntialias = false; // Edges this faint need no smoothing, which is most of the cost.
        for (var ring = 0; ring < Rings; ring++)
        {
            canvas.DrawPath(Fan, paint);
            canvas.Scale(0.76f);
        }
    }

    private static SKPath BuildFan()
    {
        using var builder = new SKPathBuilder();
        for (var ray = 0; ray < Rays; ray++)
        {
            builder.MoveTo(0, 0);
            builder.ArcTo(new SKRect(-1, -1, 1, 1), ray * 360f / Rays, 180f / Rays, forceMoveTo: false);
            builder.Close();
        }
        return builder.Detach();
    }
}
