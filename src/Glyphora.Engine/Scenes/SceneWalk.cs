/*
 * Walks the shown tree depth first, handing each node's matrix, opacity, clip and order down to
 * its children, and sorts the list only if some order is not 0.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Glyphora.Engine;

/// <summary>Lists the shown nodes back to front with their place on the canvas, for drawing and for the pointer.</summary>
internal sealed class SceneWalk
{
    private readonly List<Placed> placed = [];
    private bool hasLiftedNodes;

    /// <summary>The result is good until the next call.</summary>
    public ReadOnlySpan<Placed> InDrawingOrder(Node root)
    {
        placed.Clear();
        hasLiftedNodes = false;
        Visit(root, new Placed(root, Matrix3x2.Identity, 1, null, 0, 0));
        // List.Sort is not stable, so equal orders fall back to arrival: orders 0, 5, 0 become 0,
        // 0, 5 with the zeros in tree order.
        if (hasLiftedNodes)
            placed.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Arrival - b.Arrival);
        return CollectionsMarshal.AsSpan(placed);
    }

    private void Visit(Node node, in Placed parent)
    {
        var world = node.LocalMatrix * parent.World;
        // An order of its own, even 0, frees the node from its ancestors' clip, though its own
        // Clips still applies.
        var clip = node.DrawOrder is null ? parent.Clip : null;
        if (node.Clips)
            clip = Intersect(node.Rect.Transform(world), clip);
        var self = new Placed(
            node,
            world,
            parent.Alpha * node.Alpha,
            clip,
            node.DrawOrder ?? parent.Order,
            placed.Count
        );
        placed.Add(self);
        hasLiftedNodes |= self.Order != 0;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].IsShown)
                Visit(children[i], self);
    }

    private static Rect Intersect(Rect rect, Rect? other)
    {
        if (other is not { } outer)
            return rect;
        var min = Vector2.Max(rect.Min, outer.Min);
        // Rectangles that do not meet get a zero size: 0 to 10 against 20 to 30 gives 10 - 20,
        // raised to 0.
        return new Rect(min, Vector2.Max(Vector2.Min(rect.Max, outer.Max) - min, Vector2.Zero));
    }

    public readonly record struct Placed(Node Node, Matrix3x2 World, float Alpha, Rect? Clip, int Order, int Arrival);
}
