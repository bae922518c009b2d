/*
 * Scales its own node between the size it was created with and MaxZoom times that. A pinch begins
 * with BeginPinch, which stores the finger distance, and Pinch then turns the change since the
 * last call into growth. The wheel ends in the same Grow, so one clamp bounds both inputs.
 */
namespace Vantrel.Economy;

/// <summary>Lets the player enlarge a picture, by spreading two fingers or, with a mouse, by its wheel.</summary>
public sealed class UIZoomImage : Control
{
    private Vector2 initialScale;
    private float lastDist;

    public float ZoomSpeed { get; init; } = 0.1f;

    public float ZoomSpeedMobile { get; init; } = 0.01f;

    public float MaxZoom { get; init; } = 5;

    protected override Cursor Cursor => Cursor.Arrow;

    public void BeginPinch(Vector2 first, Vector2 second) => lastDist = Vector2.Distance(first, second);

    public void Pinch(Vector2 first, Vector2 second)
    {
        var distance = Vector2.Distance(first, second);
        Grow((distance - lastDist) * ZoomSpeedMobile);
        lastDist = distance;
    }

    protected override void OnCreated() => initialScale = Node.Scale;

    protected override bool OnWheel(float notches)
    {
        Grow(notches * ZoomSpeed);
        return true;
    }

    /// <summary>
    /// Adds to the scale instead of multiplying it: from 1, one notch at the default speed gives
    /// 1.1, and growth stops at 5.
    /// </summary>
    private void Grow(float amount) =>
        Node.Scale = Vector2.Clamp(Node.Scale + new Vector2(amount), initialScale, initialScale * MaxZoom);
}
