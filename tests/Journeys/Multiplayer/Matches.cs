using Glyphora.Backend;
using Glyphora.Engine;
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Init;
using Vantrel.Navigation;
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

    /// <summary>Has just unlocked multiplayer, and has no account or passcode yet.</summary>
    public static PlaytestOptions AtLevel20(string name, Action<GameDriver>? prepare = null) =>
        Players.Returning(game =>
        {
            prepare?.Invoke(game);
            LS.Set(SKe.UserName, name);
            PlayerProgress.SetLevel(20);
            LS.AddEvent(GameEvent.ChallengesUnlockedShown);

            // No offer opens by itself over the menu.
            GamePopupsManager.LastShowed = DateTime.MaxValue;
        });

    /// <summary>Plays as Ada on the embedded backend.</summary>
    public static void Alone(Action<GameDriver> journey) =>
        Play.Game(Player("Ada", game => StockPool(game.Database)), journey);

    public static void StockPool(Operator database, string? level = null) =>
        database.Set(
            "levelRepository/EN",
            $$"""{"count":1,"0":"{{level ?? Convert.ToBase64String(Board.Steam().ToBytes())}}"}"""
        );

    /// <summary>The server's rows for the only month played, such as "Ada 7".</summary>
    public static IEnumerable<string> Leaderboard(Operator database, string board, string figure) =>
        new DatabaseSnapshot("", database.Get("leaderboard"))
            .Children.Single()
            .Children.Single()
            .Child("EN")
            .Child(board)
            .Children.Select(row => $"{row.Child("UserName").Text} {row.Child(figure).Text}");

    extension(GameDriver game)
    {
        /// <summary>Goes from the menu through the anonymous account into the lobby.</summary>
        public void SignUp()
        {
            game.Tap("multiplayerButton");
            game.Tap("anonButton");
            game.Tap("acceptButton");
            game.Until<OneVOneView>();
        }

        /// <summary>Taps through the lobby to the page of a kind of match.</summary>
        public void OpenPage(MultiplayerGameType type)
        {
            if (type != MultiplayerGameType.OneVOne)
                game.Tap("coopButton");
            if (type == MultiplayerGameType.WFriend)
                game.Tap("privateToggle");
        }

        /// <summary>Starts a search as the lobby does.</summary>
        public void Search(MultiplayerGameType type) => game.OnSearchScreen(search => search.SearchNewGame(type));

        public void OnSearchScreen(Action<MultiPlayerGameSearch> start)
        {
            game.Until<MainMenuView>();
            game.Until(GameBootstrap.IsFirebaseReady);
            MainThread.Post(() =>
            {
                GameBootstrap.GetNavigation().CloseAllPopups();
                GameBootstrap.GetNavigation().ToScreen<MultiPlayerGameSearch>();
                start(GameBootstrap.GetNavigation().Get<MultiPlayerGameSearch>());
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

        /// <summary>Taps a button of the result panel, and closes the ad that may follow.</summary>
        public void LeaveResult(string button)
        {
            game.Tap(button);
            game.UntilGone("LevelCompleteView");
            game.Wait(0.5);
            if (game.IsShown("InterstitialDialog"))
                game.Tap("closeButton");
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
