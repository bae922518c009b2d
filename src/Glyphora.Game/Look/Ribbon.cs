/*
 * Draws a celebratory ribbon whose proportions follow from its height, with a label lying on it.
 * Paint is the callback that the cloth draws itself with, and the Color property ties cloth and
 * label together: setting it recolours the cloth and then tells the label which colour it lies on.
 */
using SkiaSharp;

namespace Vantrel.Look;

/// <summary>A banner with folded tails, for news worth celebrating.</summary>
public sealed class Ribbon : Component
{
    private readonly Drawing cloth = new(Paint);

    public Ribbon(Words words = default, Color? color = null, float width = 1080, float height = 190)
    {
        Label = Kit.Light(words, height * 0.38f).Stretched(height * 0.75f, 6, height * 0.75f, height * 0.2f + 6);
        Node.Sized(width, height).With(cloth).Add(Label);
        // Must follow the assignment of Label, since the setter passes the new colour on to it.
        Color = color ?? Palette.Go;
    }

    public Label Label { get; }

    public Color Color
    {
        get => cloth.Color;
        set => Label.On(cloth.Color = value);
    }

    /// <summary>Paints a ribbon that fills an area.</summary>
    public static void Paint(SKCanvas canvas, SKRect area, Color color)
    {
        var (height, drop) = (area.Height, area.Height * 0.2f);
        var (edge, fold) = (height * 0.6f, height * 0.95f);
        using var paint = new SKPaint { IsAntialias = true };
        using var tail = Shapes.Polygon(
            new(0, drop),
            new(fold, drop),
            new(fold, height),
            new(0, height),
            new(drop * 1.2f, height * 0.6f)
        );
        using var crease = Shapes.Polygon(
            new(edge + 8, height - drop - 1),
            new(fold, height - drop - 1),
            new(fold, height)
        );
        // Both tails come from one set of left-hand shapes: each pass ends by mirroring the canvas
        // about MidX, and after two passes the mirrorings cancel out, so the band below is drawn
        // unflipped.
        for (var side = 0; side < 2; side++)
        {
            paint.Color = color.Darker(0.26f);
            canvas.DrawPath(tail, paint);
            paint.Color = color.Darker(0.52f);
            canvas.DrawPath(crease, paint);
            canvas.Scale(-1, 1, area.MidX, 0);
        }
        var band = new SKRect(edge, 0, area.Width - edge, height - drop);
        paint.Color = color.Darker(0.14f);
        canvas.DrawRoundRect(band, 18, 18, paint);
        paint.Color = color;
        canvas.DrawRoundRect(band with { Bottom = band.Bottom - 9 }, 18, 18, paint);
    }
}
