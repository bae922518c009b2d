using System.Runtime.InteropServices;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>
/// The copy of all that lies behind the first graphic that freezes it (see <see cref="Graphic.FreezesWhatIsBehind"/>):
/// one copy of the window's pixels a frame in place of a whole page. It is made once those strokes have looked the
/// same for two frames running, so that a page that keeps changing costs no copy a frame, and dropped as soon as one
/// of them changes, the window changes its size or nothing freezes any longer.
/// </summary>
internal sealed class FrozenBackdrop
{
    // Frames after which the copy's pixels are given back once nothing freezes.
    private const int KeptFrames = 600;

    private List<Stroke> held = [];
    private List<Stroke> lastSeen = [];

    // The copy is painted into the same pixels every time, which spares mapping new ones; its snapshot shares them
    // and is let go before they are painted again, so that they are never copied.
    private SKSurface? surface;
    private SKImage? snapshot;
    private SKImageInfo surfaceInfo;
    private bool isHeld;
    private int unused;

    /// <summary>How many of the frame's first strokes the copy stands for; none without a copy.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// The copy for this frame's strokes, made with <paramref name="paint"/> if need be; null if none. It is good
    /// until the next call.
    /// </summary>
    public SKImage? Copy(List<Stroke> strokes, Viewport viewport, Action<SKCanvas, int> paint)
    {
        Count = 0;
        var count = strokes.FindIndex(static stroke => stroke.Graphic.FreezesWhatIsBehind);
        if (count <= 0)
        {
            Drop();
            lastSeen.Clear();
            if (surface is not null && ++unused > KeptFrames)
                DisposeSurface();
            return null;
        }
        unused = 0;
        var behind = CollectionsMarshal.AsSpan(strokes)[..count];
        var info = new SKImageInfo(viewport.Width, viewport.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        if (surface is not null && info != surfaceInfo)
            DisposeSurface();
        if (isHeld && !behind.SequenceEqual(Span(held)))
            Drop();
        if (!isHeld)
        {
            if (!behind.SequenceEqual(Span(lastSeen)))
            {
                lastSeen.Clear();
                lastSeen.AddRange(behind);
                return null;
            }
            surface ??= SKSurface.Create(surfaceInfo = info);
            var state = surface.Canvas.Save();
            paint(surface.Canvas, count);
            surface.Canvas.RestoreToCount(state);
            snapshot = surface.Snapshot();
            isHeld = true;
            (held, lastSeen) = (lastSeen, held);
            lastSeen.Clear();
        }
        Count = count;
        return snapshot;
    }

    private void Drop()
    {
        isHeld = false;
        held.Clear();
        snapshot?.Dispose();
        snapshot = null;
    }

    private void DisposeSurface()
    {
        Drop();
        surface?.Dispose();
        surface = null;
        unused = 0;
    }

    private static ReadOnlySpan<Stroke> Span(List<Stroke> list) => CollectionsMarshal.AsSpan(list);
}
