using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>
/// Surfaces to paint a copy into, kept by size. Making one costs its wrappers and its pixels every time, and a long
/// game comes back to the same few sizes; a snapshot keeps its pixels when the surface is painted again. The least
/// recently lent go first, so that a game that shows many sizes keeps only a few. Safe on any thread: a lent surface
/// belongs to its borrower until it comes back.
/// </summary>
internal static class Surfaces
{
    private const int MostKept = 8;
    private const long MostBytes = 16 << 20;
    private const long MostBytesEach = 4 << 20;

    private static readonly Lock Gate = new();

    // The least recently returned first.
    private static readonly List<(SKImageInfo Info, SKSurface Surface)> Kept = [];
    private static long keptBytes;

    /// <summary>A clear surface of that size and kind, to be disposed of (given back) when painted.</summary>
    public static Lent Lend(SKImageInfo info)
    {
        SKSurface? surface = null;
        lock (Gate)
        {
            for (var index = Kept.Count - 1; index >= 0; index--)
            {
                if (Kept[index].Info != info)
                    continue;
                surface = Kept[index].Surface;
                Kept.RemoveAt(index);
                keptBytes -= info.BytesSize64;
                break;
            }
        }
        surface ??= SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Save();
        return new Lent(info, surface);
    }

    private static void GiveBack(SKImageInfo info, SKSurface surface)
    {
        surface.Canvas.RestoreToCount(1);
        surface.Canvas.ResetMatrix();
        if (info.BytesSize64 > MostBytesEach)
        {
            surface.Dispose();
            return;
        }
        List<SKSurface>? dropped = null;
        lock (Gate)
        {
            Kept.Add((info, surface));
            keptBytes += info.BytesSize64;
            while (Kept.Count > MostKept || keptBytes > MostBytes)
            {
                (dropped ??= []).Add(Kept[0].Surface);
                keptBytes -= Kept[0].Info.BytesSize64;
                Kept.RemoveAt(0);
            }
        }
        dropped?.ForEach(static old => old.Dispose());
    }

    public readonly struct Lent(SKImageInfo info, SKSurface surface) : IDisposable
    {
        public SKCanvas Canvas => surface.Canvas;

        public SKSurface Surface => surface;

        public SKImage Snapshot() => surface.Snapshot();

        public void Dispose() => GiveBack(info, surface);
    }
}
