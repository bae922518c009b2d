using System.Runtime.CompilerServices;

namespace Glyphora.Engine;

/// <summary>
/// One object of the scene: a rectangle in a tree, carrying components. It is shown when it and all its ancestors
/// are active and the tree hangs from the stage; a tree that is still being built runs no hooks.
/// </summary>
public sealed partial class Node(string name = "") : IElement
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    public string Name { get; set; } = name;

    public string? Tag
    {
        get;
        set
        {
            Stage?.Index.RemoveTag(this);
            field = value;
            Stage?.Index.AddTag(this);
        }
    }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: later children cover earlier ones.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>This node's own switch. The shown and hidden hooks of the whole subtree run inside the setter.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Parent?.InvalidateLayout();
            Refresh();
        }
    }

    public bool IsShown { get; private set; }

    /// <summary>True from the call to <see cref="Destroy"/>, although the node stays until the frame ends.</summary>
    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.InvalidateLayout();
            Invalidate();
        }
    }

    internal Stage? Stage { get; private set; }

    Node IElement.Node => this;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this node the last child of another, keeping its local placement unless asked otherwise.</summary>
    public void SetParent(Node parent, bool keepWorldPosition = false)
    {
        var worldPosition = keepWorldPosition ? WorldPosition : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        parent.InvalidateLayout();
        if (keepWorldPosition)
            WorldPosition = worldPosition;
        if (parent.IsDestroyed)
            MarkDestroyed();
        else if (Stage is null && parent.Stage is { } stage)
            Enter(stage);
        NotifyResized();
        Refresh();
        Invalidate();
    }

    /// <summary>Adds a child and returns it: how a template's fresh copy is put into the scene.</summary>
    public T Spawn<T>(T child)
        where T : IElement
    {
        child.Node.SetParent(this);
        return child;
    }

    /// <summary>Adds a component that has no node of its own yet.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        Stage?.Index.Add(component);
        component.NotifyAttached();
        component.Sync();
        Invalidate();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeHidden = false)
        where T : class => GetAllInChildren<T>(includeHidden).FirstOrDefault();

    /// <summary>The components of this node and everything below it, in drawing order.</summary>
    public IEnumerable<T> GetAllInChildren<T>(bool includeHidden = false)
        where T : class => Subtree(includeHidden).SelectMany(node => node.components.OfType<T>());

    /// <summary>This node and everything below it that is not switched off or destroyed, in drawing order.</summary>
    public IEnumerable<Node> Subtree(bool includeHidden = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                if (node.children[i] is { IsDestroyed: false } child && (includeHidden || child.active))
                    pending.Push(child);
        }
    }

    /// <summary>The direct child of that name, shown or not.</summary>
    public Node? Child(string childName) => children.Find(child => child.Name == childName && !child.IsDestroyed);

    public bool IsInside(Node ancestor) => this == ancestor || Parent?.IsInside(ancestor) == true;

    /// <summary>Takes the node out of every lookup now, and hides and removes it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        Parent?.InvalidateLayout();
        if (Stage is null)
            Detach();
        else
            Stage.DestroyAtEndOfFrame(this);
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot(Stage stage) => new("Canvas") { Stage = stage, IsShown = true };

    internal void CompleteDestruction()
    {
        Active = false;
        Leave();
        Detach();
    }

    /// <summary>Asks for the frame to be drawn again, if this node is part of it.</summary>
    internal void Invalidate()
    {
        if (IsShown)
            Stage?.Invalidate();
    }

    internal void InvalidateLayout() => Get<Layout>()?.Invalidate();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        Invalidate();
        return true;
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private void Enter(Stage stage)
    {
        Stage = stage;
        stage.Index.AddTag(this);
        foreach (var component in components)
            stage.Index.Add(component);
        foreach (var child in children)
            child.Enter(stage);
    }

    private void Leave()
    {
        Stage?.Index.RemoveTag(this);
        foreach (var component in components)
        {
            Stage?.Index.Remove(component);
            component.NotifyDestroyed();
        }
        foreach (var child in children.ToArray())
            child.Leave();
        Stage = null;
    }

    // The whole subtree changes state before the first hook runs, and is created before it is shown, so that a hook
    // finds its neighbours ready.
    private void Refresh()
    {
        var shown = active && Parent is { IsShown: true };
        if (shown == IsShown)
            return;
        var affected = new List<Component>();
        SetShown(shown, affected);
        Stage?.Invalidate();
        foreach (var component in affected)
            component.EnsureCreated();
        foreach (var component in affected)
            component.Sync();
    }

    private void SetShown(bool shown, List<Component> affected)
    {
        IsShown = shown;
        foreach (var component in components)
        {
            affected.Add(component);
            if (!shown)
                component.StopAllRoutines();
        }
        foreach (var child in children)
            if (child.active)
                child.SetShown(shown, affected);
    }
}
