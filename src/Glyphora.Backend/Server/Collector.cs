using System.Collections;
using System.Reflection;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Glyphora.Backend;

/// <summary>
/// The collector of memory that a served backend runs with. Thousands of connections each keep state that lives as
/// long as they do and takes new objects with every message, so a collection of the young generations spends most of
/// its time looking over the old objects that point to new ones. One thread did that for the whole server, which
/// stopped for 30 to 90 ms several times a second at 3,200 matches; the server's collector does it on a few threads at
/// once, and less often. The game keeps the collector it has, which a window of its own suits better.
/// </summary>
public static class Collector
{
    // Set in the program's own new start, so that a system that will not give it the server's collector is not asked
    // again and again.
    private const string Asked = "GLYPHORA_SERVER_COLLECTOR";

    // The server's collector as it comes: it adds heaps, and threads that collect on them, as the load grows, and gives
    // them back when it falls. A fixed count of four collected seldom and for long, 109 ms a time, which cost 1,600
    // matches their budget; the one that adapts kept it, and kept 3,200 from falling behind.
    private const string ServerCollector = "DOTNET_gcServer=1";

    // It adds heaps once it spends more than this share of its time, in percent, collecting. With its own it was still
    // on three of them for much of a run of 3,200 matches in half the runs, each pause of the young generations 60 to 80
    // ms; with 1 it took five to eleven sooner, and the cells kept their budget in eight runs of eight, where they kept
    // it in nine of seventeen without. It took no more memory or processor time.
    private const string CollectingShare = "DOTNET_GCDTargetTCP=1";

    // And it lets the young generation of each heap take at most this many bytes before it collects them. Its own let
    // it grow to some 40 MB a heap at 3,200 matches, and a collection then moved 12 to 17 MB of new cells, 39 to 83 ms
    // a time at the median. With 8 MB it collects two or three times as often, for 15 to 23 ms; the cells kept their
    // budget in ten runs of ten, where they kept it in four of six without, and the server took less memory. The name
    // is the runtime's, capital G and all: it ignores one spelt otherwise.
    private const string YoungBudget = "DOTNET_GCGen0MaxBudget=0x800000";

    /// <summary>
    /// Starts the program again in place, the same process with the same arguments, with the server's collector; it
    /// returns only if the program goes on as it is: it has that collector already, its environment chooses one of its
    /// own, or the system has no such start (Windows).
    /// </summary>
    public static void UseServerCollector()
    {
        if (
            GCSettings.IsServerGC
            || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            || Environment.GetEnvironmentVariable(Asked) is not null
            || IsChosenAlready()
        )
            return;
        // Only the program itself is started again: not a host that runs it, whose arguments are others.
        if (
            Environment.ProcessPath is not { } program
            || Path.GetFileNameWithoutExtension(program) != Assembly.GetEntryAssembly()?.GetName().Name
        )
            return;
        string?[] arguments = [program, .. Environment.GetCommandLineArgs()[1..], null];
        List<string?> environment = [];
        foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
            environment.Add($"{variable.Key}={variable.Value}");
        environment.Add(ServerCollector);
        environment.Add(CollectingShare);
        environment.Add(YoungBudget);
        environment.Add($"{Asked}=1");
        environment.Add(null);
        try
        {
            LeaveTheToolsSocket();
            execve(program, arguments, [.. environment]);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>
    /// The runtime's tools of diagnosis reach a process by a socket named after it and its start, which the start in
    /// place has in common with the first. The first one's would stay behind, and the new start would find its name
    /// taken and go without, so that no trace or dump could be taken of a served backend.
    /// </summary>
    private static void LeaveTheToolsSocket()
    {
        foreach (
            var socket in Directory.EnumerateFiles(
                Path.GetTempPath(),
                $"dotnet-diagnostic-{Environment.ProcessId}-*-socket"
            )
        )
            try
            {
                File.Delete(socket);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>An operator who sets the collector in the environment has the last word.</summary>
    private static bool IsChosenAlready() =>
        Environment
            .GetEnvironmentVariables()
            .Keys.Cast<string>()
            .Any(name =>
                (
                    name.StartsWith("DOTNET_", StringComparison.Ordinal)
                    || name.StartsWith("COMPlus_", StringComparison.Ordinal)
                ) && name[(name.IndexOf('_') + 1)..].StartsWith("gc", StringComparison.OrdinalIgnoreCase)
            );

    // Strings go to the system as UTF-8 on the systems that have this call.
    [DllImport("libc", SetLastError = true)]
    private static extern int execve(
        [MarshalAs(UnmanagedType.LPStr)] string path,
        [MarshalAs(UnmanagedType.LPArray, ArraySubType = UnmanagedType.LPStr)] string?[] arguments,
        [MarshalAs(UnmanagedType.LPArray, ArraySubType = UnmanagedType.LPStr)] string?[] environment
    );
}
