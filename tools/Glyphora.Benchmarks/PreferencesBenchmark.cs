using System.Diagnostics;
using Glyphora.Engine;
using Microsoft.Extensions.Logging.Abstractions;

namespace Glyphora.Benchmarks;

/// <summary>
/// The game saves after every change and keeps keys for every level, so a save must not grow with them. Every few
/// minutes a save also renews the file's copy, which grows with them, on a thread of its own: the save that starts
/// it is measured apart.
/// </summary>
internal static class PreferencesBenchmark
{
    private const int Saves = 5000;
    private const int Copies = 20;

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
            var copies = MeasureCopies(Path.Combine(folder.FullName, $"{keys}-copied.db"), keys);
            Console.WriteLine(
                $"a save that starts renewing the copy among {keys} keys: median {copies[Copies / 2]:0.00} ms, "
                    + $"worst {copies[^1]:0.00} ms"
            );
        }
        folder.Delete(recursive: true);
    }

    /// <summary>The milliseconds of saves that each start to renew the copy, in rising order.</summary>
    private static double[] MeasureCopies(string file, int keys)
    {
        var time = new ManualTime();
        using var preferences = Preferences.Open(file, NullLogger.Instance, time);
        for (var i = 0; i < keys; i++)
            preferences.SetInt($"key{i}", -1);
        preferences.Save();

        var times = new double[Copies];
        for (var i = 0; i < Copies; i++)
        {
            time.Advance(Preferences.CopyInterval);
            preferences.SetInt("key0", i);
            var start = Stopwatch.GetTimestamp();
            preferences.Save();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    /// <summary>A clock that moves only when told, so that every measured save is one that renews the copy.</summary>
    private sealed class ManualTime : TimeProvider
    {
        private long ticks;

        public void Advance(TimeSpan span) => ticks += (long)(span.TotalSeconds * TimestampFrequency);

        public override long GetTimestamp() => ticks;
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
