using System.Numerics;

namespace Glyphora.Engine;

/// <summary>
/// A window onto <see cref="Content"/>, moved by dragging and by the wheel. It coasts after a fling and springs back
/// from beyond its ends. The content is as broad as the view; give it a length, or a layout that fits its content.
/// </summary>
public class ScrollView : Control
{
    /// <summary>How far a notch of the wheel scrolls.</summary>
    public const float WheelStep = 200;

    private const float Friction = 2.6f;
    private const float Spring = 14;

    private readonly Axis axis;
    private readonly Box thumb = new(new Color(0.15f, 0.19f, 0.37f, 0.3f), Box.Round);
    private float grabbedAt;
    private float offsetWhenGrabbed;
    private float lastOffset;
    private float? wheelTarget;

    public ScrollView(Axis axis = Axis.Vertical)
    {
        this.axis = axis;
        Content = IsVertical
            ? new Node("ScrollContent")
            {
                AnchorMin = Anchor.TopLeft,
                AnchorMax = Anchor.TopRight,
                Pivot = Anchor.Top,
            }
            : new Node("ScrollContent")
            {
                AnchorMin = Anchor.BottomLeft,
                AnchorMax = Anchor.TopLeft,
                Pivot = Anchor.Left,
            };
        Node.Clipping().Add(Content, thumb.Named("ScrollThumb").Docked(Anchor.TopRight).Hidden());
    }

    public event Action? DragStarted;
    public event Action? Dragged;
    public event Action? DragEnded;

    public Node Content { get; }

    /// <summary>The colour of the position mark beside a vertical list.</summary>
    public Color ThumbColor
    {
        get => thumb.Color;
        set => thumb.Color = value;
    }

    public bool IsDragging { get; private set; }

    /// <summary>How fast <see cref="Offset"/> grows, in units a second.</summary>
    public float Velocity { get; set; }

    /// <summary>How far it is scrolled from the top or the left.</summary>
    public float Offset
    {
        get => IsVertical ? Content.Position.Y : -Content.Position.X;
        set => Content.Position = IsVertical ? new Vector2(0, value) : new Vector2(-value, 0);
    }

    public float MaxOffset => Math.Max(0, (Content.Size - Node.Size)[(int)axis]);

    protected internal override Cursor Cursor => Cursor.Arrow;

    private bool IsVertical => axis == Axis.Vertical;

    /// <summary>Stops, and jumps to an offset.</summary>
    public void ScrollTo(float offset)
    {
        Content.Get<Layout>()?.ArrangeIfNeeded();
        (Velocity, wheelTarget, Offset) = (0, null, WithinEnds(offset));
    }

    /// <summary>Jumps so that a part of the content is as near the middle as it gets.</summary>
    public void Reveal(Node part)
    {
        Content.Get<Layout>()?.ArrangeIfNeeded();
        ScrollTo(Offset + Along(Node.WorldRect.Center) - Along(part.WorldRect.Center));
    }

    protected internal override bool WantsDrag(Vector2 direction) =>
        MaxOffset > 0 && Math.Abs(direction.Y) >= Math.Abs(direction.X) == IsVertical;

    protected internal override void OnPress(Vector2 point) => Velocity = 0;

    protected internal override void OnDragStart(Vector2 point)
    {
        (IsDragging, Velocity, wheelTarget) = (true, 0, null);
        (grabbedAt, offsetWhenGrabbed, lastOffset) = (Along(point), Offset, Offset);
        DragStarted?.Invoke();
    }

    protected internal override void OnDrag(Vector2 point)
    {
        var wanted = offsetWhenGrabbed + Along(point) - grabbedAt;
        Offset = float.Lerp(WithinEnds(wanted), wanted, 0.3f);
        Dragged?.Invoke();
    }

    protected internal override void OnDragEnd()
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    protected internal override bool OnWheel(float notches)
    {
        if (MaxOffset == 0)
            return false;
        (Velocity, wheelTarget) = (0, WithinEnds((wheelTarget ?? Offset) - notches * WheelStep));
        return true;
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        (IsDragging, Velocity, wheelTarget) = (false, 0, null);
    }

    protected override void OnLateFrame()
    {
        var seconds = Clock.DeltaTime;
        if (IsDragging && seconds > 0)
            Velocity = float.Lerp(Velocity, (Offset - lastOffset) / seconds, Math.Min(1, seconds * 20));
        else if (!IsDragging)
            Coast(seconds);
        lastOffset = Offset;
        PlaceThumb();
    }

    private void Coast(float seconds)
    {
        var rest = WithinEnds(wheelTarget ?? Offset);
        if (rest == Offset)
        {
            wheelTarget = null;
            Velocity = Math.Abs(Velocity) < 10 ? 0 : Velocity * MathF.Exp(-Friction * seconds);
            Offset += Velocity * seconds;
            return;
        }
        Velocity = 0;
        Offset = Math.Abs(rest - Offset) < 0.5f ? rest : float.Lerp(rest, Offset, MathF.Exp(-Spring * seconds));
    }

    private void PlaceThumb()
    {
        thumb.Active = IsVertical && MaxOffset > 0;
        if (!thumb.Active)
            return;
        var length = Math.Max(80, Node.Height * Node.Height / Content.Height);
        thumb.Sized(10, length).At(0, -(Node.Height - length) * WithinEnds(Offset) / MaxOffset);
    }

    private float WithinEnds(float offset) => Math.Clamp(offset, 0, MaxOffset);

    private float Along(Vector2 worldPoint) => IsVertical ? Node.ToLocal(worldPoint).Y : -Node.ToLocal(worldPoint).X;
}
