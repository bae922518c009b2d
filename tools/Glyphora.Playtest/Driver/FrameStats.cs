namespace Glyphora.Playtest;

/// <summary>What a run of frames cost. Times are in milliseconds; the memory is the whole process's, in bytes.</summary>
public sealed record FrameStats(int Frames, double Median, double P99, double Worst, long BytesPerFrame, long Memory)
{
    public override string ToString() =>
        FormattableString.Invariant(
            $"{Frames} frames: median {Median:0.00} ms, p99 {P99:0.00} ms, worst {Worst:0.00} ms; {BytesPerFrame} bytes a frame; memory {Memory >> 20} MB"
        );
}
