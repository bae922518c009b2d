using System.Diagnostics;
using Glyphora.Backend;
using Glyphora.Desktop;

namespace Glyphora.Benchmarks;

/// <summary>The game waits for the embedded backend at every start. The budget is 150 ms, compiling included.</summary>
internal static class BackendStartBenchmark
{
    public static async Task Run()
    {
        var data = Directory.CreateTempSubdirectory("glyphora-");
        var options = new BackendOptions(data.FullName, ResourceFolder.Find());
        foreach (var occasion in (string[])["a cold process and a new folder", "again"])
        {
            var watch = Stopwatch.StartNew();
            using var cloud = new EmbeddedCloud(options, new());
            var opened = watch.ElapsedMilliseconds;
            await cloud.Accounts.SignInAnonymously();
            Console.WriteLine($"{occasion}: open after {opened} ms, signed in after {watch.ElapsedMilliseconds} ms");
        }
        data.Delete(recursive: true);
    }
}
