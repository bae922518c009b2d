using Glyphora.Engine;
using Glyphora.Services;

namespace Glyphora.Desktop;

/// <summary>What differs between a game in a window and one played by a script.</summary>
public sealed record HostOptions(string DataFolder, GameSettings Settings, IDevice Device)
{
    /// <summary>Without one, the backend runs inside the game.</summary>
    public Uri? Server { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes the game's and the backend's chances repeat from run to run.</summary>
    public int? Seed { get; init; }
}
