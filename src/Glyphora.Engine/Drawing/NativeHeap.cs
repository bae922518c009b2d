using System.Runtime.InteropServices;

namespace Glyphora.Engine;

/// <summary>The C library's heap, where pixels live.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int LargeBlock = 4 << 20;

    /// <summary>
    /// Left to itself, Linux's allocator keeps a freed photograph's memory for every thread that ever decoded one,
    /// which comes to 80 MB after a few dozen cards.
    /// </summary>
    public static void GiveLargeBlocksBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;
        var setOption = Marshal.GetDelegateForFunctionPointer<SetOption>(address);
        setOption(MapThreshold, LargeBlock);
        setOption(TrimThreshold, LargeBlock);
    }

    private delegate int SetOption(int option, int value);
}
