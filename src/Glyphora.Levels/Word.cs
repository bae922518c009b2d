namespace Glyphora.Levels;

/// <summary>A word of a level: in the grid from a first cell on, or a bonus word without cells.</summary>
public sealed record Word
{
    public Word(string value, Direction direction, int x, int y)
    {
        Value = value.ToUpperInvariant();
        Direction = x < 0 || y < 0 ? Direction.None : direction;
        X = x;
        Y = y;
    }

    public string Value { get; }

    public Direction Direction { get; }

    public int X { get; }

    public int Y { get; }

    public bool IsBonus => Direction == Direction.None;

    public static Word Bonus(string value) => new(value, Direction.None, -1, -1);

    /// <summary>The cells of the word in letter order; none for a bonus word.</summary>
    public IEnumerable<(int X, int Y, char Letter)> Cells() =>
        Direction switch
        {
            Direction.Horizontal => Value.Select((letter, i) => (X + i, Y, letter)),
            Direction.Vertical => Value.Select((letter, i) => (X, Y + i, letter)),
            _ => [],
        };
}
