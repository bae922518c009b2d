using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>Keeps frames on a steady beat, and lets the program doze while the picture stands still.</summary>
internal sealed unsafe class FramePacer
{
    private const ulong Second = 1_000_000_000;
    private const int DozeMilliseconds = 35;

    private ulong lastFrame = SDL_GetTicksNS();
    private ulong nextFrame;
    private ulong lastChange;

    /// <summary>Starts a frame and returns the seconds since the one before.</summary>
    public float BeginFrame()
    {
        var previous = lastFrame;
        lastFrame = SDL_GetTicksNS();
        return (float)(lastFrame - previous) / Second;
    }

    public void AwaitNextFrame(int framesPerSecond, bool pictureChanged)
    {
        // A late frame moves the beat rather than hurry the next one.
        var now = SDL_GetTicksNS();
        nextFrame = Math.Max(nextFrame + Second / (ulong)framesPerSecond, now);
        SDL_DelayNS(nextFrame - now);

        if (pictureChanged)
            lastChange = now;
        else if (now - lastChange > Second)
            SDL_WaitEventTimeout(null, DozeMilliseconds);
    }

    /// <summary>Sleeps until the window has news. That time is no part of any frame.</summary>
    public void AwaitEvent()
    {
        SDL_WaitEvent(null);
        lastFrame = SDL_GetTicksNS();
    }
}
