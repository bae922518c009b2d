using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>A disc or a ring, whole or in part.</summary>
public class Circle : Graphic
{
    public Circle() { }

    public Circle(Color color) => Color = color;

    /// <summary>The width of the ring; 0 fills the disc.</summary>
    public float Thickness
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How much of it shows, clockwise from the top.</summary>
    public float FillAmount
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        var color = Color.WithAlpha(opacity);
        var paint = Thickness > 0 ? Stroke(color, Thickness) : Fill(color);
        var oval = SKRect.Inflate(Area, -Thickness / 2, -Thickness / 2);
        if (FillAmount == 1)
            canvas.DrawOval(oval, paint);
        else
            canvas.DrawArc(oval, -90, 360 * FillAmount, useCenter: Thickness == 0, paint);
    }
}
