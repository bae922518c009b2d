using Microsoft.Extensions.Time.Testing;

namespace Glyphora.Backend.Tests;

/// <summary>A signed-in player, who writes what the game writes. The name is also the passcode.</summary>
internal sealed record Player(CloudClient Cloud, string Id, string Name)
{
    public const int Coop = 0;
    public const int Duel = 1;
    public const int Friends = 2;

    public static string Time { get; } = Services.Json.Serialize(DatabaseTime.Placeholder);

    /// <summary>The player's own corner of the database, where anything may be written.</summary>
    public DatabaseLocation Home => Cloud.Database.At("playerProgress", Id);

    public Task<string?> Read(string path) => Cloud.Database.Read(path);

    public Task Write(string path, string? json) => Cloud.Database.Write(path, json);

    public string Seat(bool exited = false) =>
        $$"""{"UserName":"{{Name}}","UserId":"{{Id}}","Passcode":"{{Name}}","Key":null,"Exited":{{(exited ? "true" : "false")}},"Rating":1600.0,"IB":false}""";

    public string Game(int type) =>
        $$"""{"Host":{{Seat()}},"CurrentLevel":{"Language":7,"LevelBinary":"{{Resources.LevelText}}"},"NextGameId":"next","GameStart":{{Time}},"Language":7,"GameType":{{type}},"IsV3":true}""";

    /// <param name="passcode">The key of the entry, which must be one that the player reserved.</param>
    public string QueueEntry(string game, string? passcode = null) =>
        $$"""{"Rating":1600.0,"Tolerance":70,"GameId":"{{game}}","Passcode":"{{passcode ?? Name}}","IB":false,"StartTime":{{Time}}}""";

    /// <summary>Moves the clock on between the player's moves, as a hand on the wheel takes its time.</summary>
    public FakeTimeProvider? Clock { get; init; }

    /// <param name="letter">By default the letter of the level at that place.</param>
    public string Cell(string place, string secret = "0", string? letter = null, string word = "") =>
        $$"""{"data":"{{secret}}|{{letter ?? LetterAt(place)}}|{{place}}|{{Name}}|{{word}}|1","serverTime":{{Time}}}""";

    public Task Host(string game, int type) => Write($"game/{game}", Game(type));

    public Task Join(string game) => Write($"game/{game}/Opponent", Seat());

    public Task Ping(string game, string? key = null) => Write($"game/{game}/Pings/{key ?? Name}", Time);

    public Task AskForBot(string game) => Write($"botRequest/{Name}", $$"""{"GameId":"{{game}}","Rating":1600}""");

    public Task Send(string game, string cell) => Write($"game/{game}/SolvedPositions/{Cloud.Database.NewKey()}", cell);

    /// <summary>Opens cells one by one, as hints do, a second apart.</summary>
    /// <param name="places">Such as "0|0 1|0".</param>
    public async Task Solve(string game, string places)
    {
        foreach (var place in places.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            await Send(game, Cell(place));
            Clock?.Advance(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>Sends every cell of each word, as a board does when the word is found, a second apart.</summary>
    /// <param name="words">Words of the level, such as "CART TAR".</param>
    public async Task Find(string game, string words)
    {
        foreach (var value in words.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            await Task.WhenAll(CellsOf(value).Select(cell => Send(game, cell)));
            Clock?.Advance(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>The entries that a board sends for a word of the level, in order.</summary>
    public IEnumerable<string> CellsOf(string word) =>
        Resources
            .Level.GridWords.First(grid => grid.Value == word)
            .Cells()
            .Select(cell => Cell($"{cell.X}|{cell.Y}", word: word));

    private static string LetterAt(string place) =>
        place.Split('|') is [var x, var y]
        && Resources
            .Level.GridWords.SelectMany(word => word.Cells())
            .FirstOrDefault(cell => $"{cell.X}" == x && $"{cell.Y}" == y)
            is { Letter: not '\0' } cell
            ? $"{cell.Letter}"
            : "A";

    public Task Finish(string game) =>
        Task.WhenAll(Write($"game/{game}/IsFinished", "true"), Write($"finishedGame/{game}", "true"));
}
