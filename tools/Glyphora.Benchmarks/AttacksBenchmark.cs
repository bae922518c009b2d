using System.Diagnostics;
using System.Text.Json.Nodes;
using Glyphora.Desktop;

namespace Glyphora.Benchmarks;

/// <summary>
/// Normal players play and read levels on a server on loopback, once alone and once while hostile clients try to
/// starve it: one stores all it can, two subscribe to a large value and read nothing, sixteen ask for every level at
/// once and read nothing, one opens game after game and two make account after account. Each attack is bounded in
/// count and in time. The budget is 100 ms (p99) for a normal read and a normal cell, and 1 GB for the server.
/// </summary>
internal static class AttacksBenchmark
{
    private const int Matches = 20;
    private static readonly TimeSpan AttackTime = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static async Task Run()
    {
        foreach (var attacked in (bool[])[false, true])
            await RunOnce(attacked);
    }

    private static async Task RunOnce(bool attacked)
    {
        var data = Directory.CreateTempSubdirectory("glyphora-");
        using var server = LocalServer.Start(data.FullName, accountsPerHour: 2 * Matches + 60);
        List<SimulatedMatch> matches = [];
        using var stop = new CancellationTokenSource(Limit);
        try
        {
            var url = await LocalServer.Address(server);
            for (var number = 0; number < Matches; number++)
            {
                matches.Add(new(number, url, data.FullName));
                await matches[^1].SignIn();
            }
            await Task.WhenAll(matches.Select(match => match.Meet()));

            var most = 0L;
            var watching = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    server.Refresh();
                    most = Math.Max(most, server.WorkingSet64);
                    await Task.Delay(100, CancellationToken.None);
                }
            });
            using var attacking = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
            attacking.CancelAfter(AttackTime);
            var attacks = attacked ? Attack(url, attacking.Token) : Task.FromResult(new List<string>());
            await Task.Delay(TimeSpan.FromSeconds(attacked ? 3 : 0));

            using var reading = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
            var reads = matches.Select(match => match.ReadLevels(reading.Token)).ToList();
            await Task.WhenAll(matches.Select(match => match.Play())).WaitAsync(stop.Token);
            await reading.CancelAsync();
            await Task.WhenAll(reads);
            var outcomes = await attacks;
            await stop.CancelAsync();
            await watching;

            Console.WriteLine(attacked ? "under attack:" : "quiet:");
            outcomes.ForEach(outcome => Console.WriteLine($"  {outcome}"));
            Report("a normal read of a level", [.. matches.SelectMany(match => match.ReadDelays)]);
            Report("a normal cell, written to seen", [.. matches.SelectMany(match => match.Delays)]);
            Console.WriteLine($"  the server: at most {most >> 20} MB");
        }
        finally
        {
            matches.ForEach(match => match.Dispose());
            server.Kill();
            await server.WaitForExitAsync();
            data.Delete(recursive: true);
        }
    }

    private static void Report(string what, double[] delays)
    {
        Array.Sort(delays);
        Console.WriteLine(
            $"  {what}: {delays.Length} times, median {delays[delays.Length / 2]:0.0} ms, "
                + $"p99 {delays[delays.Length * 99 / 100]:0.0} ms, worst {delays[^1]:0} ms"
        );
    }

    private static async Task<List<string>> Attack(Uri server, CancellationToken stop)
    {
        var outcomes = await Task.WhenAll(
            Bounded("storing", Store(server, stop)),
            Bounded("slow subscribers", SubscribeAndReadNothing(server, stop)),
            Bounded("whole levels", AskForAllLevels(server, stop)),
            Bounded("waiting games", OpenGames(server, stop)),
            Bounded("accounts", MakeAccounts(server, stop))
        );
        return [.. outcomes];
    }

    private static async Task<string> Bounded(string name, Task<string> attack)
    {
        try
        {
            return $"{name}: {await attack}";
        }
        catch (Exception error) when (error is OperationCanceledException or System.Net.WebSockets.WebSocketException)
        {
            return $"{name}: ended by the server or the clock ({error.GetType().Name})";
        }
    }

    /// <summary>Values of a million characters, as many as the server takes, from up to five new users.</summary>
    private static async Task<string> Store(Uri server, CancellationToken stop)
    {
        var (stored, refused) = (0, 0);
        var value = new string('x', 999_000);
        for (var user = 0; user < 5 && !stop.IsCancellationRequested; user++)
        {
            using var client = await HostileClient.Connect(server, stop);
            if (await client.SignInAnew(stop) is not { } id)
                break;
            for (var n = 0; n < 100; n++)
            {
                var reply = await client.Ask(HostileClient.Write($"playerProgress/{id}/{n}", value), stop);
                if (reply?["error"] is not null)
                {
                    refused++;
                    break;
                }
                stored++;
            }
        }
        return $"{stored} MB stored, then refused {refused} times";
    }

    /// <summary>Two clients with 200 subscriptions each to a value of 500,000 characters, which changes five times.</summary>
    private static async Task<string> SubscribeAndReadNothing(Uri server, CancellationToken stop)
    {
        List<HostileClient> clients = [];
        try
        {
            var value = new string('y', 500_000);
            for (var n = 0; n < 2; n++)
            {
                var client = await HostileClient.Connect(server, stop);
                clients.Add(client);
                var id = await client.SignInAnew(stop) ?? throw new OperationCanceledException();
                var path = $"playerProgress/{id}/large";
                await client.Ask(HostileClient.Write(path, value), stop);
                for (var subscription = 1; subscription <= 200; subscription++)
                    await client.Send(HostileClient.Subscribe(subscription, path), stop);
                for (var change = 0; change < 5; change++)
                    await client.Send(HostileClient.Write(path, value + change), stop);
            }
            await Task.Delay(AttackTime / 2, stop);
            return "2 connections, 400 subscriptions, 10 changes sent, nothing read";
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    /// <summary>Sixteen clients that ask for every level of every language, and for one language's, and read nothing.</summary>
    private static async Task<string> AskForAllLevels(Uri server, CancellationToken stop)
    {
        List<HostileClient> clients = [];
        try
        {
            for (var n = 0; n < 16; n++)
                clients.Add(await HostileClient.Connect(server, stop));
            var asked = 0;
            for (var round = 0; round < 20; round++)
                foreach (var client in clients)
                {
                    await client.Send(HostileClient.Read("levelSet"), stop);
                    await client.Send(HostileClient.Read("levelSet/EN/standard"), stop);
                    asked += 2;
                }
            var answer = await clients[0].Ask(HostileClient.Read("levelSet"), stop);
            await Task.Delay(AttackTime / 2, stop);
            return $"{asked} reads asked; the whole list answered: {answer?["message"] ?? "all of it"}";
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    /// <summary>One user who hosts up to 2,000 duels that nobody joins.</summary>
    private static async Task<string> OpenGames(Uri server, CancellationToken stop)
    {
        using var client = await HostileClient.Connect(server, stop);
        var id = await client.SignInAnew(stop) ?? throw new OperationCanceledException();
        var level = (await client.Ask(HostileClient.Read("levelRepository/EN/0"), stop))?["json"]?.GetValue<string>();
        var levelBinary = JsonNode.Parse(level!)!.GetValue<string>().Split('|')[0];
        var (opened, refused) = (0, 0);
        for (var n = 0; n < 2000 && !stop.IsCancellationRequested; n++)
        {
            var game = new
            {
                Host = new
                {
                    UserName = "host",
                    UserId = id,
                    Passcode = $"hostile{n}",
                },
                CurrentLevel = new
                {
                    LevelId = 0,
                    Language = 7,
                    LevelBinary = levelBinary,
                },
                Language = 7,
                GameType = 1,
            };
            // A host plays under a passcode of its own, as the game reserves one.
            await client.Ask(HostileClient.Write($"users/hostile{n}", true), stop);
            var reply = await client.Ask(HostileClient.Write($"game/hostile{n}", game), stop);
            _ = reply?["error"] is null ? opened++ : refused++;
        }
        return $"{opened} games opened, {refused} refused";
    }

    /// <summary>Two connections that each ask for up to 10,000 anonymous accounts.</summary>
    private static async Task<string> MakeAccounts(Uri server, CancellationToken stop)
    {
        var counts = await Task.WhenAll(
            Enumerable
                .Range(0, 2)
                .Select(async _ =>
                {
                    using var client = await HostileClient.Connect(server, stop);
                    var made = 0;
                    for (var n = 0; n < 10_000 && !stop.IsCancellationRequested; n++)
                        if (
                            (await client.Ask(new() { ["$type"] = "createAnonymous" }, stop))?["credential"] is not null
                        )
                            made++;
                    return made;
                })
        );
        return $"{counts.Sum()} of 20,000 made";
    }
}
