/*
 * Splits the text of one step into its parts, which Pen then reads by position. The constructor
 * takes words from the front in a fixed order, and whatever remains before the path must be
 * numbers.
 */
using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>One step of a drawing: <c>[colour] verb [name] [numbers] [SVG path]</c>.</summary>
internal sealed class Statement
{
    private readonly string text;
    private readonly float[] numbers;
    private readonly string pathData;

    public Statement(string text)
    {
        // Set first, because Fault quotes it.
        this.text = text;
        // Everything else is lower case, so the first M starts the path.
        var pathStart = text.Contains('M') ? text.IndexOf('M') : text.Length;
        pathData = text[pathStart..];
        var words = new Queue<string>(text[..pathStart].Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // A lone word is the verb, even if a palette has the same name.
        Colour = words.Count > 1 && Palettes.Has(words.Peek()) ? words.Dequeue() : null;
        Verb = words.TryDequeue(out var verb) ? verb : throw Fault("has no verb");
        Name = words.TryPeek(out var next) && char.IsLetter(next[0]) ? words.Dequeue() : "";
        numbers = [.. words.Select(word => Table.Number<float>(word, $"The step \"{text}\""))];
    }

    public string? Colour { get; }

    public string Verb { get; }

    public string Name { get; }

    public SKPath Path => Shapes.Parse(pathData);

    /// <summary>
    /// Three pairs are the least that can enclose an area.
    /// </summary>
    public SKPoint[] Points =>
        numbers.Length >= 6 && numbers.Length % 2 == 0
            ? [.. numbers.Chunk(2).Select(pair => new SKPoint(pair[0], pair[1]))]
            : throw Fault("needs three or more x y pairs");

    public float this[int index] => index < numbers.Length ? numbers[index] : throw Fault("needs more numbers");

    /// <summary>
    /// For optional trailing numbers: "oval 0 5 8" has no fourth, so its height falls back to the
    /// width of 8.
    /// </summary>
    public float Or(int index, float fallback) => index < numbers.Length ? numbers[index] : fallback;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside an
    /// expression.
    /// </summary>
    public ContentException Fault(string problem) => new($"The step \"{text}\" {problem}.");
}
