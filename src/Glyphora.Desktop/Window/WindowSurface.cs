/*
 * Wraps the memory of SDL's window surface in a Skia surface, so that the stage's drawing needs no
 * copy where the formats agree. Present draws only the changes while that memory and its size stay
 * the same, and otherwise wraps it anew and draws everything. Fit drops the wrapping, which forces
 * such a whole drawing.
 */
using Glyphora.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>Has the stage draw straight into the window's pixels, and shows only the part that changed.</summary>
internal sealed unsafe class WindowSurface(SDL_Window* window, Stage stage) : IDisposable
{
    private SKSurface? surface;
    /// <summary>
    /// Counts only while surface is not null, since Dispose leaves it as it was.
    /// </summary>
    private (nint Pixels, int Width, int Height) wrapped;

    // Only for a display whose pixel format Skia does not draw in.
    private SDL_Surface* goBetween;

    /// <summary>Follows the window's size, and has the next frame drawn whole.</summary>
    public void Fit()
    {
        Dispose();
        int width,
            height;
        if (SDL_GetWindowSizeInPixels(window, &width, &height))
            stage.Resize(width, height);
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        // Stands for the whole window unless the stage reports a smaller part below.
        var changed = SKRectI.Create(target->w, target->h);
        if (surface is not null && wrapped == (target->pixels, target->w, target->h))
            changed = stage.DrawChanges(surface.Canvas);
        else
            stage.Draw(Wrap(target).Canvas);
        if (changed.IsEmpty)
            return;

        var area = new SDL_Rect
        {
            x = changed.Left,
            y = changed.Top,
            w = changed.Width,
            h = changed.Height,
        };
        if (goBetween is not null)
            SDL_BlitSurface(goBetween, &area, target, &area);
        SDL_UpdateWindowSurfaceRects(window, &area, 1);
    }

    public void Dispose()
    {
        // Releases Skia's surface before the memory it may draw into. Fit and Wrap call this too,
        // so it leaves the object usable.
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(goBetween);
        goBetween = null;
    }

    private SKSurface Wrap(SDL_Surface* target)
    {
        Dispose();
        wrapped = (target->pixels, target->w, target->h);
        stage.Resize(target->w, target->h);
        // In little-endian memory both formats have the byte order of Bgra8888. For others Skia
        // draws into goBetween, and Present's blit converts the changed part.
        if (
            target->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        )
            target = goBetween = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        return surface = SKSurface.Create(format, target->pixels, target->pitch);
    }
}
