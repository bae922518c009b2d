using System.Numerics;

namespace Glyphora.Engine;

/// <summary>Makes the links of the <see cref="Label"/> on the same node clickable.</summary>
public sealed class Links : Control
{
    /// <summary>Gives the link's id.</summary>
    public event Action<string>? Clicked;

    protected internal override Cursor Cursor => LinkAt(Pointer.Position) is null ? Cursor.Arrow : Cursor.Hand;

    protected internal override void OnClick(Vector2 point)
    {
        if (LinkAt(point) is { } link)
            Clicked?.Invoke(link);
    }

    private string? LinkAt(Vector2 point) => Node.Get<Label>()?.LinkAt(point);
}
