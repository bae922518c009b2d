/*
 * Keeps boards in memory so that repeated looks within three minutes need no database read. A
 * caller passes the server's time to TurnTo first, then asks IsToBeUpdated, and calls Get only
 * when that is false, since Get throws for a board that is not held.
 */
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>The leaderboards read last, for each language. Co-op and friends' games share one.</summary>
public static class LeaderBoardStorage
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(180);
    private static readonly Dictionary<(bool IsOneVOne, Language Language), Entry> Boards = [];
    private static int heldMonth;

    /// <summary>Forgets the boards once their month is over, however fresh they are.</summary>
    public static void TurnTo(DateTime serverTime)
    {
        // Neighbouring months differ by one, across years too: December 2024 gives 24300 and
        // January 2025 gives 24301.
        var month = PlayerScore.BoardIdOf(serverTime);
        if (month != heldMonth)
            Boards.Clear();
        heldMonth = month;
    }

    /// <summary>
    /// A board stored at 12:00:00 is still fresh at exactly 12:03:00.
    /// </summary>
    public static bool IsToBeUpdated(MultiplayerGameType gameType, Language language) =>
        !Boards.TryGetValue(Key(gameType, language), out var entry) || entry.Stored + Lifetime < Clock.Now;

    public static void Update(MultiplayerGameType gameType, Language language, Dictionary<int, PlayerScore> board) =>
        Boards[Key(gameType, language)] = new Entry(board, Clock.Now);

    public static Dictionary<int, PlayerScore> Get(MultiplayerGameType gameType, Language language) =>
        Boards[Key(gameType, language)].Board;

    private static (bool, Language) Key(MultiplayerGameType gameType, Language language) =>
        (gameType == MultiplayerGameType.OneVOne, language);

    private sealed record Entry(Dictionary<int, PlayerScore> Board, DateTime Stored);
}
