using System.Drawing;
using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>Lays words out many times over and keeps the tightest crossword.</summary>
internal sealed class CrosswordBuilder(Random random)
{
    private const int Attempts = 150;

    // What each of these is worth, in cells of the grid's area.
    private const double CrossingWorth = 9;
    private const double SecretWordWorth = 9;

    /// <summary>
    /// A crossword of all the words, or null when none is found. It tries to leave room for one of the
    /// <paramref name="spare"/> words, which then becomes a secret word when the player finds it.
    /// </summary>
    public Crossword? Build(IReadOnlyList<string> words, IReadOnlyList<string> spare) =>
        Enumerable
            .Range(0, Attempts)
            .Select(_ => Attempt(words))
            .OfType<Crossword>()
            .MinBy(grid =>
                Cost(grid.Bounds, grid.Crossings) - (spare.Any(word => HasRoom(grid, word)) ? SecretWordWorth : 0)
            );

    private Crossword? Attempt(IReadOnlyList<string> words)
    {
        var waiting = new Queue<string>(words.OrderByDescending(word => word.Length + 3 * random.NextDouble()));
        var grid = new Crossword(waiting.Dequeue(), random.Next(3) == 0 ? Direction.Vertical : Direction.Horizontal);
        var misses = 0;
        while (misses < waiting.Count)
        {
            var text = waiting.Dequeue();
            var places = grid.Places(text).ToList();
            if (places.Count == 0)
            {
                waiting.Enqueue(text);
                misses++;
                continue;
            }
            grid.Add(places.MinBy(place => Cost(place.Bounds, place.Crossings) + 12 * random.NextDouble()).Word);
            misses = 0;
        }
        return waiting.Count == 0 ? grid : null;
    }

    private static bool HasRoom(Crossword grid, string word) =>
        grid.Places(word).Any(place => place.Bounds == grid.Bounds);

    // The board is a little wider than high, and the side that fills it first decides how large the letters are drawn.
    private static double Cost(Rectangle bounds, int crossings)
    {
        var side = Math.Max(bounds.Width, bounds.Height * 1.15);
        return (bounds.Width * bounds.Height + side * side) / 2 - CrossingWorth * crossings;
    }
}
