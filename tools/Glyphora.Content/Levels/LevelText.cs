/*
 * Turns levels into plain text at three scales. Describe draws one level as a grid with its words,
 * Vocabulary gathers the grid words of many levels by length, and Figures sums many levels up in
 * one line. Vocabulary sorts words by use before it groups them by length, and grouping keeps that
 * order, so each line starts with the words used most.
 */
using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>Levels as text, for the person who reviews them.</summary>
internal static class LevelText
{
    public static string Describe(Level level)
    {
        // Crossing words share a cell, so Distinct must drop the second copy: ToDictionary throws
        // when a position comes twice.
        var letters = level
            .GridWords.SelectMany(word => word.Cells())
            .Distinct()
            .ToDictionary(cell => (cell.X, cell.Y), cell => cell.Letter);
        var rows = Enumerable
            .Range(0, level.Height)
            .Select(y =>
                "  "
                + string.Join(' ', Enumerable.Range(0, level.Width).Select(x => letters.GetValueOrDefault((x, y), '.')))
            );
        return $"""
            {level.Letters}
            {string.Join('\n', rows)}
            Grid: {List(level.GridWords)}
            Bonus: {List(level.BonusWords)}

            """;
    }

    /// <summary>The grid words, a line for each length.</summary>
    public static string Vocabulary(IEnumerable<Level> levels) =>
        string.Join(
            '\n',
            levels
                .SelectMany(level => level.GridWords)
                .GroupBy(word => word.Value)
                .OrderByDescending(uses => uses.Count())
                .GroupBy(uses => uses.Key.Length, uses => uses.First())
                .OrderBy(length => length.Key)
                .Select(length => $"{length.Key}: {List(length)}")
        );

    public static string Figures(IReadOnlyList<Level> levels)
    {
        // Average throws on an empty sequence, so the list needs at least one level.
        var distinct = levels.SelectMany(level => level.GridWords).DistinctBy(word => word.Value).Count();
        var grid = levels.Average(level => level.GridWords.Count());
        var bonus = levels.Average(level => level.BonusWords.Count());
        return $"{distinct} distinct grid words; a level has {grid:F1} grid and {bonus:F1} bonus words";
    }

    private static string List(IEnumerable<Word> words) => string.Join(' ', words.Select(word => word.Value));
}
