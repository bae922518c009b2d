using System.Collections.Concurrent;
using System.Diagnostics;
using Glyphora.Backend;
using Glyphora.Levels;
using Glyphora.Services;
using Microsoft.Extensions.Logging.Abstractions;

namespace Glyphora.Benchmarks;

/// <summary>
/// Two clients that write what two games would, but find a word every two seconds, several times faster than people.
/// Between them they find every word of the grid, then the same words again, and end the match when its grid is full.
/// Every other match is a duel.
/// </summary>
internal sealed class SimulatedMatch(int number, Uri server, string folder) : IDisposable
{
    private const int WordsEach = 10;
    private static readonly TimeSpan Pace = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Countdown = TimeSpan.FromSeconds(5);

    private readonly RemoteCloud[] players =
    [
        .. Enumerable
            .Range(0, 2)
            .Select(seat => new RemoteCloud(
                server,
                Path.Combine(folder, $"{number}-{seat}"),
                new NoKeyStore(),
                new AtOnce(),
                NullLogger.Instance
            )),
    ];
    private readonly ConcurrentDictionary<string, long> sentAt = [];
    private readonly ConcurrentDictionary<(int X, int Y), int> firstSolvers = [];
    private Word[] words = [];
    private string letters = "";
    private long finishedAt;
    private long bookedAt;
    private readonly CancellationTokenSource waiting = new();
    private Task waitingPings = Task.CompletedTask;

    /// <summary>The milliseconds that each cell took to reach the partner.</summary>
    public ConcurrentBag<double> Delays { get; } = [];

    /// <summary>The milliseconds that each read of a level took, as a game starting a level reads it.</summary>
    public ConcurrentBag<double> ReadDelays { get; } = [];

    public int CellsSent => sentAt.Count;

    /// <summary>
    /// The milliseconds from sending the end of the match to seeing it booked, round trips included; null until seen.
    /// </summary>
    public double? BookingDelay =>
        Volatile.Read(ref bookedAt) is > 0 and var booked && finishedAt > 0
            ? Math.Max(0, Stopwatch.GetElapsedTime(finishedAt, booked).TotalMilliseconds)
            : null;

    private bool IsDuel => number % 2 == 1;

    /// <summary>Signs in and reserves a passcode, under which alone a player plays.</summary>
    public async Task SignIn()
    {
        await Task.WhenAll(players.Select(player => player.Accounts.SignInAnonymously()));
        await Task.WhenAll(players.Select((player, seat) => player.Database.At("users", Passcode(seat)).Write(true)));
    }

    public async Task Meet()
    {
        var levelId = number % 200;
        var level = (await players[0].Database.At("levelRepository/EN").Child(levelId).Read()).Text!;
        var read = Level.FromBase64(Language.EN, level);
        (words, letters) = ([.. read.GridWords], read.Letters);
        await Game(0)
            .Write(
                new
                {
                    Host = Seat(0),
                    CurrentLevel = new
                    {
                        LevelId = levelId,
                        Language = Language.EN,
                        LevelBinary = level,
                    },
                    Language = Language.EN,
                    GameType = IsDuel ? 1 : 0,
                }
            );
        await Game(1).Child("Opponent").Write(Seat(1));
        await Game(0).Child("Pings").Child("__minPing__").Write(DatabaseTime.Placeholder);
        // A board follows the match from the moment it opens, before the first word.
        foreach (var seat in (int[])[0, 1])
        {
            Game(seat).Child("SolvedPositions").OnChildAdded(cell => See(seat, cell));
            Game(seat).Child("Pings").OnValueChanged(_ => { });
        }
        waitingPings = Task.WhenAll(KeepPinging(0), KeepPinging(1));
        players[0]
            .Database.At("processedGame", Game(0).Key)
            .OnValueChanged(mark =>
            {
                if (mark.Exists)
                    Interlocked.CompareExchange(ref bookedAt, Stopwatch.GetTimestamp(), 0);
            });
    }

    /// <summary>Plays the match to its full grid and ends it, as the board that filled it does.</summary>
    public async Task Play()
    {
        // The grid's words in turn, each found by one of the two, then more of them again.
        await waiting.CancelAsync();
        await waitingPings;
        Word[] order = [.. words];
        new Random(number).Shuffle(order);
        await Task.WhenAll(Play(0, order), Play(1, order));
        // Its time on the server marks the end, which the server keeps nowhere else.
        await Game(0).Child("Pings").Child(Passcode(0)).Write(DatabaseTime.Placeholder);
        finishedAt = Stopwatch.GetTimestamp();
        try
        {
            await Game(0).Child("IsFinished").Write(true);
            await players[0].Database.At("finishedGame", Game(0).Key).Write(true);
        }
        catch (CloudException error) when (error.Error == CloudError.PermissionDenied)
        {
            var game = await Game(0).Read();
            var seats = string.Join(
                ", ",
                new[] { "Host", "Opponent" }.Select(seat => $"{seat} {game.Child(seat).Json}")
            );
            await Console.Error.WriteLineAsync(
                $"match{number} could not be ended: {seats}, {game.Child("SolvedPositions").Children.Count()} cells"
            );
        }
    }

