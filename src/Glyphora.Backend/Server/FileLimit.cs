using System.Runtime.InteropServices;

namespace Glyphora.Backend;

/// <summary>
/// The process's limit on open files, which every connection takes one of. Past it, nothing that needs a file works,
/// so the server keeps its connections well below it.
/// </summary>
public static class FileLimit
{
    // Left, beside what is open when the server starts (some 200 files, most of them the program's own libraries), for
    // the database's files, a library loaded late, the log and a connection that is being refused. Past the limit the
    // runtime cannot load what it needs, and the process ends.
    private const int Reserve = 128;

    /// <summary>Raises the soft limit to the hard one, as far as the system lets it; elsewhere it does nothing.</summary>
    public static void Raise()
    {
        if (Get() is not { } limit || limit.Soft >= limit.Hard)
            return;
        var wanted = limit with { Soft = limit.Hard };
        // macOS refuses more than its own ceiling even under an unlimited hard limit.
        if (!Set(wanted) && OperatingSystem.IsMacOS())
            Set(limit with { Soft = Math.Max(limit.Soft, 10240) });
    }

    /// <summary>How many connections the server holds at most; unbounded where the system has no such limit.</summary>
    public static int Connections() =>
        Get() is { } limit
            ? (int)Math.Clamp((long)Math.Min(limit.Soft, int.MaxValue) - Reserve, 32, 1_000_000)
            : 1_000_000;

    private static bool IsPosix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static int Resource => OperatingSystem.IsMacOS() ? 8 : 7;

    private static Limit? Get()
    {
        try
        {
            return IsPosix && getrlimit(Resource, out var limit) == 0 ? limit : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool Set(Limit limit)
    {
        try
        {
            return setrlimit(Resource, ref limit) == 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Soft, ulong Hard);

    [DllImport("libc")]
    private static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc")]
    private static extern int setrlimit(int resource, ref Limit limit);
}
