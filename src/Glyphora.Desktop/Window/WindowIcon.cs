/*
 * Draws the icon with Skia and lends its pixels to an SDL surface without copying them, so the
 * bitmap has to outlive that surface.
 */
using Glyphora.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>The window's icon: a golden letter tile with a G.</summary>
internal static unsafe class WindowIcon
{
    private const int Side = 128;

    public static void Set(SDL_Window* window)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
            Draw(canvas);
        // SDL names the packed 32-bit value and Skia the byte order: on a little-endian machine
        // both mean blue, green, red, alpha.
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var icon = SDL_CreateSurfaceFrom(Side, Side, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    private static void Draw(SKCanvas canvas)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(Assets.Folder, "Fonts", "ExtraBold.ttf"));
        using var font = new SKFont(typeface, 96);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        paint.Color = new(0xd9, 0x94, 0x1a);
        // The darker tile reaches down to 124 and the lighter one over it to 114, which leaves a
        // lip of 10 pixels.
        canvas.DrawRoundRect(4, 12, 120, 112, 28, 28, paint);
        paint.Color = new(0xff, 0xc8, 0x3d);
        canvas.DrawRoundRect(4, 4, 120, 110, 28, 28, paint);
        paint.Color = new(0x26, 0x31, 0x5e);
        canvas.DrawText("G", Side / 2f, 94, SKTextAlign.Center, font, paint);
    }
}
