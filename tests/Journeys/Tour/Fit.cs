using Glyphora.Engine;

namespace Glyphora.Journeys.Tour;

/// <summary>Whether the texts on show can be read: none shrunk below the kit's smallest size, split or out of sight.</summary>
internal static class Fit
{
    /// <summary>The labels that do not fit, each as "where: text".</summary>
    public static IEnumerable<string> Misfits(Node root)
    {
        var window = Screen.Visible;
        foreach (var node in root.Subtree())
        {
            if (node.Get<Label>() is not { Enabled: true, PlainText.Length: > 0 } label || !IsVisible(node))
                continue;
            var text = label.PlainText.ReplaceLineEndings(" ");
            if (label.IsCramped)
                yield return $"{node}: \"{text}\" shrinks to {label.FittedFontSize:0} of {label.FontSize:0}";
            else if (!IsClipped(node) && !Within(window, Drawn(node, label)))
                yield return $"{node}: \"{text}\" runs out of the window";
        }
    }

    /// <summary>Where the letters are: a label without a size is set at full size around its node.</summary>
    private static Rect Drawn(Node node, Label label)
    {
        if (node.Width > 0)
            return node.WorldRect;
        var (left, right) = (
            node.ToWorld(new(-label.PreferredWidth / 2, 0)),
            node.ToWorld(new(label.PreferredWidth / 2, 0))
        );
        return new Rect(MathF.Min(left.X, right.X), left.Y, MathF.Abs(right.X - left.X), 0);
    }

    /// <summary>In a list that scrolls, and out of sight until it is scrolled to.</summary>
    private static bool IsClipped(Node node) => node.Parent is { } parent && (parent.Clips || IsClipped(parent));

    // A text that touches the window's edge may stand a rounding over it.
    private static bool Within(Rect window, Rect drawn) =>
        drawn.Min.X >= window.Min.X - 1
        && drawn.Max.X <= window.Max.X + 1
        && drawn.Min.Y >= window.Min.Y - 1
        && drawn.Max.Y <= window.Max.Y + 1;

    private static bool IsVisible(Node node) =>
        node is { Alpha: > 0, Scale: { X: not 0, Y: not 0 } } && (node.Parent is null || IsVisible(node.Parent));
}
