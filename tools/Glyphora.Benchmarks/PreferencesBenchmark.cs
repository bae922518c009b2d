using System.Diagnostics;
using Glyphora.Engine;
using Microsoft.Extensions.Logging.Abstractions;

namespace Glyphora.Benchmarks;

/// <summary>The game saves after every change and keeps keys for every level, so a save must not grow with them.</summary>
internal static class PreferencesBenchmark
{
    private const int Saves = 5000;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("glyphora-");
        Measure(Path.Combine(folder.FullName, "warming-up.db"), 30);
        foreach (var keys in (int[])[30, 30_000])
        {
            var times = Measure(Path.Combine(folder.FullName, $"{keys}.db"), keys);
            Console.WriteLine(
                $"a save among {keys} keys: median {times[Saves / 2]:0} µs, p99 {times[Saves * 99 / 100]:0} µs"
            );
        }
        folder.Delete(recursive: true);
    }

    /// <summary>The microseconds of each save, in rising order.</summary>
    private static double[] Measure(string file, int keys)
    {
        using var preferences = Preferences.Open(file, NullLogger.Instance);
        for (var i = 0; i < keys; i++)
            preferences.SetInt($"key{i}", -1);
        preferences.Save();

        var random = new Random(1);
        var times = new double[Saves];
        for (var i = 0; i < Saves; i++)
        {
            preferences.SetInt($"key{random.Next(keys)}", i);
            var start = Stopwatch.GetTimestamp();
            preferences.Save();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(times);
        return times;
    }
}
