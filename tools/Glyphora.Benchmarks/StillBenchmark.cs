using System.Diagnostics;
using Glyphora.Desktop;

namespace Glyphora.Benchmarks;

/// <summary>Starts the real program and leaves it on its first screen. The budget is 3 % of a core.</summary>
internal static class StillBenchmark
{
    // The runtime goes on compiling hot code for some seconds after the start.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(10);

    public static void Run()
    {
        var data = Directory.CreateTempSubdirectory("glyphora-");
        using var game = Process.Start(Path.Combine(AppContext.BaseDirectory, "glyphora"), ["--data", data.FullName]);
        try
        {
            if (game.WaitForExit(Settling))
                throw new StartupException("The game did not stay open.");
            var before = game.TotalProcessorTime;
            Thread.Sleep(Watching);
            game.Refresh();
            var share = (game.TotalProcessorTime - before) / Watching;
            Console.WriteLine($"a still window: {100 * share:0.0} % of a core, {game.WorkingSet64 >> 20} MB");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }
}
