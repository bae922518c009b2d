using System.Runtime.CompilerServices;

namespace Glyphora.Backend;

/// <summary>What the referee needs to know of a match's level, worked out once for each level that is played.</summary>
internal sealed class Grid
{
    private Grid(Level level)
    {
        Level = level;
        foreach (var word in level.GridWords)
        {
            WordsByValue.TryAdd(word.Value, word);
            foreach (var (x, y, letter) in word.Cells())
                Letters[(x, y)] = letter;
        }
        BonusWords = [.. level.BonusWords.Select(word => word.Value)];
    }

    public Level Level { get; }

    /// <summary>The letter of each cell of the grid.</summary>
    public Dictionary<(int X, int Y), char> Letters { get; } = [];

    public Dictionary<string, Word> WordsByValue { get; } = [];

    public HashSet<string> BonusWords { get; }

    /// <summary>The level of a game, from its language and its text; null if it cannot be read.</summary>
    public static Grid? Of(Node language, Node levelText) => Readings.Shared.Of(language, levelText);

    /// <summary>A letter that is not on the wheel is shown from the start, and nobody finds it.</summary>
    public bool IsToFind(char letter) => Level.Letters.Contains(letter);

    /// <summary>Whether the cell is in the grid, holds that letter and is one to find.</summary>
    public bool IsToFind(int x, int y, char letter) =>
        Letters.TryGetValue((x, y), out var own) && own == letter && IsToFind(letter);

    public bool IsInside(int x, int y) => x >= 0 && y >= 0 && x < Level.Width && y < Level.Height;

    private static Grid? Parse(Language language, string text)
    {
        try
        {
            return new(Level.FromBase64(language, text));
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// The levels read before, so that the matches that play one level share one reading of it. The matches of every
    /// backend in the process share one.
    /// </summary>
    internal sealed class Readings
    {
        public static Readings Shared { get; } = new();

        // Keyed by the level's text as it stands in the game, which is replaced and never changed.
        private readonly ConditionalWeakTable<Node, Reading> byNode = [];

        // Many matches play the same few levels, and each keeps its reading for as long as it lasts: the levels read
        // last, by their text, are read once for all of them.
        private readonly Reading?[] recent = new Reading?[256];

        public Grid? Of(Node language, Node levelText)
        {
            if (language.Number is not (>= 0 and <= byte.MaxValue and var number) || !((Language)number).IsOffered())
                return null;
            // Every cell of a match asks, so a level seen before costs no copy of its text.
            if (byNode.TryGetValue(levelText, out var seen) && seen.Language == (Language)number)
                return seen.Grid;
            if (levelText.Text is not { } text)
                return null;
            var reading = byNode.GetValue(levelText, _ => Read((Language)number, text));
            return reading.Language == (Language)number ? reading.Grid : Parse((Language)number, text);
        }

        private Reading Read(Language language, string text)
        {
            ref var slot = ref recent[(uint)HashCode.Combine(language, text) % recent.Length];
            if (Volatile.Read(ref slot) is { } known && known.Language == language && known.Text == text)
                return known;
            var reading = new Reading(language, text, Parse(language, text));
            Volatile.Write(ref slot, reading);
            return reading;
        }
    }

    private sealed record Reading(Language Language, string Text, Grid? Grid);
}
