namespace Extensions;

/// <summary>Small operations on scene objects.</summary>
public static class GameObjectExtensions
{
    public static void SetSizeWithCurrentAnchors(this Node rect, float x, float y) => rect.Size = new Vector2(x, y);

    /// <summary>Enables the components of the nodes themselves, not those of their children.</summary>
    public static void EnableAllBehaviors(params IEnumerable<Node> nodes) => SetEnabled(nodes, true);

    public static void DisableAllBehaviors(params IEnumerable<Node> nodes) => SetEnabled(nodes, false);

    private static void SetEnabled(IEnumerable<Node> nodes, bool enabled)
    {
        foreach (var component in nodes.SelectMany(node => node.Components).ToArray())
            component.Enabled = enabled;
    }
}
