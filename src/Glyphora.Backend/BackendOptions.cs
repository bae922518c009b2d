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

    public Limits Limits { get; init; } = new();

    internal string BackendFolder => Path.Combine(DataFolder, "backend");
}

/// <summary>
/// What one player may take of a shared backend. Each is many times what a player of the game uses, and the operator's
/// own writes are not limited.
/// </summary>
/// <param name="Bytes">What a player's writes that are still stored may take up, counted as JSON.</param>
/// <param name="Nodes">How many values and branches those writes may hold.</param>
/// <param name="Subscriptions">Over all of a player's connections.</param>
/// <param name="OpenGames">Games that a player hosts and that are not over yet.</param>
/// <param name="AccountsPerConnection">Accounts, anonymous or named, that one connection may make.</param>
/// <param name="AccountsPerAddress">Accounts that may be made from one network, an IPv4 /24 or an IPv6 /64, in an hour.</param>
/// <param name="ConnectionsPerNetwork">
/// Connections open at once from one network (an IPv4 /24, an IPv6 /64); behind a proxy, all of them.
/// </param>
public sealed record Limits(
    long Bytes = 2_000_000,
    long Nodes = 20_000,
    int Subscriptions = 200,
    int OpenGames = 10,
    int AccountsPerConnection = 3,
    int AccountsPerAddress = 30,
    int ConnectionsPerNetwork = 64
);
