namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>A match as its host creates it. The second seat, the pings and the solved cells are added beside it.</summary>
public sealed class Game
{
    public Player? Host { get; set; }
    public LevelData? CurrentLevel { get; set; }
    public string GameId { get; set; } = "";

    /// <summary>Where the same two players meet for a rematch.</summary>
    public string NextGameId { get; set; } = "";

    public DatabaseTime GameStart { get; set; }
    public Language Language { get; private init; }
    public MultiplayerGameType GameType { get; private init; }
    public bool IsV3 { get; set; }

    /// <summary>A record that still lacks its level.</summary>
    public static Game CreateMyGame(string gameId, MultiplayerGameType gameType) =>
        new()
        {
            Host = Player.CreateMyPlayer(PlayerType.Host),
            GameId = gameId,
            NextGameId = Guid.NewGuid().ToString(),
            GameStart = DatabaseTime.Placeholder,
            Language = LSh.Language,
            GameType = gameType,
            IsV3 = true,
        };
}
