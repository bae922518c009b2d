using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>
/// The way to the server's clock and to the player's score of the month. Only the server writes scores: what is booked
/// here is a forecast, which stands until the next read replaces it.
/// </summary>
public sealed class MultiplayerServer : VantrelSingleton<MultiplayerServer>
{
    private static readonly TimeSpan ScoreLifetime = TimeSpan.FromMinutes(5);
    private static DateTime lastUpdated;
    private static Routine? afterMatch;

    /// <summary>The server's clock in UTC, or the minimum date when it cannot be read back. It is never cached.</summary>
    public static async Task<DateTime> GetServerTime(bool forceUpdate) =>
        await new ConnectivityPingRepository().GetServerTime();

    public static Task<DateTime> GetServerTimeGMT() => GetServerTime(false);

    /// <summary>The score of the current month: the stored one while it is fresh, or else the server's.</summary>
    public static async Task<PlayerScore> GetMyScore(bool force)
    {
        var stored = PlayerProgress.Get<PlayerScore?>(PPK.PlayerScore, null);
        var serverTime = await GetServerTime(false);
        if (!force && stored is not null && IsFresh(stored, serverTime))
            return stored;
        lastUpdated = Clock.Now;
        return await FetchMyScore();
    }

    public static async Task<PlayerScore> GetMyScoreForDate(DateTime date)
    {
        var score = await new PlayerScoreRepository().GetMyScoreForDate(date);
        score.UserName = LSh.UserName;
        return score;
    }

    /// <summary>Stores the server's word on the current month, under the nickname that the player has now.</summary>
    public static PlayerScore Keep(PlayerScore score)
    {
        score.UserName = LSh.UserName;
        PlayerProgress.Set(PPK.PlayerScore, score);
        return score;
    }

    /// <param name="value">How a one-against-one match ended, or the points gained in any other.</param>
    public async Task AddScore(int value, MultiplayerGameType type, int ratingChange)
    {
        var score = await GetMyScore(false);
        if (type == MultiplayerGameType.OneVOne)
        {
            score.GamesWon += (DuelResult)value switch
            {
                DuelResult.Left => -1,
                DuelResult.Won => 1,
                _ => 0,
            };
            score.Rating += ratingChange;
        }
        else
        {
            score.Points += value;
        }
        PlayerProgress.Set(PPK.PlayerScore, score);
        SendScore();
    }

    /// <summary>Gives the server a moment to score the match, fetches its verdict, and leaves every queue.</summary>
    public void SendScore()
    {
        if (!PlayerProgress.IsRegisteredUser())
            return;
        afterMatch?.Stop();
        afterMatch = Run(StartUpdate());
    }

    // Won games without a place are a forecast that the server has yet to confirm.
    private static bool IsFresh(PlayerScore score, DateTime serverTime) =>
        Clock.Now - lastUpdated <= ScoreLifetime
        && (score.GamesWon <= 0 || score is { RatingOrder: not 0, ScoreOrder: not 0 })
        && score.ScoreBoardId >= PlayerScore.BoardIdOf(serverTime);

    private static async Task<PlayerScore> FetchMyScore() => Keep(await new PlayerScoreRepository().GetMyScore());

    private static IEnumerator UpdateScore()
    {
        if (!PlayerProgress.IsRegisteredUser())
            yield break;
        yield return WaitForFirebase();
        FetchMyScore().Forget();
    }

    private static IEnumerator RevokeMyApplications()
    {
        if (!PlayerProgress.HasEvent(GameEvent.MultiplayerFirstGamePlay) || !PlayerProgress.IsRegisteredUser())
            yield break;
        yield return WaitForGameLoad();
        var passcode = CurrentMatch.MyPasscode;
        foreach (var queue in new[] { QueueType.WFriend, QueueType.COOP, QueueType.OneVOne })
            yield return WaitForTask(
                new RatingAwareGameQueueRepository(LSh.Language, queue).RevokeApplication(passcode)
            );
    }

    private IEnumerator StartUpdate()
    {
        yield return Wait.Seconds(1);
        Run(UpdateScore());
        yield return Wait.Seconds(1);
        Run(RevokeMyApplications());
    }
}
