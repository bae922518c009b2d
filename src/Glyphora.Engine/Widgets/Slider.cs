using System.Numerics;

namespace Glyphora.Engine;

/// <summary>A value picked by pressing or dragging along the node's width. It has no look of its own.</summary>
public class Slider : Control
{
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, Min, Max);
            if (field == value)
                return;
            field = value;
            OnStateChanged();
            Changed?.Invoke(value);
        }
    }

    /// <summary>The value as a part of the range, 0 to 1.</summary>
    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    protected internal override void OnPress(Vector2 point) => OnDrag(point);

    protected internal override bool WantsDrag(Vector2 direction) => true;

    protected internal override void OnDrag(Vector2 point) =>
        Value = float.Lerp(Min, Max, (Node.ToLocal(point).X - Node.Rect.Min.X) / Node.Width);
}
