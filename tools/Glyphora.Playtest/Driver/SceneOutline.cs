using System.Globalization;
using System.Text;
using Glyphora.Engine;

namespace Glyphora.Playtest;

/// <summary>Writes what is shown as an indented list. Rectangles are in the pixels of a shot: left, top and size.</summary>
internal static class SceneOutline
{
    public static string Of(Stage stage)
    {
        var outline = new StringBuilder();
        foreach (var child in stage.Root.Children)
            Append(outline, child, stage.Viewport, depth: 0);
        return outline.ToString().TrimEnd();
    }

    private static void Append(StringBuilder outline, Node node, Viewport viewport, int depth)
    {
        if (!node.IsShown || node.IsDestroyed || !Target.IsVisible(node))
            return;
        if (Describe(node) is { } description)
        {
            var rect = node.WorldRect;
            var corner = viewport.ToPixels(new(rect.Min.X, rect.Max.Y));
            var size = rect.Size * viewport.Scale;
            outline.Append(' ', 2 * depth++).Append(description);
            if (size != default)
                outline.Append(CultureInfo.InvariantCulture, $" {corner.X:0},{corner.Y:0} {size.X:0}x{size.Y:0}");
            outline.Append('\n');
        }
        foreach (var child in node.Children)
            Append(outline, child, viewport, depth);
    }

    /// <summary>Null for the nameless shapes and groups that would bury what a script can refer to.</summary>
    private static string? Describe(Node node)
    {
        var classes = node.Components.Where(part => part.Enabled).Select(part => part.GetType().Name).ToList();
        var isNamed = node.Name.Length > 0 && !classes.Contains(node.Name);
        var text = Target.TextOf(node);
        if (!isNamed && text is null && node.Components.All(part => part is Graphic or Layout or IgnoreLayout))
            return null;
        string?[] words =
        [
            isNamed ? node.Name : null,
            classes.Count > 0 ? $"[{string.Join(' ', classes)}]" : null,
            text is null ? null : $"\"{text}\"",
            node.Get<Control>() is { IsUsable: false } ? "(disabled)" : null,
        ];
        return string.Join(' ', words.OfType<string>());
    }
}
