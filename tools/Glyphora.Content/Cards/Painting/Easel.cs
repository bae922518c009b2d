/*
 * Sets up a surface whose canvas is scaled once, at construction, so the marks inherited from
 * Brush are given in card units at any pixel size. The easel owns that surface and must be
 * disposed, and its seed decides the dice rolls.
 */
using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>A blank card, measured in hundredths of its width whatever its size in pixels.</summary>
internal sealed class Easel : Brush, IDisposable
{
    public const float Width = 100;
    public const float Height = 171.3f;

    public static readonly SKRect Frame = new(0, 0, Width, Height + 1);

    private readonly SKSurface surface;

    public Easel(int pixels, SKColor[] palette, int seed)
        : this(SKSurface.Create(new SKImageInfo(pixels, PixelHeight(pixels))), palette, seed) =>
        Canvas.Scale(pixels / Width);

    private Easel(SKSurface surface, SKColor[] palette, int seed)
        : base(surface.Canvas, new Dice(seed))
    {
        this.surface = surface;
        Palette = palette;
    }

    public SKColor[] Palette { get; }

    /// <summary>
    /// A card 400 pixels wide comes to 685.2, so 685 pixels high.
    /// </summary>
    public static int PixelHeight(int pixels) => (int)MathF.Round(pixels * Height / Width);

    public SKImage Snapshot() => surface.Snapshot();

    public void Dispose() => surface.Dispose();
}
