using System.Globalization;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Glyphora.Benchmarks;

/// <summary>
/// The least a program on the same window and drawing libraries does before its first frame: it opens a window as the
/// game does, draws a gradient and a line of text with Skia straight into the window's pixels, shows them, and logs
/// the moment as the game logs its own first frame. <c>start</c> launches it in turn with the game. It runs before
/// the benchmarks' command line is read, so that it loads nothing of the game.
/// </summary>
internal static unsafe class BareWindow
{
    public const string Command = "bare-window";
    public const string FirstFrame = "The first frame is shown.";

    public static int Run(string dataFolder)
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"There is no display to open the window on: {SDL_GetError()}");
            return 1;
        }
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = SDL_CreateWindow("Glyphora", 540, 960, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        SDL_ShowWindow(window);
        var target = SDL_GetWindowSurface(window);
        if (window is null || target is null)
        {
            Console.Error.WriteLine($"The window cannot be opened: {SDL_GetError()}");
            return 1;
        }

        var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(format, target->pixels, target->pitch))
        {
            var canvas = surface.Canvas;
            using var sky = new SKPaint();
            sky.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, target->h),
                [new SKColor(0x3a, 0x6e, 0xc8), new SKColor(0xf6, 0xc8, 0x8a)],
                SKShaderTileMode.Clamp
            );
            canvas.DrawRect(0, 0, target->w, target->h, sky);
            using var font = new SKFont(SKTypeface.Default, 48);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText("Glyphora", target->w / 2f, target->h / 2f, SKTextAlign.Center, font, ink);
        }
        SDL_UpdateWindowSurface(window);
        Log(dataFolder, FirstFrame);

        // Stays open, as a window does, until it is closed or killed.
        SDL_Event next;
        while (SDL_WaitEvent(&next) && next.Type != SDL_EventType.SDL_EVENT_QUIT) { }
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    private static void Log(string dataFolder, string message)
    {
        var logs = Directory.CreateDirectory(Path.Combine(dataFolder, "logs")).FullName;
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        File.AppendAllText(Path.Combine(logs, "glyphora.log"), $"{stamp} Information {message}\n");
    }
}
