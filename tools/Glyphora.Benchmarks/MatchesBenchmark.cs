using System.Diagnostics;
using System.Globalization;
using Glyphora.Desktop;

namespace Glyphora.Benchmarks;

/// <summary>
/// Plays a number of matches at once on a real server process, over loopback. The budget is 50 ms (p99) from writing a
/// cell to the partner seeing it, with no cell lost, and every match scored once and within 3 s of its end. The players
/// may be spread over several processes, as real ones are each in their own: one process that holds thousands of them
/// pauses for its memory as long as the server does.
/// </summary>
internal static class MatchesBenchmark
{
    public const string PlayersCommand = "matches-players";

    private const string Go = "play";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan BookingBudget = TimeSpan.FromSeconds(3);

    // A match that is not booked by then counts as never booked.
    private static readonly TimeSpan BookingPatience = TimeSpan.FromSeconds(60);

    public static async Task Run(int count, int processes)
    {
        var data = Directory.CreateTempSubdirectory("glyphora-");
        using var server = LocalServer.Start(data.FullName, accountsPerHour: 2 * count);
        List<Process> players = [];
        try
        {
            var url = (await LocalServer.Address(server)).GetLeftPart(UriPartial.Authority);
            players =
            [
                .. Enumerable
                    .Range(0, processes)
                    .Select(part =>
                        Process.Start(
                            WithPlayersCollector(
                                Itself(
                                    PlayersCommand,
                                    url,
                                    $"{part * count / processes}",
                                    $"{(part + 1) * count / processes}",
                                    data.FullName
                                )
                            )
                        )!
                    ),
            ];
            await Measure(count, players).WaitAsync(Limit);
            server.Refresh();
            Console.WriteLine(
                $"the server: {server.TotalProcessorTime.TotalSeconds:0} s of processor time, "
                    + $"{server.WorkingSet64 >> 20} MB"
            );
        }
        finally
        {
            foreach (var process in players.Append(server))
            {
                process.Kill();
                await process.WaitForExitAsync();
                process.Dispose();
            }
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// This program again, with other arguments. Started as `dotnet Glyphora.Benchmarks.dll`, its process is `dotnet`,
    /// which then needs the assembly's path before them.
    /// </summary>
    internal static ProcessStartInfo Itself(params string[] arguments)
    {
        var program = Environment.ProcessPath!;
        var isHosted = Path.GetFileNameWithoutExtension(program) == "dotnet";
        return new(program, isHosted ? [typeof(MatchesBenchmark).Assembly.Location, .. arguments] : arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
    }

    /// <summary>
    /// A process of 1,600 players collects its young objects often, about 10 MB apart, and each time pays for what its
    /// connections had in hand, 35 to 45 ms alone on one core, 60 times a run. The server's collector on eight threads,
    /// not tied to cores since the processes of players share them, collects once or twice a run, in about 100 ms.
    /// </summary>
    private static ProcessStartInfo WithPlayersCollector(ProcessStartInfo players)
    {
        players.Environment["DOTNET_gcServer"] = "1";
        players.Environment["DOTNET_GCHeapCount"] = "8";
        players.Environment["DOTNET_GCNoAffinitize"] = "1";
        return players;
    }

    /// <summary>
    /// One process of players: they meet, wait for the word, play, and report. Its lines are "met", then the counts
    /// of cells sent and matches scored once and its pauses, then the delays of the cells, then those of the bookings
    /// as seen and on the server's clock ("-" for a match never seen booked).
    /// </summary>
    public static async Task Players(Uri server, int first, int end, string folder)
    {
        List<SimulatedMatch> matches = [];
        try
        {
            for (var number = first; number < end; number++)
            {
                matches.Add(new(number, server, folder));
                await matches[^1].SignIn();
            }
            await Task.WhenAll(matches.Select(match => match.Meet()));
            Console.WriteLine("met");
            if (await Console.In.ReadLineAsync() != Go)
                return;
            await Task.WhenAll(matches.Select(match => match.Play()));
            var patience = Stopwatch.StartNew();
            while (matches.Any(match => match.BookingDelay is null) && patience.Elapsed < BookingPatience)
                await Task.Delay(TimeSpan.FromMilliseconds(100));

            // Long enough for a second booking to show, if there were one.
            await Task.Delay(TimeSpan.FromSeconds(3));
            var scored = (await Task.WhenAll(matches.Select(match => match.IsScoredOnce()))).Count(once => once);
            var pauses = GC.GetTotalPauseDuration().TotalMilliseconds;
            Console.WriteLine($"{matches.Sum(match => match.CellsSent)} {scored} {pauses:0} {GC.CollectionCount(0)}");
            Console.WriteLine(
                string.Join(' ', matches.SelectMany(match => match.Delays).Select(delay => delay.ToString("R", Number)))
            );
            Console.WriteLine(
                string.Join(' ', matches.Select(match => match.BookingDelay?.ToString("R", Number) ?? "-"))
            );
            var onServer = await Task.WhenAll(matches.Select(match => match.BookingDelayOnServer()));
            Console.WriteLine(string.Join(' ', onServer.Select(delay => delay?.ToString("R", Number) ?? "-")));
        }
        finally
        {
            matches.ForEach(match => match.Dispose());
        }
    }

    private static NumberFormatInfo Number => CultureInfo.InvariantCulture.NumberFormat;

    private static IEnumerable<double?> Delays(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(delay => delay == "-" ? (double?)null : double.Parse(delay, Number));

    private static void ReportBookings(string what, List<double?> delays)
    {
        var late = delays.Count(delay => delay is not { } ms || ms > BookingBudget.TotalMilliseconds);
        var worst = delays.Any(delay => delay is null) ? "never" : $"{delays.Max():0} ms";
        Console.WriteLine(
            $"{what}: {late} of {delays.Count} matches later than {BookingBudget.TotalSeconds:0} s "
                + $"({100.0 * late / Math.Max(1, delays.Count):0.00} %), "
                + $"median {delays.Order().ElementAtOrDefault(delays.Count / 2):0} ms, worst {worst}"
        );
    }

    private static async Task Measure(int count, List<Process> players)
    {
        foreach (var player in players)
            if (await player.StandardOutput.ReadLineAsync() != "met")
                throw new StartupException("The players could not meet.");
        foreach (var player in players)
            await player.StandardInput.WriteLineAsync(Go);

        var (sent, scored) = (0, 0);
        List<double> delays = [];
        List<double?> bookings = [];
        List<double?> bookingsOnServer = [];
        List<string> pauses = [];
        foreach (var player in players)
        {
            var counts = (await player.StandardOutput.ReadLineAsync())?.Split(' ') ?? [];
            var seen = await player.StandardOutput.ReadLineAsync() ?? "";
            var booked = await player.StandardOutput.ReadLineAsync() ?? "";
            var bookedOnServer = await player.StandardOutput.ReadLineAsync() ?? "";
            if (counts.Length != 4)
                throw new StartupException("A process of players did not finish.");
            (sent, scored) = (sent + int.Parse(counts[0], Number), scored + int.Parse(counts[1], Number));
            pauses.Add($"{counts[2]} ms in {counts[3]}");
            delays.AddRange(
                seen.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(delay => double.Parse(delay, Number))
            );
            bookings.AddRange(Delays(booked));
            bookingsOnServer.AddRange(Delays(bookedOnServer));
        }
        delays.Sort();
        Console.WriteLine(
            $"{count} matches in {players.Count} processes of players: {sent} cells sent, "
                + $"{delays.Count} seen by the partner, {scored} scored once"
        );
        Console.WriteLine(
            $"from writing to seeing: median {delays[delays.Count / 2]:0.0} ms, "
                + $"p99 {delays[delays.Count * 99 / 100]:0.0} ms, worst {delays[^1]:0} ms"
        );
        ReportBookings("from the end to the booking, as the players see it", bookings);
        ReportBookings("on the server's clock", bookingsOnServer);
        // The players' own pauses delay what they see as well.
        Console.WriteLine($"the players paused for memory: {string.Join(", ", pauses)} collections");
        if (sent != delays.Count || scored != count)
            throw new StartupException("The server lost or repeated something.");
    }
}
