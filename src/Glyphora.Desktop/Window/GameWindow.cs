/*
 * Opens the SDL window and runs the game's main loop in it. The constructor starts SDL's video and
 * creates the window hidden; Run shows it once the surface is fitted and the game started. Each
 * turn of the loop then handles events, steps the stage, presents what changed, lets cursor and
 * text input follow, and waits for the next beat. A quit event ends the loop, and termination
 * signals arrive as that same event. Dispose belongs after Run has returned, because Run's surface
 * and input use the window.
 */
using System.Runtime.InteropServices;
using Glyphora.Engine;
using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>The native window: it plays a stage frame by frame until it is closed.</summary>
internal sealed unsafe class GameWindow : IDevice, IDisposable
{
    private const int PreferredHeight = 960;
    private const int SmallestHeight = 400;
    private const int DefaultFrameRate = 60;

    // Leaves room for the title bar, which the usable part of the screen still has to hold.
    private const float ShareOfScreen = 0.92f;

    private readonly SDL_Window* window;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow()
    {
        SDL_SetAppMetadata("Glyphora", App.Version, "com.vantrel.glyphora");
        // Left to itself SDL falls back on a driver that draws nowhere, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        // The click that brings the window to the front also reaches the game, instead of being
        // spent on the focus.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Tells SDL that the game shows unfinished input method text itself; it arrives as text
        // editing events, which WindowInput passes to Compose.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open the window on: {SDL_GetError()}");
        // Our pixels are already in memory; sending them through OpenGL only costs time.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var height = FirstHeight();
        window = SDL_CreateWindow(
            "Glyphora",
            WidthFor(height),
            height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        if (window is null)
            throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public int RefreshRate
    {
        get
        {
            // No mode, or one without a rate, counts as 60; a rate of 59.94 rounds to 60.
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is null || mode->refresh_rate < 1 ? DefaultFrameRate : (int)MathF.Round(mode->refresh_rate);
        }
    }

    public bool Open(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public void Run(GameHost game)
    {
        var stage = game.Stage;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToClose);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToClose);
        using var sound = new SoundOutput(stage.Mixer, game.Log);
        using var surface = new WindowSurface(window, stage);
        using var input = new WindowInput(window, stage);
        WindowIcon.Set(window);
        // Gives the stage its size in pixels before the game starts on it.
        surface.Fit();
        game.Start(splashFirst: true);
        SDL_ShowWindow(window);

        var pacer = new FramePacer();
        while (HandleEvents(stage, surface, input))
        {
            if (stage.IsPaused)
            {
                // Nothing is stepped while paused. The thread sleeps until an event comes, which
                // HandleEvents then reads on the next turn, and the pacer leaves the time slept
                // out of the next step.
                pacer.AwaitEvent();
                continue;
            }
            stage.Step(pacer.BeginFrame());
            // Kept in a variable because the pacer needs it after Shown: a picture that has stood
            // still for over a second lets the loop doze.
            var changed = stage.NeedsDraw;
            if (changed)
            {
                surface.Present();
                stage.Shown();
            }
            if (stage.Frame == 1)
                Log.Info("The first frame is shown.");
            input.FollowStage();
            pacer.AwaitNextFrame(
                stage.TargetFrameRate > 0 ? stage.TargetFrameRate : DefaultFrameRate,
                changed,
                () => stage.HasPostedWork,
                stage.IsLoading
            );
        }
        // Runs while sound, surface and input still exist, since the using declarations release
        // them only when the method ends, last one first.
        stage.Quit();
    }

    public void Dispose()
    {
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>False once the window is to close.</summary>
    private static bool HandleEvents(Stage stage, WindowSurface surface, WindowInput input)
    {
        SDL_Event next;
        // Empties the queue before the frame, so that a step sees all input that has arrived. A
        // quit event returns at once and leaves the rest unread.
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    return false;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    stage.Pause();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    stage.Resume();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    surface.Fit();
                    break;
                case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                    stage.WarnOfLowMemory();
                    break;
                default:
                    input.Handle(next);
                    break;
            }
        }
        return true;
    }

    /// <summary>
    /// The runtime calls this on another thread, so it only pushes an event, which also wakes a
    /// paused loop. Cancel holds off the default ending of the process; if the push fails it stays
    /// false and the signal ends the program as usual.
    /// </summary>
    private static void AskToClose(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }

    /// <summary>
    /// Scales the preferred height by the display's content scale, where a failed query's 0 counts
    /// as 1, and caps it at the share of the usable screen. At scale 1 with 1040 usable units, the
    /// cap of 956.8 beats 960 and gives 956.
    /// </summary>
    private static int FirstHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        var height = PreferredHeight * Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect screen;
        return (int)(
            SDL_GetDisplayUsableBounds(display, &screen) ? Math.Min(height, screen.h * ShareOfScreen) : height
        );
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Screen.Width / Screen.Height);
}
