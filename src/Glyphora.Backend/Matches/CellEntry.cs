using System.Globalization;

namespace Glyphora.Backend;

/// <summary>One revealed cell of a match. It travels as "secret|letter|x|y|solver|word|score".</summary>
internal sealed record CellEntry(bool IsSecret, char Letter, int X, int Y, string Solver, string Word)
{
    /// <summary>
    /// The entry as a board of the passcode's player sends it, naming that player and one point; null for any other.
    /// </summary>
    public static CellEntry? OnePointOf(Node entry, string passcode) =>
        Fields(entry) is { } fields && Parse(fields) is { } parsed && parsed.Solver == passcode && fields[6] == "1"
            ? parsed
            : null;

    /// <summary>Null for a malformed entry or a blank one.</summary>
    public static CellEntry? Parse(Node entry) => Fields(entry) is { } fields ? Parse(fields) : null;

    /// <summary>
    /// Whether the entry names the passcode as its solver, and if so the word it names and whether that is secret. The
    /// pace of a player is checked against all the cells of the match at every cell, so this reads the fields in place
    /// rather than taking every entry apart.
    /// </summary>
    public static bool IsSentBy(Node entry, string passcode, out ReadOnlySpan<char> word, out bool isSecret)
    {
        word = default;
        isSecret = false;
        if (entry["data"].Literal is not ['"', .., '"'] literal || literal.Contains('\\'))
        {
            if (Parse(entry) is not { } parsed || parsed.Solver != passcode)
                return false;
            word = parsed.Word;
            isSecret = parsed.IsSecret;
            return true;
        }
        var rest = literal.AsSpan(1, literal.Length - 2);
        isSecret = rest.StartsWith("1|");
        for (var field = 0; field < 4; field++)
        {
            var bar = rest.IndexOf('|');
            if (bar < 0)
                return false;
            rest = rest[(bar + 1)..];
        }
        var end = rest.IndexOf('|');
        if (end < 0 || !rest[..end].SequenceEqual(passcode))
            return false;
        rest = rest[(end + 1)..];
        end = rest.IndexOf('|');
        word = end < 0 ? rest : rest[..end];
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

    private static CellEntry? Parse(string[] fields) =>
        fields is [var secret, [not ' ' and var letter], var x, var y, var solver, var word, var score]
        && (DatabaseKey.AsIndex(x), DatabaseKey.AsIndex(y), DatabaseKey.AsIndex(score))
            is ({ } column, { } row, not null)
            ? new(secret == "1", letter, column, row, solver, word)
            : null;

    private static string[]? Fields(Node entry) => entry["data"].Text?.Split('|');
}
