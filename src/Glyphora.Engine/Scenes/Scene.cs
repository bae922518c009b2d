namespace Glyphora.Engine;

/// <summary>Lookups in the running scene. They see shown, undestroyed objects unless hidden ones are asked for.</summary>
public static class Scene
{
    /// <summary>The canvas, from which everything hangs.</summary>
    public static Node Root => Stage.Current.Root;

    public static T? Find<T>(bool includeHidden = false)
        where T : Component
    {
        foreach (var component in Stage.Current.Index.OfType(typeof(T)))
            if (Sees(component.Node, includeHidden))
                return (T)component;
        return null;
    }

    public static List<T> FindAll<T>(bool includeHidden = false)
        where T : Component =>
        [.. Stage.Current.Index.OfType(typeof(T)).Where(found => Sees(found.Node, includeHidden)).Cast<T>()];

    public static Node? FindByTag(string tag, bool includeHidden = false)
    {
        foreach (var node in Stage.Current.Index.Tagged(tag))
            if (Sees(node, includeHidden))
                return node;
        return null;
    }

    public static List<Node> FindAllByTag(string tag) =>
        Stage.Current.Index.Tagged(tag).FindAll(node => Sees(node, false));

    /// <summary>Walks the shown tree, so it is not for every frame.</summary>
    public static Node? FindByName(string name) => Root.Subtree().FirstOrDefault(node => node.Name == name);

    private static bool Sees(Node node, bool includeHidden) => !node.IsDestroyed && (includeHidden || node.IsShown);
}
