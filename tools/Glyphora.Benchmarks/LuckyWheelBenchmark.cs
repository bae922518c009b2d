/*
 * Opens the lucky wheel from the main menu and spins it four times, printing the statistics of
 * each spin apart from those of its prize.
 */
using Glyphora.Playtest;
using Vantrel.Economy;

namespace Glyphora.Benchmarks;

/// <summary>Spins the lucky wheel over the main menu. At 540x960 the budget is 8 ms (p99).</summary>
internal static class LuckyWheelBenchmark
{
    private const int Spins = 4;

    public static void Run(PlaytestOptions options)
    {
        using var game = new GameDriver(
            options with
            {
                Prepare = player => player.Preferences.SetInt("LanguageSelected", 1),
            }
        );
        game.Until<MainMenuView>();
        game.Tap("luckyWheelButton");
        game.StartMeasuring();
        for (var spin = 1; spin <= Spins; spin++)
        {
            game.Tap("spinButton");
            game.UntilGone("VideoDialog");
            // This result is dropped; the spin's figures are read only after the next five
            // seconds.
            game.Stats();
            game.Wait(5);
            Console.WriteLine($"spin {spin}: {game.Stats()}");
            game.Wait(3.5);
            Console.WriteLine($"  its prize: {game.Stats()}");
        }
    }
}
