using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>A finished drawing or icon, ready to be placed.</summary>
/// <param name="IsFixed">Drawn in card units from the middle of the horizon, so it is never scaled to fit.</param>
internal sealed record Figure(SKPicture Picture, SKRect Bounds, bool IsFixed = false)
{
    public float ScaleToFit(float width, float height) => Math.Min(width / Bounds.Width, height / Bounds.Height);

    /// <summary>Draws the figure with the middle of its lower edge at a point; a negative scale mirrors it.</summary>
    /// <param name="raised">Sets it off from the background with a soft shadow.</param>
    public void Stand(Brush brush, float x, float y, float scale, SKColorFilter? light = null, bool raised = false)
    {
        using var place = brush.At(x, y);
        brush.Canvas.Scale(scale, Math.Abs(scale));
        if (!IsFixed)
            brush.Canvas.Translate(-Bounds.MidX, -Bounds.Bottom);
        var blur = 1.3f / Math.Abs(scale);
        using var shadow = raised ? SKImageFilter.CreateDropShadow(0, 0, blur, blur, Colours.Shadow.Faded(0.4f)) : null;
        // A layer of its own keeps the holes cut in a figure from going through the picture behind it.
        using var paint = new SKPaint { ColorFilter = light, ImageFilter = shadow };
        brush.Canvas.SaveLayer(SKRect.Inflate(Bounds, 12, 12), paint);
        brush.Canvas.DrawPicture(Picture);
    }

    /// <summary>Draws the figure, raised, as large as fits in a box round a point.</summary>
    public void Centre(Brush brush, float x, float y, float width, float height, SKColorFilter? light = null)
    {
        var scale = ScaleToFit(width, height);
        Stand(brush, x, y + Bounds.Height * scale / 2, scale, light, raised: true);
    }
}