    public async Task<bool> IsScoredOnce()
    {
        var today = DateTime.UtcNow;
        foreach (var (seat, player) in players.Index())
        {
            var score = await player.Database.At($"scores/{today.Year}/{today.Month}/EN", UserId(seat)).Read();
            var won = 2 * firstSolvers.Values.Count(solver => solver == seat) > firstSolvers.Count;
            var expected = IsDuel ? (won ? 1 : 0, 0) : (0, firstSolvers.Count);
            if ((score.Child("GamesWon").As<int>(), score.Child("Points").As<int>()) != expected)
                return false;
        }
        return await players[0].Database.At("processedGame", Game(0).Key).Exists();
    }

    /// <summary>
    /// The milliseconds on the server's clock from the ping sent just before the end of the match to the mark that the
    /// match is booked, which leave out how late the server's notices are; null when either cannot be read.
    /// </summary>
    public async Task<double?> BookingDelayOnServer()
    {
        var booked = (await players[0].Database.At("processedGame", Game(0).Key).Read()).As<long?>();
        var ended = (await Game(0).Child("Pings").Child(Passcode(0)).Read()).As<long?>();
        return booked - ended;
    }

    /// <summary>Reads one level after another, ten times a second, until told to stop.</summary>
    public async Task ReadLevels(CancellationToken stop)
    {
        for (var level = 1; !stop.IsCancellationRequested; level++)
        {
            var started = Stopwatch.GetTimestamp();
            await players[0].Database.At("levelSet/EN/standard").Child(level % 2000 + 1).Read();
            ReadDelays.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            await Task.Delay(TimeSpan.FromMilliseconds(100), CancellationToken.None);
        }
    }

    public void Dispose()
    {
        waiting.Dispose();
        Array.ForEach(players, player => player.Dispose());
    }

    private async Task Play(int seat, Word[] order)
    {
        var (cells, pings) = (Game(seat).Child("SolvedPositions"), Game(seat).Child("Pings"));
        var random = new Random(2 * number + seat);
        // A duel's boards count down before they take words.
        await Task.Delay(Pace * random.NextDouble() + (IsDuel ? Countdown : TimeSpan.Zero));
        for (var turn = 0; turn < Math.Max(WordsEach, (order.Length + 1) / 2); turn++)
        {
            var index = seat + 2 * turn;
            var word = index < order.Length ? order[index] : words[random.Next(words.Length)];
            List<Task> writes = [pings.Child(Passcode(seat)).Write(DatabaseTime.Placeholder), Task.Delay(Pace)];
            // A letter that is not on the wheel is shown from the start, and a board sends no cell for it.
            foreach (var (x, y, letter) in word.Cells().Where(cell => letters.Contains(cell.Letter)))
            {
                var cell = cells.NewChild();
                sentAt[cell.Key] = Stopwatch.GetTimestamp();
                var data = $"0|{letter}|{x}|{y}|{Passcode(seat)}|{word.Value}|1";
                writes.Add(cell.Write(new { data, serverTime = DatabaseTime.Placeholder }));
            }
            await Task.WhenAll(writes);
        }
    }

    /// <summary>
    /// Pings as a board does while the others are still meeting, which can take longer than the server waits for a
    /// silent player.
    /// </summary>
    private async Task KeepPinging(int seat)
    {
        var pings = Game(seat).Child("Pings").Child(Passcode(seat));
        try
        {
            while (true)
            {
                await Task.Delay(Pace, waiting.Token);
                await pings.Write(DatabaseTime.Placeholder);
            }
        }
        catch (OperationCanceledException) { }
    }

    private void See(int seat, DatabaseSnapshot cell)
    {
        var fields = cell.Child("data").Text!.Split('|');
        var solver = fields[4] == Passcode(0) ? 0 : 1;
        if (solver != seat)
            Delays.Add(Stopwatch.GetElapsedTime(sentAt[cell.Key]).TotalMilliseconds);
        if (seat == 0)
            firstSolvers.TryAdd((int.Parse(fields[2]), int.Parse(fields[3])), solver);
    }

    private DatabaseLocation Game(int seat) => players[seat].Database.At("game", $"match{number}");

    private string Passcode(int seat) => $"p{number}x{seat}";

    private string UserId(int seat) => players[seat].Accounts.CurrentUser!.UserId;

    private object Seat(int seat) =>
        new
        {
            UserName = Passcode(seat),
            UserId = UserId(seat),
            Passcode = Passcode(seat),
        };

    /// <summary>A main thread that is never busy, so that no frame time is measured.</summary>
    private sealed class AtOnce : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => callback(state);
    }

    /// <summary>These users last for a minute; their tokens are not worth keeping.</summary>
    private sealed class NoKeyStore : IKeyStore
    {
        public string? Protect(string? text) => "";

        public string? Unprotect(string? text) => "";
    }
}
