using Glyphora.Services;

namespace Glyphora.Playtest;

/// <summary>How a played game begins.</summary>
public sealed record PlaytestOptions
{
    /// <summary>Without one the game starts afresh in a folder that is deleted at the end.</summary>
    public string? DataFolder { get; init; }

    /// <summary>With one, the game runs in real time, as the server does.</summary>
    public Uri? Server { get; init; }

    public int? Seed { get; init; } = 1;

    /// <summary>Where the simulated clock starts. Its time zone is UTC.</summary>
    public DateTime Now { get; init; } = new(2026, 1, 5, 9, 30, 0);

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Size { get; init; } = (540, 960);

    public GameSettings Settings { get; init; } = new();

    /// <summary>Runs while the stage is still empty: the place to fill the preferences and the backend.</summary>
    public Action<GameDriver>? Prepare { get; init; }

    /// <summary>Builds a scene in place of the game's, to try one view on its own.</summary>
    public Action? Scene { get; init; }
}
