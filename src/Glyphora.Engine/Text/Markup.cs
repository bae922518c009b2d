using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Glyphora.Engine;

/// <summary>
/// A text without its tags, and the style of each character. The tags are br, color=#rrggbb, link=id, wave, u and b
/// (which changes nothing, as the font is bold throughout); any other is shown as it stands.
/// </summary>
public sealed partial record Markup(string Plain, IReadOnlyList<Markup.Style> Styles)
{
    private const char Joiner = '\u2060';

    /// <summary>Makes text from outside, such as a player's name, safe to put inside a rich text.</summary>
    public static string Escape(string? text) => text?.Replace("<", $"<{Joiner}") ?? "";

    internal static Markup Literal(string text) => new(text, new Style[text.Length]);

    internal static Markup Parse(string text)
    {
        if (!text.Contains('<'))
            return Literal(text);
        var plain = new StringBuilder();
        var styles = new List<Style>();
        var colors = new Stack<Color?>();
        var style = default(Style);
        var next = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            Append(text[next..tag.Index]);
            next = tag.Index + tag.Length;
            var (opens, value) = (tag.Groups["end"].Length == 0, tag.Groups["value"].Value);
            switch (tag.Groups["name"].Value)
            {
                case "br":
                    Append("\n");
                    break;
                case "color" when opens:
                    colors.Push(style.Color);
                    style = style with { Color = ParseColor(value) ?? style.Color };
                    break;
                case "color":
                    style = style with { Color = colors.TryPop(out var outer) ? outer : null };
                    break;
                case "link":
                    style = style with { Link = opens ? value : null, Underline = opens };
                    break;
                case "u":
                    style = style with { Underline = opens };
                    break;
                case "wave":
                    style = style with { Wave = opens };
                    break;
            }
        }
        Append(text[next..]);
        return new Markup(plain.ToString(), styles);

        void Append(string piece)
        {
            piece = piece.Replace($"<{Joiner}", "<", StringComparison.Ordinal);
            plain.Append(piece);
            styles.AddRange(Enumerable.Repeat(style, piece.Length));
        }
    }

    private static Color? ParseColor(string value) =>
        value.TrimStart('#') is { Length: 6 or 8 } hex
        && uint.TryParse(hex[..6], NumberStyles.HexNumber, null, out var rgb)
            ? Color.Hex(rgb)
            : null;

    [GeneratedRegex("""<(?<end>/?)(?<name>br|color|link|wave|u|b)(="?(?<value>[^<>"]*)"?)? ?/?>""")]
    private static partial Regex Tag();

    public readonly record struct Style(Color? Color, string? Link, bool Underline, bool Wave);
}
