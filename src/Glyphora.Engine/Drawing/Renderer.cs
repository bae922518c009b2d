using System.Numerics;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>
/// Flattens the scene into a list of strokes and paints them. Comparing the list with the last frame's tells which
/// pixels changed, so a pulsing button costs only its own place.
/// </summary>
internal sealed class Renderer(Stage stage)
{
    private static readonly SKColor Window = new(0x14, 0x1b, 0x36);

    private readonly SceneWalk walk = new();
    private readonly Stamps stamps = new();
    private List<Stroke> strokes = [];
    private List<Stroke> previous = [];

    // The solid parts of large graphics, and where they come in the list: what lies partly behind one is painted
    // only around it.
    private readonly List<(Graphic Graphic, SKRect Pixels)> covers = [];
    private readonly List<(int Index, SKRect Pixels)> coversInOrder = [];
    private readonly FrozenBackdrop behind = new();
    private Action<SKCanvas, int>? paintBehind;
    private Viewport viewport;

    public SKRectI Draw(SKCanvas canvas, bool onlyChanges)
    {
        onlyChanges &= viewport == stage.Viewport;
        viewport = stage.Viewport;
        var window = SKRect.Create(viewport.Width, viewport.Height);
        Flatten(window);
        stamps.KeepOnly(strokes);
        var damage = SKRectI.Ceiling(onlyChanges ? Damage() : window, outwards: true);
        if (damage.IsEmpty)
            return damage;

        OrderCovers();
        var frozen = behind.Copy(strokes, viewport, paintBehind ??= PaintBehind);
        var outer = canvas.Save();
        canvas.ClipRect(damage);
        var cleared = canvas.Save();
        ClipOutCovers(canvas, behind.Count - 1, damage);
        if (frozen is null)
            canvas.Clear(Window);
        else
            canvas.DrawImage(frozen, 0, 0, SKSamplingOptions.Default, null);
        canvas.RestoreToCount(cleared);
        for (var i = frozen is null ? 0 : behind.Count; i < strokes.Count; i++)
        {
            var stroke = strokes[i];
            if (!stroke.Pixels.IntersectsWith(damage))
                continue;
            var state = canvas.Save();
            canvas.ClipRect(stroke.Pixels);
            ClipOutCovers(canvas, i, stroke.Pixels);
            stage.Guard(static job => job.stamps.Paint(job.canvas, job.stroke), (stamps, stroke, canvas));
            canvas.RestoreToCount(state);
        }
        canvas.RestoreToCount(outer);
        return damage;
    }

    // Into a copy of the whole window, with nothing in front of it cut out: that may move.
    private void PaintBehind(SKCanvas canvas, int count)
    {
        canvas.Clear(Window);
        for (var i = 0; i < count; i++)
        {
            var state = canvas.Save();
            canvas.ClipRect(strokes[i].Pixels);
            foreach (var (coverIndex, pixels) in coversInOrder)
                if (coverIndex > i && coverIndex < count && pixels.IntersectsWith(strokes[i].Pixels))
                    canvas.ClipRect(pixels, SKClipOperation.Difference);
            stage.Guard(static job => job.stamps.Paint(job.canvas, job.stroke), (stamps, stroke: strokes[i], canvas));
            canvas.RestoreToCount(state);
        }
    }

