using Glyphora.Playtest;

namespace Glyphora.Journeys;

/// <summary>Starts a game with statics of its own, hands its driver to a test, and closes it afterwards.</summary>
internal static class Play
{
    public static void Game(Action<GameDriver> journey) => Game(new(), journey);

    public static void Game(PlaytestOptions options, Action<GameDriver> journey) =>
        Start(options, journey).GetAwaiter().GetResult();

    public static T Game<T>(PlaytestOptions options, Func<GameDriver, T> journey) =>
        Isolated.Run(() =>
        {
            using var game = new GameDriver(options);
            return journey(game);
        });

    /// <summary>For games that are played at the same time.</summary>
    public static Task Start(PlaytestOptions options, Action<GameDriver> journey) =>
        Isolated.Start(() =>
        {
            using var game = new GameDriver(options);
            journey(game);
        });
}
