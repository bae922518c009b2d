/*
 * Paints a card's landscape once on an easel of its own, and keeps it as an image to draw and as
 * pixels to look colours up in by card position, which Detail compares to tell busy places from
 * plain ones.
 */
using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>The landscape that a technique takes its colours from.</summary>
internal sealed class Study
{
    private const int Width = 900;

    private readonly SKColor[] pixels;

    public Study(Card card, SKColor[] palette)
    {
        using var easel = new Easel(Width, palette, card.Id);
        Landscape.Paint(easel, card);
        Picture = easel.Snapshot();
        using var bitmap = SKBitmap.FromImage(Picture);
        pixels = bitmap.Pixels;
    }

    public SKImage Picture { get; }

    public SKColor this[SKPoint point]
    {
        get
        {
            var pixel = point.Times(Width / Easel.Width);
            // Points off the card take the nearest edge pixel, so jittered marks and probes past
            // the border need no check.
            var row = Math.Clamp((int)pixel.Y, 0, pixels.Length / Width - 1);
            return pixels[row * Width + Math.Clamp((int)pixel.X, 0, Width - 1)];
        }
    }

    /// <summary>How much the colour changes near a point, from 0 to about 1.</summary>
    public float Detail(SKPoint point, float reach)
    {
        // The strongest of the probes counts: a change of 40 in all three channels gives 120 / 400
        // = 0.3.
        var here = this[point];
        return Shapes
            .Steps(0, MathF.Tau, 8)
            .Select(angle => this[point + Shapes.Polar(angle, reach)])
            .Max(c =>
                (Math.Abs(c.Red - here.Red) + Math.Abs(c.Green - here.Green) + Math.Abs(c.Blue - here.Blue)) / 400f
            );
    }
}
