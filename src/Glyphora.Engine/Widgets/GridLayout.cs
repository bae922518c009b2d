using System.Numerics;

namespace Glyphora.Engine;

/// <summary>Gives its children one size and sets them in rows from the top, centred in the node's width.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize, Vector2 spacing = default) : Layout
{
    public int Columns
    {
        get;
        set => Change(ref field, value);
    } = columns;

    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = cellSize;

    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    } = spacing;

    /// <summary>The room kept free above and below.</summary>
    public float Padding { get; init; }

    /// <summary>Makes the node exactly as high as its rows need; otherwise the rows are centred in it.</summary>
    public bool FitsContent { get; init; }

    protected override void Place(List<Node> children)
    {
        var pitch = CellSize + Spacing;
        var rows = (children.Count + Columns - 1) / Columns;
        var extent = Vector2.Max(new Vector2(Columns, rows) * pitch - Spacing, Vector2.Zero);
        if (FitsContent)
            Node.Height = extent.Y + 2 * Padding;
        var corner = (Node.Size - extent) / 2;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Size = CellSize;
            Put(children[i], corner.X + i % Columns * pitch.X, corner.Y + i / Columns * pitch.Y);
        }
    }
}
