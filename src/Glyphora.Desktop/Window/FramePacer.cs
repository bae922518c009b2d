using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>Keeps frames on a steady beat, and lets the program doze while the picture stands still.</summary>
internal sealed unsafe class FramePacer
{
    private const ulong Second = 1_000_000_000;
    private const int DozeMilliseconds = 35;
    private const ulong Nap = Second / 500;

    // Work that posts more work in every frame still leaves the processor some rest.
    private const int MostEarlyFrames = 3;

    private ulong lastFrame = SDL_GetTicksNS();
    private ulong nextFrame;
    private ulong lastChange;
    private int earlyFrames;

    /// <summary>Starts a frame and returns the seconds since the one before.</summary>
    public float BeginFrame()
    {
        var previous = lastFrame;
        lastFrame = SDL_GetTicksNS();
        return (float)(lastFrame - previous) / Second;
    }

    /// <param name="hasWork">
    /// Whether work waits for a frame: it gets one at once. A game that loads goes through a chain of calls that each
    /// wait for the one before, and a frame's beat between every two of them would keep the player waiting. A few such
    /// frames come between two beats at most, unless the game is loading.
    /// </param>
    /// <param name="loading">Whether the game is loading, so that its chain of calls may take as many frames at once as it asks for.</param>
    public void AwaitNextFrame(int framesPerSecond, bool pictureChanged, Func<bool> hasWork, bool loading = false)
    {
        // A late frame moves the beat rather than hurry the next one.
        var now = SDL_GetTicksNS();
        nextFrame = Math.Max(nextFrame + Second / (ulong)framesPerSecond, now);
        var mayHurry = loading || earlyFrames < MostEarlyFrames;
        while (now < nextFrame && !(mayHurry && hasWork()))
        {
            SDL_DelayNS(Math.Min(nextFrame - now, Nap));
            now = SDL_GetTicksNS();
        }
        if (now < nextFrame)
        {
            earlyFrames++;
            nextFrame = now;
            return;
        }
        earlyFrames = 0;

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
