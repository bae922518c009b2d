using System.Numerics;
using Glyphora.Engine;

namespace Glyphora.Playtest;

// The player's hands. Points are on the canvas.
public sealed partial class GameDriver
{
    // Canvas units a frame below which something counts as standing still.
    private const float Still = 2;

    // Where to try a target, as fractions of its size: the middle first, then around it in case that is covered.
    private static readonly Vector2[] Aims = [new(0, 0), new(0, 0.4f), new(0, -0.4f), new(-0.4f, 0), new(0.4f, 0)];

    /// <summary>Waits until a click would reach the target, scrolling to it if need be, and clicks.</summary>
    public void Tap(string target, double seconds = Patience) => Tap(() => FindAll(target), target, seconds);

    /// <inheritdoc cref="Tap(string, double)"/>
    public void Tap(IElement target, double seconds = Patience) => Tap(() => [target.Node], $"{target.Node}", seconds);

    /// <summary>Whether a click would reach the target in this very frame.</summary>
    public bool CanTap(string target) => FindAll(target).Any(node => AimAt(node) is not null);

    public void Click(Vector2 point) => Drag(point);

    /// <summary>Presses at the first point, moves through the others a frame at a time, and lets go at the last.</summary>
    public void Drag(params IReadOnlyList<Vector2> path)
    {
        Act(input => input.Press(path[0]));
        foreach (var point in path.Skip(1))
            Act(input => input.Move(point));
        Act(input => input.Release(path[^1]));
    }

    /// <summary>Turns the mouse wheel over a point; negative notches go down a list.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        Stage.Input.Move(point);
        Act(input => input.Wheel(notches));
    }

    /// <summary>Waits until something holds the keyboard, and types into it.</summary>
    public void Type(string text)
    {
        Until(() => Stage.Input.Focus is not null, description: "a text field to take the keyboard");
        Act(input => input.Type(text));
    }

    public void Press(Key key, bool shift = false) => Act(input => input.Key(key, shift));

    private void Act(Action<InputRouter> send)
    {
        send(Stage.Input);
        do Frame();
        while (Stage.Input.HasPendingEvents);
    }

    private void Tap(Func<IEnumerable<Node>> find, string description, double seconds)
    {
        Dictionary<Node, Vector2> lastSeen = [];
        if (!PlayUntil(TryTap, seconds))
            throw GaveUp($"{description}, which is {(lastSeen.Count == 0 ? "not shown" : "covered or dead")}", seconds);

        bool TryTap()
        {
            var found = find().Where(node => node.IsShown).ToList();
            // A heading may read the same as the button that is meant.
            if (found.Exists(IsPartOfControl))
                found = found.FindAll(IsPartOfControl);
            var before = lastSeen;
            lastSeen = found.ToDictionary(node => node, node => node.WorldRect.Center);
            // What still moves could slip from under the pointer between press and release.
            found.RemoveAll(node =>
                !before.TryGetValue(node, out var was) || Vector2.Distance(was, lastSeen[node]) > Still
            );

            if (found.Select(AimAt).FirstOrDefault(aim => aim is not null) is { } point)
            {
                Click(point);
                return true;
            }
            _ = found.Exists(TryScrollTowards);
            return false;
        }
    }

    private static bool IsPartOfControl(Node node) => node.GetInParents<Control>() is not (null or ScrollView);

    private Vector2? AimAt(Node target)
    {
        if (!Target.IsVisible(target))
            return null;
        var rect = target.WorldRect;
        foreach (var aim in Aims)
            if (rect.Center + aim * rect.Size is var point && Reaches(point, target))
                return point;
        return null;
    }

    private bool Reaches(Vector2 point, Node target)
    {
        if (!Stage.Viewport.Visible.Contains(point) || ClipperOf(target, point) is not null)
            return false;
        if (Stage.Input.HitTest(point) is not { } hit)
            return !IsPartOfControl(target);
        var isInTheWay = !hit.IsInside(target) && !target.IsInside(hit);
        var isDead = hit.GetInParents<Control>() is { IsUsable: false };
        return !isInTheWay && !isDead;
    }

    private bool TryScrollTowards(Node target)
    {
        var goal = target.WorldRect.Center;
        if (ClipperOf(target, goal) is not { WorldRect: var view } list)
            return false;
        if (Stage.Input.HitTest(view.Center)?.IsInside(list) != true)
            return false;
        var isBeside = goal.Y >= view.Min.Y && goal.Y <= view.Max.Y;
        var distance = isBeside ? view.Center.X - goal.X : goal.Y - view.Center.Y;
        Scroll(view.Center, distance / ScrollView.WheelStep);
        return true;
    }

    /// <summary>The outermost ancestor that cuts off the node at that point.</summary>
    private static Node? ClipperOf(Node node, Vector2 point) =>
        node is { DrawOrder: null, Parent: { } parent }
            ? ClipperOf(parent, point) ?? (parent.Clips && !parent.Contains(point) ? parent : null)
            : null;
}
