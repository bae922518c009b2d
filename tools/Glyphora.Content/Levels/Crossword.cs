using System.Drawing;
using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>A crossword that grows word by word, in any direction from its first word.</summary>
internal sealed class Crossword
{
    public const int MaxWidth = 11;
    public const int MaxHeight = 10;

    // Room for a full grid and one more word on every side of the first word.
    private const int Side = 2 * (MaxWidth + Lettering.LongestWord);

    private readonly char[] letters = new char[Side * Side];
    private readonly bool[] crossed = new bool[Side * Side];
    private readonly List<(int X, int Y, Direction Direction)> cells = [];
    private readonly List<Word> words = [];

    public Crossword(string first, Direction direction) => Add(new Word(first, direction, Side / 2, Side / 2));

    public Rectangle Bounds { get; private set; }

    public int WordCount => words.Count;

    public int Crossings { get; private set; }

    /// <summary>The words, counted from the grid's top-left cell.</summary>
    public IEnumerable<Word> Words =>
        words.Select(word => new Word(word.Value, word.Direction, word.X - Bounds.X, word.Y - Bounds.Y));

    /// <summary>
    /// Every place where the text crosses the grid, touches it nowhere else and keeps it within its limits.
    /// </summary>
    public IEnumerable<(Word Word, int Crossings, Rectangle Bounds)> Places(string text)
    {
        foreach (var (x, y, taken) in cells)
        {
            if (crossed[Index(x, y)])
                continue;
            var across = taken == Direction.Vertical;
            for (var i = 0; i < text.Length; i++)
            {
                if (text[i] != letters[Index(x, y)])
                    continue;
                var area = across ? new Rectangle(x - i, y, text.Length, 1) : new Rectangle(x, y - i, 1, text.Length);
                var bounds = Rectangle.Union(Bounds, area);
                if (
                    bounds is { Width: <= MaxWidth, Height: <= MaxHeight }
                    && CrossingsAt(text, area, across) is { } crossings
                )
                    yield return (
                        new Word(text, across ? Direction.Horizontal : Direction.Vertical, area.X, area.Y),
                        crossings,
                        bounds
                    );
            }
        }
    }

    public void Add(Word word)
    {
        words.Add(word);
        foreach (var (x, y, letter) in word.Cells())
        {
            var cell = new Rectangle(x, y, 1, 1);
            Bounds = cells.Count == 0 ? cell : Rectangle.Union(Bounds, cell);
            if (letters[Index(x, y)] == letter)
            {
                crossed[Index(x, y)] = true;
                Crossings++;
            }
            else
            {
                letters[Index(x, y)] = letter;
                cells.Add((x, y, word.Direction));
            }
        }
    }

    private int? CrossingsAt(string text, Rectangle area, bool across)
    {
        var (step, aside) = across ? (1, Side) : (Side, 1);
        var at = Index(area.X, area.Y);
        if (IsFilled(at - step) || IsFilled(at + step * text.Length))
            return null;
        var crossings = 0;
        foreach (var letter in text)
        {
            // Two filled cells in a row are a word running the same way, which this one would swallow.
            var clashes = IsFilled(at)
                ? letters[at] != letter || IsFilled(at + step)
                : IsFilled(at - aside) || IsFilled(at + aside);
            if (clashes)
                return null;
            crossings += IsFilled(at) ? 1 : 0;
            at += step;
        }
        return crossings;
    }

    private bool IsFilled(int index) => letters[index] != default;

    private static int Index(int x, int y) => y * Side + x;
}
