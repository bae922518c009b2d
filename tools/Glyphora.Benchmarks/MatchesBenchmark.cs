using System.Diagnostics;
using Glyphora.Desktop;

namespace Glyphora.Benchmarks;

/// <summary>
/// Plays 200 matches at once on a real server process, over loopback. The budget is 50 ms (p99) from writing a cell to
/// the partner seeing it, with no cell lost and every match scored once.
/// </summary>
internal static class MatchesBenchmark
{
    private const int Matches = 200;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static async Task Run()
    {
        var data = Directory.CreateTempSubdirectory("glyphora-");
        string[] arguments = ["serve", "--data", Path.Combine(data.FullName, "server"), "--urls", "http://127.0.0.1:0"];
        using var server = Process.Start(
            new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "glyphora"), arguments)
            {
                RedirectStandardOutput = true,
            }
        )!;
        List<SimulatedMatch> matches = [];
        try
        {
            var greeting =
                await server.StandardOutput.ReadLineAsync() ?? throw new StartupException("The server did not start.");
            await Measure(new(greeting.Split(' ')[^1]), data.FullName, matches).WaitAsync(Limit);
            server.Refresh();
            Console.WriteLine(
                $"the server: {server.TotalProcessorTime.TotalSeconds:0} s of processor time, "
                    + $"{server.WorkingSet64 >> 20} MB"
            );
        }
        finally
        {
            matches.ForEach(match => match.Dispose());
            server.Kill();
            await server.WaitForExitAsync();
            data.Delete(recursive: true);
        }
    }

    private static async Task Measure(Uri server, string folder, List<SimulatedMatch> matches)
    {
        for (var number = 0; number < Matches; number++)
        {
            matches.Add(new(number, server, folder));
            await matches[^1].SignIn();
        }
        await Task.WhenAll(matches.Select(match => match.Meet()));
        await Task.WhenAll(matches.Select(match => match.Play()));

        // Long enough for a second booking to show, if there were one.
        await Task.Delay(TimeSpan.FromSeconds(3));
        var scored = (await Task.WhenAll(matches.Select(match => match.IsScoredOnce()))).Count(once => once);
        var sent = matches.Sum(match => match.CellsSent);
        double[] delays = [.. matches.SelectMany(match => match.Delays).Order()];
        Console.WriteLine(
            $"{Matches} matches: {sent} cells sent, {delays.Length} seen by the partner, {scored} scored once"
        );
        Console.WriteLine(
            $"from writing to seeing: median {delays[delays.Length / 2]:0.0} ms, "
                + $"p99 {delays[delays.Length * 99 / 100]:0.0} ms, worst {delays[^1]:0} ms"
        );
        if (sent != delays.Length || scored != Matches)
            throw new StartupException("The server lost or repeated something.");
    }
}
