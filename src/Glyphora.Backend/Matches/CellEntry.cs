using System.Globalization;

namespace Glyphora.Backend;

/// <summary>One revealed cell of a match. It travels as "secret|letter|x|y|solver|word|score".</summary>
internal sealed record CellEntry(bool IsSecret, char Letter, int X, int Y, string Solver, string Word)
{
    /// <summary>
    /// The entry as a board of the passcode's player sends it, naming that player and one point; null for any other.
    /// </summary>
    public static CellEntry? OnePointOf(Node entry, string passcode) =>
        Read(entry, out var isOnePoint) is { } parsed && isOnePoint && parsed.Solver == passcode ? parsed : null;

    /// <summary>Null for a malformed entry or a blank one.</summary>
    public static CellEntry? Parse(Node entry) => Read(entry, out _);

    /// <summary>
    /// Whether the entry names the passcode as its solver, and if so the word it names and whether that is secret. The
    /// pace of a player is checked against all the cells of the match at every cell, so this reads the fields in place
    /// rather than taking every entry apart.
    /// </summary>
    public static bool IsSentBy(Node entry, string passcode, out ReadOnlySpan<char> word, out bool isSecret)
    {
        word = default;
        isSecret = false;
        var text = TextOf(entry);
        // The word is the sixth field, and the last one holds whatever follows it.
        Span<Range> fields = stackalloc Range[7];
        if (text.Split(fields, '|') < 6 || !text[fields[4]].SequenceEqual(passcode))
            return false;
        isSecret = text[fields[0]] is "1";
        word = text[fields[5]];
        return true;
    }

    public Node ToNode(long now)
    {
        var data = string.Create(
            CultureInfo.InvariantCulture,
            $"{(IsSecret ? 1 : 0)}|{Letter}|{X}|{Y}|{Solver}|{Word}|1"
        );
        return Node.Branch([("data", Node.Of(data)), ("serverTime", Node.Of(now))]);
    }

    /// <remarks>
    /// Every cell is read at its check and again at the end of its match, so the fields are read in place, and only the
    /// solver and the word become texts of their own.
    /// </remarks>
    private static CellEntry? Read(Node entry, out bool isOnePoint)
    {
        isOnePoint = false;
        var text = TextOf(entry);
        // One more than the fields, so that a text with more of them is told from one with all seven.
        Span<Range> fields = stackalloc Range[8];
        if (text.Split(fields, '|') != 7)
            return null;
        var letter = text[fields[1]];
        var score = text[fields[6]];
        if (
            letter is not [not ' ']
            || DatabaseKey.AsIndex(text[fields[2]]) is not { } column
            || DatabaseKey.AsIndex(text[fields[3]]) is not { } row
            || DatabaseKey.AsIndex(score) is null
        )
            return null;
        isOnePoint = score is "1";
        return new(
            text[fields[0]] is "1",
            letter[0],
            column,
            row,
            text[fields[4]].ToString(),
            text[fields[5]].ToString()
        );
    }

    /// <summary>The entry's text, read in place where it has no escapes; empty for an entry that is no text.</summary>
    private static ReadOnlySpan<char> TextOf(Node entry) =>
        entry["data"] is { Literal: ['"', .., '"'] literal } data
            ? literal.Contains('\\')
                ? data.Text.AsSpan()
                : literal.AsSpan(1, literal.Length - 2)
            : default;
}
