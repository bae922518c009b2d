using Glyphora.Backend;
using Glyphora.Engine;
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Init;
using Vantrel.Storage;

namespace Glyphora.Journeys;

/// <summary>Players who play matches on the small level of <see cref="Board"/>, and what they see of them.</summary>
internal static class Matches
{
    public static string GamePath => $"game/{CurrentMatch.GameId}";

    /// <summary>The passcode is the name.</summary>
    public static PlaytestOptions Player(string name, Action<GameDriver>? prepare = null) =>
        Players.Returning(game =>
        {
            LS.Set(SKe.UserName, name);
            PlayerProgress.Set(PPK.MultiplayerPasscode, name);
            prepare?.Invoke(game);
        });

    /// <summary>Plays as Ada on the embedded backend.</summary>
    public static void Alone(Action<GameDriver> journey) =>
        Play.Game(Player("Ada", game => StockPool(game.Database)), journey);

    public static void StockPool(Operator database, string? level = null) =>
        database.Set(
            "levelRepository/EN",
            $$"""{"count":1,"0":"{{level ?? Convert.ToBase64String(Board.Steam().ToBytes())}}"}"""
        );

    extension(GameDriver game)
    {
        /// <summary>Starts a search as the lobby does.</summary>
        public void Search(MultiplayerGameType type) => game.OnSearchScreen(search => search.SearchNewGame(type));

        public void OnSearchScreen(Action<MultiPlayerGameSearch> start)
        {
            game.Until<MainMenuView>();
            game.Until(GameBootstrap.IsFirebaseReady);
            MainThread.Post(() =>
            {
                Returning.Navigation.CloseAllPopups();
                Returning.Navigation.ToScreen<MultiPlayerGameSearch>();
                start(Returning.Navigation.Get<MultiPlayerGameSearch>());
            });
            game.Frame();
        }

        /// <summary>The names and scores above the grid, such as "Ada 5 Bob 2".</summary>
        public string ScoreBox => string.Join(' ', game.Texts(nameof(MultiplayerBoxView)));

        public void UntilScoreBox(string expected) =>
            game.Until(() => game.ScoreBox == expected, description: expected);

        /// <summary>Waits for the result panel and gives its score and gold lines.</summary>
        public (string Score, string Gold) Result()
        {
            game.Until("MultiplayerCompleteView");
            return (game.Texts("scoreText")[0], game.Texts("goldText")[0]);
        }

        /// <summary>Starts a match as its host, with Bob in the other seat, and waits until it can be played.</summary>
        public Rival PlayWithBob(MultiplayerGameType type, string name = "Bob")
        {
            LS.AddEvent(GameEvent.MultiplayerFirstGamePlay);
            var last = CurrentMatch.GameId;
            game.Search(type);
            game.Until(() => CurrentMatch.GameId != last);
            var bob = new Rival(game.Database, GamePath, "Opponent", name);
            bob.Sit();
            game.UntilBoardReady();
            bob.Stay();
            return bob;
        }
    }
}

/// <summary>The other player of a match, acted by writing straight into the database.</summary>
internal sealed class Rival(Operator database, string gamePath, string seat, string name = "Bob")
{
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

    public void SendJson(string json) => database.Set($"{gamePath}/SolvedPositions/z{written++:D3}", json);

    public void FindSteam()
    {
        foreach (var (x, letter) in "STEAM".Index())
            Send($"0|{letter}|{x}|0|Bob|STEAM|1");
    }

    public void React(string reaction) => database.Set($"{gamePath}/Reactions/r{written++}", $"\"bob|{reaction}\"");
}
