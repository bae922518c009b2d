/*
 * Plays the second seat of a match by writing raw JSON into the database, so a test needs just one
 * real game. Host puts a complete game and its queue entry in place for the player to join, while
 * an instance takes a seat in a game that already exists and then sends letters, reactions or a
 * departure under that game's path.
 */
using Glyphora.Backend;
using Glyphora.Services;
using Vantrel.Gameplay.Multiplayer.Models;

namespace Glyphora.Journeys;

/// <summary>The other player of a match, acted by writing straight into the database.</summary>
internal sealed class Rival(Operator database, string gamePath, string seat, string name = "Bob")
{
    /// <summary>
    /// Letters and reactions share this counter, so no two of them from one rival get the same key.
    /// </summary>
    private int written;

    /// <summary>Lists a game that Bob hosts, and gives its id.</summary>
    public static string Host(Operator database, MultiplayerGameType type, string queue, string? id = null)
    {
        id ??= Guid.NewGuid().ToString();
        var game = Vantrel.Gameplay.Multiplayer.Models.Game.CreateMyGame(id, type);
        game.Host = new()
        {
            UserName = "Bob",
            UserId = "bob",
            Passcode = "Bob",
            IsHost = true,
        };
        game.CurrentLevel = LevelData.Create(game.Language, 0, Convert.ToBase64String(Board.Steam().ToBytes()), "");
        // The game is stored before the queue entry that names it, so nobody can follow the entry
        // to a missing game.
        database.Set($"game/{id}", Json.Serialize(game));
        database.Set(
            $"gameQueue/{queue}/Bob",
            Json.Serialize(new RatingAwareQueueItem { GameId = id, Passcode = "Bob" })
        );
        return id;
    }

    public void Sit(bool exited = false) =>
        database.Set(
            $"{gamePath}/{seat}",
            Json.Serialize(
                new Player
                {
                    UserName = name,
                    UserId = "bob",
                    Passcode = "Bob",
                    Exited = exited,
                }
            )
        );

    /// <summary>One ping from far in the future keeps the server from taking him for gone.</summary>
    public void Stay() => database.Set($"{gamePath}/Pings/Bob", "9000000000000");

    public void Leave() => database.Remove($"{gamePath}/{seat}");

    public void Send(string data) => SendJson(Json.Serialize(new { data, serverTime = 1 }));

    /// <summary>
    /// Padding to three digits keeps the keys in sending order when sorted as text: z002 comes
    /// before z010.
    /// </summary>
    public void SendJson(string json) => database.Set($"{gamePath}/SolvedPositions/z{written++:D3}", json);

    public void FindSteam()
    {
        foreach (var (x, letter) in "STEAM".Index())
            Send($"0|{letter}|{x}|0|Bob|STEAM|1");
    }

    public void React(string reaction) => database.Set($"{gamePath}/Reactions/r{written++}", $"\"bob|{reaction}\"");
}