    private void Flatten(SKRect window)
    {
        (strokes, previous) = (previous, strokes);
        strokes.Clear();
        covers.Clear();
        var toPixels = viewport.WorldToPixels;
        foreach (var placed in walk.InDrawingOrder(stage.Root))
        {
            var components = placed.Node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic { Enabled: true } graphic)
                    continue;
                var opacity = Math.Min(placed.Alpha * graphic.Alpha, 1);
                if (opacity < 1 / 255f)
                    continue;
                var rect = placed.Node.Rect;
                var matrix = new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * placed.World * toPixels;
                var extent = Pixels(RectOf(graphic.Bounds), matrix);
                extent = SKRectI.Ceiling(SKRect.Inflate(extent, 1, 1), outwards: true);
                var pixels = SKRect.Intersect(
                    extent,
                    placed.Clip is { } clip ? SKRectI.Round(Pixels(clip, toPixels)) : window
                );
                if (opacity == 1 && matrix is { M12: 0, M21: 0 } && graphic.SolidArea is { IsEmpty: false } solid)
                {
                    var cover = DropBehind(SKRect.Intersect(Pixels(RectOf(solid), matrix), pixels), window);
                    if (!cover.IsEmpty)
                        covers.Add((graphic, InsideEdges(cover, window)));
                }
                if (pixels.IntersectsWith(window) && matrix.GetDeterminant() != 0)
                    strokes.Add(new Stroke(graphic, graphic.Revision, matrix, rect.Size, opacity, extent, pixels));
            }
        }
    }

    // Whatever lies between the lists' common beginning and common end has changed, moved, come or gone.
    private SKRect Damage()
    {
        var damage = SKRect.Empty;
        int first = 0,
            last = strokes.Count - 1,
            lastBefore = previous.Count - 1;
        for (; first <= last && first <= lastBefore && strokes[first].Graphic == previous[first].Graphic; first++)
            Compare(strokes[first], previous[first]);
        for (; last >= first && lastBefore >= first && strokes[last].Graphic == previous[lastBefore].Graphic; )
            Compare(strokes[last--], previous[lastBefore--]);
        for (var i = first; i <= last; i++)
            Include(strokes[i]);
        for (var i = first; i <= lastBefore; i++)
            Include(previous[i]);
        return SKRect.Intersect(damage, SKRect.Create(viewport.Width, viewport.Height));

        void Compare(Stroke now, Stroke before)
        {
            if (now == before)
                return;
            Include(now);
            Include(before);
        }

        void Include(Stroke stroke) => damage = damage.IsEmpty ? stroke.Pixels : SKRect.Union(damage, stroke.Pixels);
    }

    // A page or a large panel spares what lies wholly behind it, animations included. Small covers are not worth the search.
    private SKRect DropBehind(SKRect cover, SKRect window)
    {
        if (cover.Width * cover.Height < window.Width * window.Height / 8)
            return SKRect.Empty;
        SKRect wholePixels = SKRectI.Floor(SKRect.Inflate(cover, 0.01f, 0.01f), inwards: true);
        // What a frozen shade holds stays in the list whole, or the copy would change as the cover moves.
        var kept = strokes.FindIndex(static stroke => stroke.Graphic.FreezesWhatIsBehind) + 1;
        for (var i = kept; i < strokes.Count; i++)
            if (!wholePixels.Contains(SKRect.Intersect(strokes[i].Pixels, window)))
                strokes[kept++] = strokes[i];
        strokes.RemoveRange(kept, strokes.Count - kept);
        return wholePixels;
    }

    // A cover's edges inside the window are painted under it anyway, since a picture copied pixel for pixel may land
    // half a pixel off its place; where it meets the window's edge there is nothing to show.
    private static SKRect InsideEdges(SKRect cover, SKRect window) =>
        new(
            cover.Left <= window.Left ? window.Left - 1 : cover.Left + 1,
            cover.Top <= window.Top ? window.Top - 1 : cover.Top + 1,
            cover.Right >= window.Right ? window.Right + 1 : cover.Right - 1,
            cover.Bottom >= window.Bottom ? window.Bottom + 1 : cover.Bottom - 1
        );

    // A cover may itself lie behind a later one and be gone from the list.
    private void OrderCovers()
    {
        coversInOrder.Clear();
        if (covers.Count == 0)
            return;
        for (var i = 0; i < strokes.Count; i++)
            foreach (var (graphic, pixels) in covers)
                if (strokes[i].Graphic == graphic)
                    coversInOrder.Add((i, pixels));
    }

    /// <summary>Keeps the paint of the stroke at that place in the list off the covers that come after it.</summary>
    private void ClipOutCovers(SKCanvas canvas, int index, SKRect area)
    {
        foreach (var (coverIndex, pixels) in coversInOrder)
            if (coverIndex > index && pixels.IntersectsWith(area))
                canvas.ClipRect(pixels, SKClipOperation.Difference);
    }

    private static Rect RectOf(SKRect area) => new(area.Left, area.Top, area.Width, area.Height);

    private static SKRect Pixels(Rect rect, Matrix3x2 matrix)
    {
        var (min, size) = rect.Transform(matrix);
        return SKRect.Create(min.X, min.Y, size.X, size.Y);
    }
}
