using System.Diagnostics;
using System.Text.Json.Nodes;
using Glyphora.Levels;
using Glyphora.Services;

namespace Glyphora.Benchmarks;

/// <summary>
/// How soon a client that knows every answer wins a duel on a server over loopback. It speaks the wire protocol itself
/// and tries everything at once, as often as the server answers: the next open cell as a hint, the next word, and, once
/// it leads, the end of the match. The other player only pings. Each duel is on a level of its own from the server's
/// pool.
/// </summary>
internal static class KnowingClientBenchmark
{
    private const int Duels = 5;
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static async Task Run()
    {
        var data = Directory.CreateTempSubdirectory("glyphora-");
        using var server = LocalServer.Start(data.FullName, accountsPerHour: 4 * Duels);
        using var stop = new CancellationTokenSource(Limit);
        try
        {
            var url = await LocalServer.Address(server);
            var results = await Task.WhenAll(Enumerable.Range(0, Duels).Select(duel => Play(url, duel, stop.Token)));
            foreach (var result in results)
                Console.WriteLine(result);
        }
        finally
        {
            server.Kill();
            await server.WaitForExitAsync();
            data.Delete(recursive: true);
        }
    }

    private static async Task<string> Play(Uri server, int number, CancellationToken stop)
    {
        using var script = await HostileClient.Connect(server, stop);
        using var rival = await HostileClient.Connect(server, stop);
        var (scriptId, rivalId) = (await script.SignInAnew(stop), await rival.SignInAnew(stop));
        if (scriptId is null || rivalId is null)
            return $"duel {number}: the server made no account";
        var (mine, theirs, game) = ($"script{number}", $"rival{number}", $"game/knowing{number}");
        await Done(script, $"users/{mine}", true, stop);
        await Done(rival, $"users/{theirs}", true, stop);

        var pooled = (await script.Ask(HostileClient.Read($"levelRepository/EN/{number}"), stop))?["json"];
        var parts = JsonNode.Parse(pooled!.GetValue<string>())!.GetValue<string>().Split('|');
        var level = Level.FromBase64(Language.EN, parts[0]);
        await Done(
            script,
            game,
            new JsonObject
            {
                ["Host"] = Seat(mine, scriptId),
                ["CurrentLevel"] = new JsonObject
                {
                    ["LevelId"] = number,
                    ["Language"] = (int)Language.EN,
                    ["LevelBinary"] = parts[0],
                    ["ExtraScores"] = parts.ElementAtOrDefault(1),
                },
                ["Language"] = (int)Language.EN,
                ["GameType"] = 1,
            },
            stop
        );
        await Done(rival, $"{game}/Opponent", Seat(theirs, rivalId), stop);
        await Done(rival, $"{game}/Pings/__minPing__", Now(), stop);
        var started = Stopwatch.StartNew();

        // The cells that a board sends: letters that are not on the wheel are shown from the start.
        var toFind = level
            .GridWords.SelectMany(word => word.Cells())
            .Where(cell => level.Letters.Contains(cell.Letter))
            .DistinctBy(cell => (cell.X, cell.Y))
            .ToList();
        HashSet<(int, int)> mineSolved = [];
        var words = new Queue<Word>(level.GridWords.OrderBy(word => word.Value.Length));
        var (hints, wordCells, lastPing) = (0, 0, TimeSpan.Zero);
        while (!stop.IsCancellationRequested)
        {
            if (started.Elapsed - lastPing >= PingInterval)
            {
                lastPing = started.Elapsed;
                await script.Ask(HostileClient.Write($"{game}/Pings/{mine}", Now()), stop);
                await rival.Ask(HostileClient.Write($"{game}/Pings/{theirs}", Now()), stop);
            }
            if (toFind.FirstOrDefault(cell => !mineSolved.Contains((cell.X, cell.Y))) is { Letter: not '\0' } open)
                if (await Cell(open.X, open.Y, open.Letter, ""))
                    (hints, _) = (hints + 1, mineSolved.Add((open.X, open.Y)));
            if (words.TryPeek(out var next))
            {
                var cells = next.Cells().Where(cell => level.Letters.Contains(cell.Letter)).ToList();
                if (await Cell(cells[0].X, cells[0].Y, cells[0].Letter, next.Value))
                {
                    words.Dequeue();
                    foreach (var cell in cells.Skip(1))
                        await Cell(cell.X, cell.Y, cell.Letter, next.Value);
                    wordCells += cells.Count;
                    cells.ForEach(cell => mineSolved.Add((cell.X, cell.Y)));
                }
            }
            // Ended with no lead, a duel is a draw: the script ends it as soon as it leads.
            if (mineSolved.Count > 0)
            {
                await script.Ask(HostileClient.Write($"{game}/IsFinished", true), stop);
                await script.Ask(HostileClient.Write($"finishedGame/knowing{number}", true), stop);
            }
            var booked = await script.Ask(HostileClient.Read($"processedGame/knowing{number}"), stop);
            if (booked?["json"] is { } mark && mark.GetValue<string>() != "null")
                break;
            await Task.Delay(Tick, stop);
        }
        var elapsed = started.Elapsed.TotalSeconds;

        var today = DateTime.UtcNow;
        var won = await script.Ask(
            HostileClient.Read($"scores/{today.Year}/{today.Month}/EN/{scriptId}/GamesWon"),
            stop
        );
        var isWon = won?["json"]?.GetValue<string>() == "1";
        return $"duel {number}: {(isWon ? "won" : "not won")}, booked {elapsed:0.0} s after the start ping "
            + $"(the countdown is 5 s), with {hints} hint cells and {wordCells} cells of words accepted, "
            + $"of {toFind.Count} cells to find";

        async Task<bool> Cell(int x, int y, char letter, string word)
        {
            var entry = new JsonObject { ["data"] = $"0|{letter}|{x}|{y}|{mine}|{word}|1", ["serverTime"] = Now() };
            var reply = await script.Ask(
                HostileClient.Write($"{game}/SolvedPositions/{Guid.NewGuid():N}", entry),
                stop
            );
            return reply?["error"] is null;
        }
    }

    private static JsonObject Seat(string passcode, string userId) =>
        new()
        {
            ["UserName"] = passcode,
            ["UserId"] = userId,
            ["Passcode"] = passcode,
        };

    private static JsonNode Now() => JsonNode.Parse(Json.Serialize(DatabaseTime.Placeholder))!;

    private static async Task Done(HostileClient client, string path, object value, CancellationToken stop)
    {
        if ((await client.Ask(HostileClient.Write(path, value), stop))?["error"] is { } error)
            throw new InvalidOperationException($"{path} was refused: {error}");
    }
}
