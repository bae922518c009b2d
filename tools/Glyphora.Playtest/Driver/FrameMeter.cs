/*
 * Times a stage's update and draw together on an off-screen surface of the viewport's size at
 * construction. Each Measure adds a sample, and Take turns those since the previous Take into a
 * FrameStats.
 */
using System.Diagnostics;
using Glyphora.Engine;
using SkiaSharp;

namespace Glyphora.Playtest;

/// <summary>Plays frames at their dearest, an update and a full draw, and keeps what each cost.</summary>
public sealed class FrameMeter(Stage stage) : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(stage.Viewport.Width, stage.Viewport.Height));
    private readonly List<double> milliseconds = [];
    private long allocated;

    public void Measure(float seconds)
    {
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        stage.Step(seconds);
        stage.Draw(surface.Canvas);
        var elapsed = Stopwatch.GetElapsedTime(start);
        // Counts this thread's allocations only; the sample is added afterwards, so the list's own
        // growth stays out.
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        milliseconds.Add(elapsed.TotalMilliseconds);
    }

    /// <summary>Sums up the frames so far and starts again.</summary>
    public FrameStats Take()
    {
        // At picks by rank, so the times must be in ascending order.
        milliseconds.Sort();
        var frames = milliseconds.Count;
        var stats = new FrameStats(
            frames,
            At(0.5),
            At(0.99),
            At(1),
            allocated / Math.Max(frames, 1),
            Environment.WorkingSet
        );
        milliseconds.Clear();
        allocated = 0;
        return stats;

        // Nearest rank: of 150 frames, 0.99 gives 148.5, rounded up to 149, index 148. No frames
        // give 0.
        double At(double share) => frames == 0 ? 0 : milliseconds[(int)Math.Ceiling(share * frames) - 1];
    }

    public void Dispose() => surface.Dispose();
}
