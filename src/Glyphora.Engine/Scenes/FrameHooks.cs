/*
 * Component.Sync adds a component whenever it is shown, Start empties the queue, and Frame and
 * LateFrame walk a list that only LateFrame prunes.
 */
namespace Glyphora.Engine;

/// <summary>The shown components that are owed a start or want every frame, in the order they were shown.</summary>
internal sealed class FrameHooks
{
    private readonly Dictionary<Type, bool> needsFrames = [];
    private readonly Queue<Component> unstarted = [];
    private readonly List<Component> running = [];
    private readonly HashSet<Component> members = [];

    public void Add(Component component, bool needsStart)
    {
        if (needsStart)
            unstarted.Enqueue(component);
        var type = component.GetType();
        if (!needsFrames.TryGetValue(type, out var needs))
            needsFrames[type] = needs = Component.NeedsFrames(type);
        // One hidden and shown again before LateFrame is still listed; the set keeps it from
        // running twice a frame.
        if (needs && members.Add(component))
            running.Add(component);
    }

    public void Start()
    {
        while (unstarted.TryDequeue(out var component))
            component.EnsureStarted();
    }

    public void Frame()
    {
        // Walked by index because a hook may show components, which appends to this list and would
        // break a foreach.
        for (var i = 0; i < running.Count; i++)
            running[i].NotifyFrame();
    }

    public void LateFrame()
    {
        for (var i = 0; i < running.Count; i++)
            running[i].NotifyLateFrame();
        if (running.RemoveAll(static component => !component.IsLive) > 0)
            members.RemoveWhere(static component => !component.IsLive);
    }
}
