using System.Text.Json.Serialization;
using Microsoft.AspNetCore.SignalR;

namespace Glyphora.Backend;

/// <summary>
/// What client and server agree on. A connection is one stream in each direction, which keeps a client's requests in
/// the order it issued them, and its replies and notices in the order they were committed.
/// </summary>
internal static class Wire
{
    public const string Route = "cloud";

    /// <summary>Both sides show signs of life this often, so that a dead peer is noticed within seconds.</summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(1);

    public static void Configure(JsonHubProtocolOptions options) =>
        options.PayloadSerializerOptions.DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull;

    public sealed record ToServer(long Id, Request? Request);

    /// <summary>The reply to the request with this id, or else a notice.</summary>
    public sealed record ToClient(long Id, Reply? Reply, Notice? Notice);
}
