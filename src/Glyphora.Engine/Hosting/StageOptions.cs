using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Glyphora.Engine;

/// <summary>Everything a host lends to a game. With the same clock, seed and input, a run repeats itself.</summary>
public sealed record StageOptions
{
    public required string DataFolder { get; init; }

    public required string ResourceFolder { get; init; }

    /// <summary>The stage saves them on pause and quit; closing them is the host's business.</summary>
    public required Preferences Preferences { get; init; }

    public required TimeProvider Time { get; init; }

    public required Random Random { get; init; }

    public ILogger Logger { get; init; } = NullLogger.Instance;

    public IDevice Device { get; init; } = new HeadlessDevice();

    public bool IsEditor { get; init; }

    /// <summary>Where the host could not write its log, which the player is told of; null while it can.</summary>
    public string? UnwritableLogFolder { get; init; }
}
