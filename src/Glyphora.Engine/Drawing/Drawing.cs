using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>
/// Vector shapes painted by a function on every draw; its colour is the function's to use. What is costly and does
/// not turn or change is better shown as an <see cref="Image"/> of <see cref="Picture.Draw"/>.
/// </summary>
public sealed class Drawing(Action<SKCanvas, SKRect, Color> paint) : Graphic
{
    internal override bool IsCostly(bool isTurned) => true;

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        FadeAsOne(canvas, opacity);
        paint(canvas, Area, Color.WithAlpha(1));
    }
}
