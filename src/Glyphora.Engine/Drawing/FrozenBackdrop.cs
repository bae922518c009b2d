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
    private List<Stroke> held = [];
    private List<Stroke> lastSeen = [];
    private SKImage? copy;

    /// <summary>How many of the frame's first strokes the copy stands for; none without a copy.</summary>
    public int Count { get; private set; }

    /// <summary>How many copies have been made, for as long as the game runs.</summary>
    internal static int Copies { get; private set; }

    /// <summary>The copy for this frame's strokes, made with <paramref name="paint"/> if need be; null if none.</summary>
    public SKImage? Image(List<Stroke> strokes, Viewport viewport, Action<SKCanvas, int> paint)
    {
        Count = 0;
        var count = strokes.FindIndex(static stroke => stroke.Graphic.FreezesWhatIsBehind);
        if (count <= 0)
        {
            Drop();
            lastSeen.Clear();
            return null;
        }
        var behind = CollectionsMarshal.AsSpan(strokes)[..count];
        if (
            copy is not null
            && (copy.Width != viewport.Width || copy.Height != viewport.Height || !behind.SequenceEqual(Span(held)))
        )
            Drop();
        if (copy is null)
        {
            if (!behind.SequenceEqual(Span(lastSeen)))
            {
                lastSeen.Clear();
                lastSeen.AddRange(behind);
                return null;
            }
            var info = new SKImageInfo(
                viewport.Width,
                viewport.Height,
                SKImageInfo.PlatformColorType,
                SKAlphaType.Opaque
            );
            using (var surface = SKSurface.Create(info))
            {
                paint(surface.Canvas, count);
                copy = surface.Snapshot();
            }
            Copies++;
            (held, lastSeen) = (lastSeen, held);
            lastSeen.Clear();
        }
        Count = count;
        return copy;
    }

    private void Drop()
    {
        copy?.Dispose();
        copy = null;
        held.Clear();
    }

    private static ReadOnlySpan<Stroke> Span(List<Stroke> list) => CollectionsMarshal.AsSpan(list);
}
