using System.Numerics;

namespace Glyphora.Engine;

/// <summary>Tweens of a node's placement. Called on a component, their target is still its node.</summary>
public static class NodeTweens
{
    extension(IElement element)
    {
        /// <summary>Moves to a point on the canvas.</summary>
        public Tween MoveTo(Vector2 worldPosition, float duration) =>
            Vector(element, static node => node.WorldPosition, SetWorld, worldPosition, duration);

        public Tween LocalMoveTo(Vector2 localPosition, float duration, bool snapping = false) =>
            Vector(
                element,
                static node => node.LocalPosition,
                (node, value) => node.LocalPosition = snapping ? Vector2.Round(value) : value,
                localPosition,
                duration
            );

        /// <summary>Moves the anchored position.</summary>
        public Tween SlideTo(Vector2 position, float duration) =>
            Vector(
                element,
                static node => node.Position,
                static (node, value) => node.Position = value,
                position,
                duration
            );

        public Tween ScaleTo(float scale, float duration) => element.ScaleTo(new Vector2(scale), duration);

        public Tween ScaleTo(Vector2 scale, float duration) =>
            Vector(element, static node => node.Scale, static (node, value) => node.Scale = value, scale, duration);

        public Tween ResizeTo(Vector2 size, float duration) =>
            Vector(element, static node => node.Size, static (node, value) => node.Size = value, size, duration);

        /// <summary>Turns through every degree up to the angle, so 720 is two whole turns.</summary>
        public Tween RotateTo(float degrees, float duration) =>
            Tween.To(
                element.Node,
                () => element.Node.Rotation,
                value => element.Node.Rotation = value,
                degrees,
                duration
            );

        public Tween FlipTo(float degrees, float duration) =>
            Tween.To(
                element.Node,
                () => element.Node.RotationY,
                value => element.Node.RotationY = value,
                degrees,
                duration
            );

        /// <summary>Fades the node with everything below it.</summary>
        public Tween FadeTo(float alpha, float duration) =>
            Tween.To(element.Node, () => element.Node.Alpha, value => element.Node.Alpha = value, alpha, duration);

        /// <summary>Moves at an even pace from where it is along a Catmull-Rom curve through points on the canvas.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector2> worldPoints, float duration) =>
            new ValueTween<SmoothPath>(
                element.Node,
                duration,
                () => new SmoothPath([element.Node.WorldPosition, .. worldPoints]),
                (path, t) => element.Node.WorldPosition = path.PointAt(t)
            );

        public Tween Shake(
            float duration,
            float strength,
            int vibrato = 10,
            float randomness = 90,
            bool snapping = false,
            bool fadeOut = true
        ) => element.Shake(duration, new Vector2(strength), vibrato, randomness, snapping, fadeOut);

        /// <summary>Jolts to and fro, <paramref name="vibrato"/> times a second, and ends where it would have been.</summary>
        public Tween Shake(
            float duration,
            Vector2 strength,
            int vibrato = 10,
            float randomness = 90,
            bool snapping = false,
            bool fadeOut = true
        ) => Displace(element.Node, Wobble.Shake(duration, strength, vibrato, randomness, fadeOut), duration, snapping);

        /// <summary>Springs out by an offset and swings back to rest.</summary>
        public Tween Punch(Vector2 offset, float duration, int vibrato = 10, float elasticity = 1) =>
            Displace(element.Node, Wobble.Punch(duration, offset, vibrato, elasticity), duration, snapping: false);

        public Tween PunchScale(Vector2 growth, float duration, int vibrato = 10, float elasticity = 1)
        {
            var wobble = Wobble.Punch(duration, growth, vibrato, elasticity);
            return new ValueTween<Vector2>(
                element.Node,
                duration,
                () => element.Node.Scale,
                (start, t) => element.Node.Scale = start + wobble.At(t)
            ).SetEase(Ease.Linear);
        }

        /// <summary>Ends the tweens of the element and of its node.</summary>
        public void KillTweens(bool complete = false)
        {
            Tween.KillAll(element, complete);
            Tween.KillAll(element.Node, complete);
        }
    }

    private static void SetWorld(Node node, Vector2 position) => node.WorldPosition = position;

    private static Tween Vector(
        IElement element,
        Func<Node, Vector2> get,
        Action<Node, Vector2> set,
        Vector2 end,
        float duration
    ) => Tween.To(element.Node, () => get(element.Node), value => set(element.Node, value), end, duration);

    // The wobble is kept apart from the position, so that overlapping or killed shakes never leave a node astray.
    private static Tween Displace(Node node, Wobble wobble, float duration, bool snapping) =>
        Tween
            .Progress(node, duration, t => node.Jolt = snapping ? Vector2.Round(wobble.At(t)) : wobble.At(t))
            .SetEase(Ease.Linear)
            .OnKill(() => node.Jolt = Vector2.Zero);
}
