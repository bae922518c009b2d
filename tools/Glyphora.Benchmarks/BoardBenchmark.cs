using Glyphora.Engine;
using Glyphora.Levels;
using Glyphora.Playtest;
using Vantrel.Cards;
using Vantrel.Gameplay;
using Vantrel.Init;

namespace Glyphora.Benchmarks;

/// <summary>
/// Plays the largest built-in grid. At 540x960 the budget is 8 ms (p99) with a word in flight, and 50 ms for the
/// worst frame of a level's start.
/// </summary>
internal static class BoardBenchmark
{
    // One with no question or tutorial before it.
    private const int LevelNumber = 7;
    private const int Starts = 10;

    public static void Run(PlaytestOptions options)
    {
        using var game = new GameDriver(options);
        var pack = LevelPack.Load(Assets.Folder, Language.EN);
        var largest = Enumerable
            .Range(1, pack.Count)
            .Select(pack.GetLevel)
            .MaxBy(level => (level.Width * level.Height, level.GridWords.Sum(word => word.Value.Length)))!;
        game.StartMeasuring();
        Console.WriteLine($"{largest.Width} x {largest.Height}, {largest.GridWords.Count()} words");

        for (var round = 0; round < 3; round++)
            FlyWords(game, largest);
        Console.WriteLine($"words in flight: {FlyWords(game, largest)}");

        game.Wait(3);
        game.Stats();
        game.Wait(5);
        Console.WriteLine($"still, yet drawn in full: {game.Stats()}");

        for (var start = 0; start < Starts; start++)
        {
            CardsManager.ClaimCard();
            game.OpenLevel(LevelNumber, largest);
        }
        Console.WriteLine($"{Starts} level starts, each before a new card: {game.Stats()}");

        game.Solve();
        game.Stats();
        game.Until<LevelCompleteView>();
        Console.WriteLine($"the grid turning into gold: {game.Stats()}");
    }

    // It stops short of the last words, which would end the level.
    private static FrameStats FlyWords(GameDriver game, Level level)
    {
        game.OpenLevel(LevelNumber, level);
        game.Stats();
        while (GameBootstrap.Puzzle.UnsolvedWords is [var word, _, _, ..])
        {
            game.Word(word);
            game.Until(() => !GameBootstrap.Broker.LetterBoxViews.Exists(box => box.IsMoving));
        }
        return game.Stats();
    }
}
