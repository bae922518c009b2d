using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>
/// Copying pixels is some twenty times cheaper than a gradient, a tint or a turned picture. So a costly graphic that
/// has kept its look for a few draws is painted once more, into a stamp, and copied from then on, also while it slides
/// or fades.
/// </summary>
internal sealed class Stamps
{
    private const int DrawsBeforeStamping = 3;
    private const int MostPixels = 1 << 20;

    private static readonly SKPaint Fading = new();

    private readonly Dictionary<Graphic, Stamp> stamps = [];
    private long draw;

    public void Paint(SKCanvas canvas, in Stroke stroke)
    {
        if (StampOf(stroke) is not { Image: { } image } stamp)
        {
            stroke.Paint(canvas, stroke.Opacity);
            return;
        }
        var moved = stroke.Matrix.Translation - stamp.Stroke.Matrix.Translation;
        var (left, top) = (
            stamp.Stroke.Extent.Left + MathF.Round(moved.X),
            stamp.Stroke.Extent.Top + MathF.Round(moved.Y)
        );
        Fading.Color = Color.White.WithAlpha(stroke.Opacity);
        canvas.DrawImage(image, left, top, SKSamplingOptions.Default, Fading);
    }

    /// <summary>Drops the stamps of graphics that have left the screen.</summary>
    public void KeepOnly(List<Stroke> strokes)
    {
        draw++;
        foreach (var stroke in strokes)
            stamps.GetValueOrDefault(stroke.Graphic)?.LastSeen = draw;
        foreach (var (graphic, stamp) in stamps)
        {
            if (stamp.LastSeen == draw)
                continue;
            stamp.Image?.Dispose();
            stamps.Remove(graphic);
        }
    }

    private Stamp? StampOf(in Stroke stroke)
    {
        var isTurned = stroke.Matrix.M12 != 0;
        if (!stroke.Graphic.IsCostly(isTurned) || stroke.Extent.Width * stroke.Extent.Height > MostPixels)
            return null;
        if (!stamps.TryGetValue(stroke.Graphic, out var stamp))
            stamps[stroke.Graphic] = stamp = new Stamp();
        if (!stroke.LooksLike(stamp.Stroke))
        {
            stamp.Image?.Dispose();
            (stamp.Stroke, stamp.Image, stamp.Draws) = (stroke, null, 0);
        }
        if (stamp.Image is null && ++stamp.Draws > DrawsBeforeStamping)
            (stamp.Stroke, stamp.Image) = (stroke, Render(stroke));
        return stamp;
    }

    private static SKImage Render(in Stroke stroke)
    {
        using var surface = Surfaces.Lend(new SKImageInfo((int)stroke.Extent.Width, (int)stroke.Extent.Height));
        surface.Canvas.Translate(-stroke.Extent.Left, -stroke.Extent.Top);
        stroke.Paint(surface.Canvas, opacity: 1);
        return surface.Snapshot();
    }

    private sealed class Stamp
    {
        public Stroke Stroke { get; set; }
        public SKImage? Image { get; set; }
        public int Draws { get; set; }
        public long LastSeen { get; set; }
    }
}
