using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glyphora.Engine;

/// <summary>Chainable set-up calls, so that a layout is one nested expression that reads like its own outline.</summary>
public static class Building
{
    extension<T>(T element)
        where T : IElement
    {
        /// <summary>Adds children, back to front.</summary>
        public T Add(params IEnumerable<IElement> children)
        {
            foreach (var child in children)
                child.Node.SetParent(element.Node);
            return element;
        }

        /// <summary>Puts further components on the same node.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                element.Node.Attach(component);
            return element;
        }

        /// <summary>Keeps the element in a field and names its node after that field.</summary>
        public T As(out T reference, [CallerArgumentExpression(nameof(reference))] string name = "") =>
            reference = element.Named(name[(name.LastIndexOfAny([' ', '.']) + 1)..]);

        public T Named(string name)
        {
            element.Node.Name = name;
            return element;
        }

        public T Tagged(string tag)
        {
            element.Node.Tag = tag;
            return element;
        }

        public T Sized(float width, float height)
        {
            element.Node.Size = new Vector2(width, height);
            return element;
        }

        public T Sized(float side) => element.Sized(side, side);

        /// <summary>Sets the offset from the anchor, which is the parent's centre unless it was changed.</summary>
        public T At(float x, float y)
        {
            element.Node.Position = new Vector2(x, y);
            return element;
        }

        /// <summary>Centres the element on a point of its parent (see <see cref="Anchor"/>), plus an offset.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            element.Node.AnchorMin = element.Node.AnchorMax = anchor;
            return element.At(x, y);
        }

        /// <summary>Lays an edge or corner of the element on the same one of its parent, plus an offset.</summary>
        public T Docked(Vector2 anchor, float x = 0, float y = 0)
        {
            element.Node.Pivot = anchor;
            return element.At(anchor, x, y);
        }

        /// <summary>Fills the parent, less a margin on every side.</summary>
        public T Stretched(float margin = 0) => element.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom)
        {
            var node = element.Node;
            node.AnchorMin = Vector2.Zero;
            node.AnchorMax = Vector2.One;
            node.SizeDelta = -new Vector2(left + right, top + bottom);
            node.Position = new Vector2(left, bottom) + node.SizeDelta * node.Pivot;
            return element;
        }

        public T CoveringWindow()
        {
            element.Node.CoversWindow = true;
            return element;
        }

        public T Scaled(float scale)
        {
            element.Node.Scale = new Vector2(scale);
            return element;
        }

        public T Rotated(float degrees)
        {
            element.Node.Rotation = degrees;
            return element;
        }

        public T Clipping()
        {
            element.Node.Clips = true;
            return element;
        }

        public T Blocking()
        {
            element.Node.BlocksPointer = true;
            return element;
        }

        public T DrawnAt(int order)
        {
            element.Node.DrawOrder = order;
            return element;
        }

        public T Hidden()
        {
            element.Node.Active = false;
            return element;
        }
    }
}
