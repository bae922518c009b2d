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

    public string QueueEntry(string game) =>
        $$"""{"Rating":1600.0,"Tolerance":70,"GameId":"{{game}}","Passcode":"{{Name}}","IB":false,"StartTime":{{Time}}}""";

    public string Cell(string place, string secret = "0", string letter = "A") =>
        $$"""{"data":"{{secret}}|{{letter}}|{{place}}|{{Name}}||1","serverTime":{{Time}}}""";

    public Task Host(string game, int type) => Write($"game/{game}", Game(type));

    public Task Join(string game) => Write($"game/{game}/Opponent", Seat());

    public Task Ping(string game, string? key = null) => Write($"game/{game}/Pings/{key ?? Name}", Time);

    public Task AskForBot(string game) => Write($"botRequest/{Name}", $$"""{"GameId":"{{game}}","Rating":1600}""");

    public Task Send(string game, string cell) => Write($"game/{game}/SolvedPositions/{Cloud.Database.NewKey()}", cell);

    /// <param name="places">Such as "0|0 1|0".</param>
    public Task Solve(string game, string places) =>
        Task.WhenAll(places.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(place => Send(game, Cell(place))));

    public Task Finish(string game) =>
        Task.WhenAll(Write($"game/{game}/IsFinished", "true"), Write($"finishedGame/{game}", "true"));
}
