/*
 * Stores the type of the match, the next game's id, the opponent's passcode and the player's
 * rating, so that they outlast the screen that set them. An id or passcode without an entry reads
 * as an empty string, not null.
 */
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Storage;

// The multiplayer match in hand, and the player's rating.
public static partial class PlayerProgress
{
    private const string GameTypeKey = "current_multiplayer_game_type";
    private const string OpponentPasscodeKey = "opponent_passcode";
    private const string RatingKey = "current_rating";
    private const int StartingRating = 1600;

    public static MultiplayerGameType GetCurrentGameType() => Get(GameTypeKey, MultiplayerGameType.COOP);

    public static void SetCurrentGameType(MultiplayerGameType gameType) => Set(GameTypeKey, gameType);

    /// <summary>
    /// Derived from the stored type, so the two cannot disagree. With no entry the type defaults to
    /// COOP, and so does the queue.
    /// </summary>
    public static QueueType GetCurrentGameQueueType() =>
        GetCurrentGameType() == MultiplayerGameType.OneVOne ? QueueType.OneVOne : QueueType.COOP;

    public static string GetNextGameId() => Get(PPK.NextMultiplayerGameId, "");

    public static void SetNextGameId(string? gameId) => Set(PPK.NextMultiplayerGameId, gameId);

    public static string GetOpponentPasscode() => Get(OpponentPasscodeKey, "");

    public static void SetOpponentPasscode(string? passcode) => Set(OpponentPasscodeKey, passcode);

    public static int GetCurrentRating() => Get(RatingKey, StartingRating);

    /// <summary>
    /// The floor is 1: a rating of 0 or -15 is stored as 1.
    /// </summary>
    public static void SetCurrentRating(int rating) => Set(RatingKey, Math.Max(rating, 1));
}
