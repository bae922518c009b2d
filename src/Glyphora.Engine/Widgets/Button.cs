using System.Numerics;

namespace Glyphora.Engine;

/// <summary>Something to click. It has no look of its own.</summary>
public class Button : Control
{
    public event Action? Clicked;

    /// <summary>Drops every handler, for views that bind theirs anew each time they are shown.</summary>
    public void ClearHandlers() => Clicked = null;

    protected internal override void OnClick(Vector2 point) => Clicked?.Invoke();
}
