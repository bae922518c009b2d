using System.Numerics;

namespace Glyphora.Engine;

/// <summary>Queues the host's mouse and keyboard events and hands them out at the next frame. Points are on the canvas.</summary>
public sealed class InputRouter
{
    private const float DragThreshold = 24;

    private readonly Stage stage;
    private readonly SceneWalk walk = new();
    private readonly Queue<Event> events = [];
    private readonly List<Vector2> trail = [];
    private Vector2 pressPoint;
    private Node? pressedNode;
    private Control? pressed;
    private Control? dragged;
    private Control? hovered;
    private long hoverRevision;

    internal InputRouter(Stage stage) => this.stage = stage;

    private enum Kind
    {
        Move,
        Press,
        Release,
        Other,
    }

    /// <summary>The cursor that the window should show.</summary>
    public Cursor Cursor => (dragged ?? hovered)?.Cursor ?? Cursor.Arrow;

    /// <summary>Who holds the keyboard; the window takes text input while somebody does.</summary>
    public IKeyboardTarget? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
                previous?.OnFocusLost();
        }
    }

    public bool HasPendingEvents => events.Count > 0;

    internal Vector2 Position { get; private set; } = new(-10_000);
    internal bool IsDown { get; private set; }
    internal bool WasPressed { get; private set; }
    internal bool WasReleased { get; private set; }
    internal float WheelTurn { get; private set; }
    internal IReadOnlyList<Vector2> Trail => trail;

    public void Move(Vector2 point) => events.Enqueue(new Event(Kind.Move, point));

    public void Press(Vector2 point) => events.Enqueue(new Event(Kind.Press, point));

    public void Release(Vector2 point)
    {
        Move(point);
        events.Enqueue(new Event(Kind.Release, point));
    }

    public void Wheel(float notches) => Enqueue(() => TurnWheel(notches));

    /// <summary>
    /// A text field keeps its own keys, Escape and Enter included; elsewhere Escape goes back, as the back key does, and
    /// Enter goes on.
    /// </summary>
    public void Key(Key key, bool shift = false) =>
        Enqueue(() =>
        {
            if (key == Engine.Key.Back || key == Engine.Key.Escape && Focus is null)
                ClickForKey(BackControl());
            else if (key == Engine.Key.Enter && Focus is null)
                ClickForKey(DefaultControl());
            else
                Focus?.OnKey(key, shift);
        });

    public void Type(string text) => Enqueue(() => Focus?.OnText(text));

    public void Compose(string text) => Enqueue(() => Focus?.OnComposition(text));

    /// <summary>The topmost node at a point that blocks the pointer.</summary>
    public Node? HitTest(Vector2 point)
    {
        var nodes = walk.InDrawingOrder(stage.Root);
        for (var i = nodes.Length - 1; i >= 0; i--)
            if (
                nodes[i].Node is { BlocksPointer: true } node
                && nodes[i].Clip?.Contains(point) != false
                && node.Contains(point)
            )
                return node;
        return null;
    }

    /// <summary>The control that a click at a point would reach, if it is ready for one.</summary>
    public Control? ControlAt(Vector2 point) => ControlOf(HitTest(point));

    /// <summary>The way back that Escape would click now, if there is one.</summary>
    public Control? BackControl() => Frontmost(static control => control.AnswersBack);

    /// <summary>The way on that Enter would click now, if there is one.</summary>
    public Control? DefaultControl() => Frontmost(static control => control.IsDefault);

    private Control? Frontmost(Func<Control, bool> wanted)
    {
        var nodes = walk.InDrawingOrder(stage.Root);
        for (var i = nodes.Length - 1; i >= 0; i--)
            foreach (var component in nodes[i].Node.Components)
                if (
                    component is Control { IsUsable: true } control
                    && wanted(control)
                    && ControlAt(control.Node.WorldRect.Center) == control
                )
                    return control;
        return null;
    }

    // A press and a release each get a frame of their own, so that code which polls the pointer misses neither, nor
    // the moves between them.
    internal void Step()
    {
        (WasPressed, WasReleased, WheelTurn) = (false, false, 0);
        trail.Clear();
        trail.Add(Position);
        while (!WasPressed && !WasReleased && events.TryPeek(out var next))
        {
            if (next.Kind == Kind.Release && trail.Count > 1)
                break;
            stage.Guard(static job => job.router.Handle(job.next), (router: this, next: events.Dequeue()));
        }
        if (trail.Count > 1 || WasPressed || WasReleased || hoverRevision != stage.Revision)
            stage.Guard(static router => router.Hover(), this);
    }

    /// <summary>Lets go without a click, as when the window is minimised under a held button.</summary>
    internal void Cancel()
    {
        events.Clear();
        stage.Guard(LetGo);
    }

    private static Control? ControlOf(Node? node) =>
        node?.GetInParents<Control>() is { IsUsable: true } control ? control : null;

    private static Control? Enclosing(Node? node, Func<Control, bool> accepts)
    {
        for (; node is not null; node = node.Parent)
            foreach (var component in node.Components)
                if (component is Control { IsUsable: true } control && accepts(control))
                    return control;
        return null;
    }

    // Clicked as the pointer would click it, but not under a held button, whose drag or press belongs to the pointer.
    // Not while the pointer is held: the control under it owns the press.
    private void ClickForKey(Control? control)
    {
        if (IsDown || control is null)
            return;
        control.OnClick(control.Node.WorldRect.Center);
    }

    private void Enqueue(Action action) => events.Enqueue(new Event(Kind.Other, default, action));

    private void Handle(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move when next.Point != Position:
                trail.Add(Position = next.Point);
                if (IsDown)
                    Drag();
                break;
            case Kind.Press when !IsDown:
                PressAt(next.Point);
                break;
            case Kind.Release when IsDown:
                var clicked = pressed;
                WasReleased = true;
                LetGo();
                if (clicked is not null && clicked == ControlAt(Position))
                    clicked.OnClick(Position);
                break;
            default:
                next.Action?.Invoke();
                break;
        }
    }

    private void PressAt(Vector2 point)
    {
        (IsDown, WasPressed, Position, pressPoint) = (true, true, point, point);
        trail.Clear();
        trail.Add(point);
        pressedNode = HitTest(point);
        pressed = ControlOf(pressedNode);
        if (Focus is { } focus && pressedNode?.IsInside(focus.Node) != true)
            Focus = null;
        pressed?.IsPressed = true;
        pressed?.OnPress(point);
    }

    private void Drag()
    {
        if (pressedNode is not null && Vector2.Distance(Position, pressPoint) >= DragThreshold)
        {
            dragged = Enclosing(pressedNode, control => control.WantsDrag(Position - pressPoint));
            pressedNode = null;
            if (dragged is not null)
            {
                pressed?.IsPressed = false;
                pressed = null;
                dragged.OnDragStart(pressPoint);
            }
        }
        if (dragged is { IsShown: true })
            dragged.OnDrag(Position);
    }

    private void LetGo()
    {
        var (wasPressed, wasDragged) = (pressed, dragged);
        (IsDown, pressedNode, pressed, dragged) = (false, null, null, null);
        wasPressed?.IsPressed = false;
        wasDragged?.OnDragEnd();
    }

    private void TurnWheel(float notches)
    {
        WheelTurn += notches;
        Enclosing(HitTest(Position), control => control.OnWheel(notches));
    }

    private void Hover()
    {
        var under = ControlAt(Position);
        if (IsDown && under != pressed)
            under = null;
        if (hovered != under)
            hovered?.IsHovered = false;
        hovered = under;
        hovered?.IsHovered = true;
        hoverRevision = stage.Revision;
    }

    private readonly record struct Event(Kind Kind, Vector2 Point, Action? Action = null);
}
