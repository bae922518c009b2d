using Microsoft.Extensions.Logging.Abstractions;

namespace Glyphora.Backend;

/// <summary>What a host gives the backend.</summary>
/// <param name="DataFolder">The game's data folder; the backend keeps to a folder of its own inside it.</param>
/// <param name="ResourcesFolder">Where the levels, questions and card pictures are served from.</param>
public sealed record BackendOptions(string DataFolder, string ResourcesFolder)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Seeds ids and bots. Tokens and salts never come from it.</summary>
    public Random Random { get; init; } = Random.Shared;

    public ILogger Log { get; init; } = NullLogger.Instance;

    internal string BackendFolder => Path.Combine(DataFolder, "backend");
}
