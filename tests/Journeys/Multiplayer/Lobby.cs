using Glyphora.Engine;
using Glyphora.Journeys.Economy;
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Storage;

namespace Glyphora.Journeys;

/// <summary>The way into the lobby, and what its leaderboard shows.</summary>
internal static class Lobby
{
    public static string MyUserId => Platform.Accounts.RequireUserId();

    public static void OnMenu(Action<GameDriver> journey) => Shopper.OnMenu(Shopper.Options(level: 20), journey);

    public static void EnterAsGuest(this GameDriver game)
    {
        game.Tap("multiplayerButton");
        game.Tap("anonButton");
        game.Tap("acceptButton");
        game.UntilLoaded();
    }

    public static void UntilLoaded(this GameDriver game)
    {
        game.Until<LeaderboardView>();
        game.Until(() =>
            game.Until<LeaderboardView>().Node.Subtree().All(node => node is not { Name: "loading", IsShown: true })
        );
        game.Wait(0.3);
    }

    /// <summary>Writes a board whose players are known by their names.</summary>
    public static void Publish(this GameDriver game, string board, params IEnumerable<(string Name, int Value)> rows) =>
        game.Database.Set(
            $"leaderboard/{board}",
            Json.Serialize(rows.Index().ToDictionary(row => row.Index + 1, row => Score(row.Item.Name, row.Item.Value)))
        );

    /// <summary>"Me" is the player. The points are ten times the games won.</summary>
    public static PlayerScore Score(string name, int value) =>
        new()
        {
            UserName = name,
            UserId = name == "Me" ? MyUserId : name,
            GamesWon = value,
            Points = value * 10,
        };

    /// <summary>The rows in or next to the window, from the top, each as "place name value".</summary>
    public static List<string> Rows(this GameDriver game) =>
        [
            .. game.Until<ScoreList>()
                .Content.Children.Where(row => row.IsShown)
                .OrderByDescending(row => row.Position.Y)
                .Select(Read),
        ];

    public static string MyRow(this GameDriver game) => Read(game.Until("myScoreView2"));

    private static string Read(Node row) =>
        string.Join(' ', row.Subtree().Select(node => node.Get<Label>()?.PlainText).OfType<string>());
}
