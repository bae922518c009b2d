using System.Numerics;

namespace Glyphora.Engine;

/// <summary>Lines its children up from the top or the left, each at its own size.</summary>
public sealed class StackLayout(Axis axis, float spacing = 0) : Layout
{
    /// <summary>The room kept free at both ends.</summary>
    public float Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the line sits in a node that is longer than it.</summary>
    public Align Align { get; init; } = Align.Center;

    public Align CrossAlign { get; init; } = Align.Center;

    /// <summary>Makes the node exactly as long as its children need.</summary>
    public bool FitsContent { get; init; }

    protected override void Place(List<Node> children)
    {
        var (along, across) = ((int)axis, 1 - (int)axis);
        var length = 2 * Padding + spacing * Math.Max(children.Count - 1, 0);
        foreach (var child in children)
            length += child.Size[along];
        if (FitsContent)
            Node.Size = Node.Size.WithElement(along, length);

        var corner = Vector2.Zero;
        corner[along] = Padding + (Node.Size[along] - length) * (int)Align / 2;
        foreach (var child in children)
        {
            corner[across] = (Node.Size[across] - child.Size[across]) * (int)CrossAlign / 2;
            Put(child, corner.X, corner.Y);
            corner[along] += child.Size[along] + spacing;
        }
    }
}
