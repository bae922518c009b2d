namespace Glyphora.Engine;

/// <summary>The components on stage by each of their classes, and the nodes by tag, in the order they arrived.</summary>
internal sealed class SceneIndex
{
    private readonly Dictionary<Type, List<Component>> byType = [];
    private readonly Dictionary<string, List<Node>> byTag = [];
    private readonly HashSet<Type> typesToSweep = [];

    public List<Component> OfType(Type type) => ListAt(byType, type);

    public List<Node> Tagged(string tag) => ListAt(byTag, tag);

    public void Add(Component component)
    {
        for (var type = component.GetType(); type != typeof(object); type = type.BaseType!)
            OfType(type).Add(component);
    }

    /// <summary>Destroyed components leave together in <see cref="Sweep"/>, so that clearing a long list is linear.</summary>
    public void Remove(Component component)
    {
        for (var type = component.GetType(); type != typeof(object); type = type.BaseType!)
            typesToSweep.Add(type);
    }

    public void Sweep()
    {
        foreach (var type in typesToSweep)
            byType[type].RemoveAll(static component => component.IsDestroyed);
        typesToSweep.Clear();
    }

    public void AddTag(Node node)
    {
        if (node.Tag is { } tag)
            Tagged(tag).Add(node);
    }

    public void RemoveTag(Node node)
    {
        if (node.Tag is { } tag)
            Tagged(tag).Remove(node);
    }

    private static List<TItem> ListAt<TKey, TItem>(Dictionary<TKey, List<TItem>> lists, TKey key)
        where TKey : notnull => lists.TryGetValue(key, out var list) ? list : lists[key] = [];
}
