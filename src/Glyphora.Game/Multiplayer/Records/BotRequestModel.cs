namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>
/// Asks the server to seat a bot in a game that nobody has joined. It names no rating: the bot plays up to the one that
/// the server keeps for the host.
/// </summary>
public sealed class BotRequestModel
{
    public string GameId { get; set; } = "";
    public MultiplayerGameType GameType { get; set; }
    public Language Language { get; set; }
    public int AppVersion { get; set; }

    /// <summary>0 from the search screen, -1 from a match that is already running.</summary>
    public int HostStatus { get; set; }

    public string RequestId { get; set; } = "";
    public DatabaseTime ServerTime { get; set; }

    internal DateTime RequestTime => ServerTime.Utc;
}
