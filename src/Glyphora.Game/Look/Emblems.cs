/*
 * Draws the coin a single time, in a static initializer on a 100 by 100 canvas, and hands the same
 * picture to all who ask.
 */
using SkiaSharp;

namespace Vantrel.Look;

/// <summary>The pictures that are the game's own.</summary>
public static class Emblems
{
    /// <summary>Gold, wherever it is shown.</summary>
    public static Picture Coin { get; } = Picture.Draw(100, 100, DrawCoin);

    private static void DrawCoin(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Painted back to front: the dark disc lies 4.5 lower than the gold one of equal radius,
        // so just a crescent of it shows as a rim.
        Disc(Color.Hex(0xcf8a12), 52.5f, 47);
        Disc(Palette.Gold, 48, 47);
        Disc(Color.Hex(0xf2a71c), 48, 36);

        using var star = Shapes.Star(5, 23, 11);
        paint.Color = Color.Hex(0xfff3b8);
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.StrokeWidth = 5;
        paint.StrokeJoin = SKStrokeJoin.Round;
        // Shifts all later drawing, so the discs, placed in plain canvas coordinates, must come
        // first.
        canvas.Translate(50, 49);
        canvas.DrawPath(star, paint);

        void Disc(Color color, float y, float radius)
        {
            paint.Color = color;
            canvas.DrawCircle(50, y, radius, paint);
        }
    }
}
