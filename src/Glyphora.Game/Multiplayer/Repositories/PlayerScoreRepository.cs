using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>Reads the monthly scores and leaderboards, which only the server writes.</summary>
public sealed class PlayerScoreRepository
{
    private readonly DatabaseLocation scores = Platform.Database.At("scores");
    private readonly DatabaseLocation leaderboard = Platform.Database.At("leaderboard");

    public async Task<PlayerScore> GetMyScore() =>
        await GetMyScoreForDate(await MultiplayerServer.GetServerTime(false));

    /// <summary>A month in which the player has not played gives a blank score.</summary>
    public async Task<PlayerScore> GetMyScoreForDate(DateTime serverTime)
    {
        var score = (await MyScoreReference(serverTime).Read()).As<PlayerScore>() ?? new PlayerScore();
        score.ScoreBoardId = PlayerScore.BoardIdOf(serverTime);
        return score;
    }

    public async Task<bool> MyScoreExists() =>
        await MyScoreReference(await MultiplayerServer.GetServerTime(false)).Exists();

    public DatabaseLocation MyScoreReference(DateTime serverTime) =>
        scores.Child(MonthPath(serverTime, LSh.Language), Platform.Accounts.RequireUserId());

    /// <summary>The rows by place, kept for a few minutes; null when the month has no board.</summary>
    public async Task<Dictionary<int, PlayerScore>?> GetLeaderBoard(
        Language language,
        MultiplayerGameType gameType,
        DateTime serverTime,
        bool forceUpdate
    )
    {
        LeaderBoardStorage.TurnTo(serverTime);
        if (!forceUpdate && !LeaderBoardStorage.IsToBeUpdated(gameType, language))
            return LeaderBoardStorage.Get(gameType, language);
        var board = await GetLeaderBoardForDate(language, gameType, serverTime);
        if (board is not null)
            LeaderBoardStorage.Update(gameType, language, board);
        return board;
    }

    public async Task<Dictionary<int, PlayerScore>?> GetLeaderBoardForDate(
        Language language,
        MultiplayerGameType gameType,
        DateTime serverTime
    )
    {
        var name = gameType == MultiplayerGameType.OneVOne ? "OneVOne" : "COOP";
        var board = await leaderboard.Child(MonthPath(serverTime, language), name).Read();
        return board.Exists ? board.Children.ToDictionary(PlaceOf, row => row.As<PlayerScore>()!) : null;
    }

    private static int PlaceOf(DatabaseSnapshot row) =>
        DatabaseKey.AsIndex(row.Key) ?? throw new FormatException($"\"{row.Key}\" is not a place on a leaderboard.");

    // A clock that could not be read gives the year 1, whose blank score would replace the player's own.
    private static string MonthPath(DateTime serverTime, Language language) =>
        serverTime.Year == DateTime.MinValue.Year
            ? throw new InvalidOperationException("The server's time is not known.")
            : $"{serverTime.Year}/{serverTime.Month}/{language}";
}
