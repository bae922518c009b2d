using System.Numerics;

namespace Glyphora.Engine;

// Where a node is and how it is drawn. Units are the canvas's, y grows upwards and angles are degrees anticlockwise.
public sealed partial class Node
{
    /// <summary>The lower left corner of the anchor area, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Resize(ref field, value);
    } = Anchor.Center;

    /// <summary>Where it differs from <see cref="AnchorMin"/>, the node stretches with its parent.</summary>
    public Vector2 AnchorMax
    {
        get;
        set => Resize(ref field, value);
    } = Anchor.Center;

    /// <summary>The point of the node's rectangle that is positioned, and that it scales and turns about.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>The anchored position: the pivot's offset from the anchor.</summary>
    public Vector2 Position
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How much larger the node is than its anchor area; its size, unless it stretches.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Resize(ref field, value);
    }

    /// <summary>Makes the node as large as the window, which may reach beyond the canvas: for backdrops and shades.</summary>
    public bool CoversWindow
    {
        get;
        set => Resize(ref field, value);
    }

    public Vector2 Scale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    public float Rotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The turn about the upright axis, as of a card being flipped.</summary>
    public float RotationY
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The opacity of the node and everything below it.</summary>
    public float Alpha
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Cuts off the drawing and the pointer area of the subtree at this node's rectangle.</summary>
    public bool Clips
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Lifts the subtree out of the tree order (and its ancestors' clipping): higher orders are drawn later and take
    /// the pointer first. Without one a node has its parent's; the root's is 0.
    /// </summary>
    public int? DrawOrder
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the pointer stops at this rectangle. Controls set it; pictures and texts let it through.</summary>
    public bool BlocksPointer
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>When false, the subtree still blocks the pointer but none of its controls answers.</summary>
    public bool Interactable
    {
        get;
        set => Change(ref field, value);
    } = true;

    public Vector2 Size
    {
        get => CoversWindow && Stage is { } stage ? stage.Viewport.Visible.Size : AnchorArea + SizeDelta;
        set => SizeDelta = value - AnchorArea;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    /// <summary>The pivot on the canvas, whose lower left corner is the origin.</summary>
    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The node's rectangle around its own pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size * Pivot, size);
        }
    }

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    /// <summary>How far a shake has thrown the node off its position for the moment.</summary>
    internal Vector2 Jolt
    {
        get;
        set => Change(ref field, value);
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var flip = RotationY == 0 ? 1 : MathF.Cos(float.DegreesToRadians(RotationY));
            var matrix = Matrix3x2.CreateScale(Scale.X * flip, Scale.Y);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition + Jolt;
            return matrix;
        }
    }

    internal bool TakesInput => Interactable && Parent?.TakesInput != false;

    private Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private bool Stretches => AnchorMin != AnchorMax;

    private Vector2 AnchorArea => Stretches && Parent is not null ? Parent.Size * (AnchorMax - AnchorMin) : default;

    private Vector2 AnchorPoint =>
        Parent is null ? default : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A node that is scaled to nothing maps every point to its pivot.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : default;

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(worldPoint, inverse));

    private void Resize<T>(ref T slot, T value)
    {
        if (!Change(ref slot, value))
            return;
        Parent?.InvalidateLayout();
        NotifyResized();
    }

    private void NotifyResized()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].NotifyResized();
        for (var i = 0; i < children.Count; i++)
            if (children[i].Stretches)
                children[i].NotifyResized();
    }
}
