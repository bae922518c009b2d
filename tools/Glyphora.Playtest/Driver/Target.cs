using Glyphora.Engine;

namespace Glyphora.Playtest;

/// <summary>Tells which nodes a script means.</summary>
internal static class Target
{
    public static Func<Node, bool> Parse(string target)
    {
        if (target is not ['"', .. var text, '"'])
            return node =>
                node.Name == target || node.Components.Any(part => part.Enabled && IsA(part.GetType(), target));
        var wanted = OnOneLine(text);
        return node => string.Equals(TextOf(node), wanted, StringComparison.InvariantCultureIgnoreCase);
    }

    /// <summary>The text that a player can read on a node, without markup; null when there is none.</summary>
    public static string? TextOf(Node node) =>
        node.Get<Label>() is { Enabled: true, Alpha: > 0, PlainText: { Length: > 0 } text } && IsVisible(node)
            ? OnOneLine(text)
            : null;

    /// <summary>Neither faded nor shrunk to nothing.</summary>
    public static bool IsVisible(Node node) =>
        node is { Alpha: > 0, Scale: { X: not 0, Y: not 0 } } && (node.Parent is null || IsVisible(node.Parent));

    private static bool IsA(Type? type, string name) =>
        type is not null && (type.Name == name || IsA(type.BaseType, name));

    private static string OnOneLine(string text) =>
        string.Join(' ', text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));
}
