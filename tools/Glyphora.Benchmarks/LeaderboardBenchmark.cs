/*
 * Stores a full leaderboard in the game's database, opens it from the main menu, then prints
 * statistics for the opening and for three rounds of scrolling down and back up.
 */
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;

namespace Glyphora.Benchmarks;

/// <summary>Scrolls a full leaderboard from end to end with the wheel. At 540x960 the budget is 8 ms (p99).</summary>
internal static class LeaderboardBenchmark
{
    public static void Run(PlaytestOptions options)
    {
        using var game = new GameDriver(options with { Prepare = _ => LS.AddEvent(GameEvent.LanguageSelected) });
        var rows = Enumerable
            .Range(1, Standings.MaxRows)
            .ToDictionary(
                place => place,
                place => new PlayerScore
                {
                    UserId = $"user{place}",
                    UserName = $"Wordsmith{place}",
                    GamesWon = 1000 - place,
                }
            );
        // The path takes its year and month from the options' clock, not the real one, and must be
        // filled before the popup opens.
        game.Database.Set($"leaderboard/{options.Now.Year}/{options.Now.Month}/EN/OneVOne", Json.Serialize(rows));
        var navigation = game.Until<MainMenuView>().Navigation;
        game.StartMeasuring();
        game.Wait(2);
        game.Stats();
        navigation.ToScreen<MultiPlayerPopupView>();
        game.Until("\"Wordsmith1\"");
        game.Wait(1);
        Console.WriteLine($"opening: {game.Stats()}");

        var list = game.Until<ScoreList>();
        for (var round = 1; round <= 3; round++)
        {
            ScrollTo(list.MaxOffset);
            ScrollTo(0);
            Console.WriteLine($"down and up, round {round}: {game.Stats()}");
        }

        void ScrollTo(float end)
        {
            // Only exact equality ends this loop, so `end` must be an offset the list can land on
            // exactly, as its two limits are. A list already there is not scrolled.
            while (list.Offset != end)
                game.Scroll(list.Node.WorldRect.Center, end == 0 ? 0.25f : -0.25f);
        }
    }
}
