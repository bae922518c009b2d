/*
 * Destroys a node's direct children from a snapshot, so the loop never walks the live list.
 */
namespace Extensions;

/// <summary>Operations on a node's children.</summary>
public static class TransformExtensions
{
    public static void DestroyChildren(this Node parent)
    {
        foreach (var child in parent.Children.ToArray())
            child.Destroy();
    }
}
