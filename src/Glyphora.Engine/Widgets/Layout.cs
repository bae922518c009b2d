namespace Glyphora.Engine;

/// <summary>Places the active children of its node, before the frame is drawn and whenever they change.</summary>
public abstract class Layout : Component
{
    private readonly List<Node> items = [];
    private bool queued;
    private bool arranging;

    /// <summary>Places the children at once, for code that needs their positions in this frame.</summary>
    public void Arrange()
    {
        arranging = true;
        items.Clear();
        foreach (var child in Node.Children)
        {
            if (child is not { Active: true, IsDestroyed: false } || child.Get<IgnoreLayout>() is not null)
                continue;
            child.Get<Layout>()?.ArrangeIfNeeded();
            items.Add(child);
        }
        Place(items);
        (arranging, queued) = (false, false);
    }

    public void Invalidate()
    {
        if (queued || arranging || !IsShown)
            return;
        queued = true;
        Stage.Current.ArrangeLater(this);
    }

    internal void ArrangeIfNeeded()
    {
        if (queued)
            Arrange();
    }

    protected abstract void Place(List<Node> children);

    protected override void OnShown() => Invalidate();

    protected override void OnResized() => Invalidate();

    /// <summary>Puts a child's top left corner that far right of and below this node's.</summary>
    protected static void Put(Node child, float left, float top)
    {
        var size = child.Size;
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.Size = size;
        child.Position = new(left + size.X * child.Pivot.X, -top - size.Y * (1 - child.Pivot.Y));
    }

    protected void Change<T>(ref T slot, T value)
    {
        slot = value;
        Invalidate();
    }
}
