using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

// PENDING(lobby)
public sealed class MultiplayerServer : VantrelSingleton<MultiplayerServer>
{
    /// <summary>The backend's clock in UTC, or the minimum date when it cannot be read back.</summary>
    public static async Task<DateTime> GetServerTime(bool forceUpdate) =>
        await new ConnectivityPingRepository().GetServerTime();

    public static Task<DateTime> GetServerTimeGMT() => GetServerTime(false);

    public static Task<PlayerScore> GetMyScore(bool force) => new PlayerScoreRepository().GetMyScore();

    public Task AddScore(int value, MultiplayerGameType type, int ratingChange) => Task.CompletedTask;
}
