/*
 * Runs a co-op search as one coroutine: it withdraws the player's own queue entry, reads the
 * waiting players, tries to join one of the selected candidates, and hosts under a fresh id only
 * when none could be joined. Each stage is yielded to its end before its result is read, so a
 * failed stage or a successful join ends the routine before hosting begins.
 */
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>Joins whoever has waited longest for a partner, or else starts a co-op game alone.</summary>
public sealed class CoopGameSearcher(MultiPlayerGameSearch multiPlayerGameSearch)
    : BaseGameSearcher(multiPlayerGameSearch, MultiplayerGameType.COOP)
{
    private const int MostCandidates = 3;

    protected override RatingAwareGameQueueRepository Queue => new(LSh.Language, QueueType.COOP);

    /// <summary>
    /// Sorting has to come first, because DistinctBy keeps the first item it meets: a passcode
    /// listed at 500 and 900 stays once, at 500. Take comes last, so repeats do not use up the
    /// places.
    /// </summary>
    public static List<RatingAwareQueueItem> SelectToBeJoinedCandidates(IEnumerable<RatingAwareQueueItem> waiters) =>
        [
            .. waiters
                .OrderBy(waiter => waiter.StartTime.Milliseconds)
                .DistinctBy(waiter => waiter.Passcode)
                .Take(MostCandidates),
        ];

    public override IEnumerator SearchForNewGame()
    {
        Announce(TextNames.multitext87);
        yield return Pause();
        var joining = JoinExistingGame();
        yield return joining;
        if (HasFailed(joining) || !joining.Succeeded(out var joined) || joined)
            yield break;
        var hosting = HostAndPlay(Guid.NewGuid().ToString());
        yield return hosting;
        HasFailed(hosting);

        // Opening the board ends this routine, so only a search that failed gets here.
        PlayerProgress.AddEvent(GameEvent.MultiplayerFirstGamePlay);
    }

    private async Task<bool> JoinExistingGame()
    {
        // Withdrawn before the list is read, so that the player is not offered their own entry.
        await Queue.RevokeApplication(CurrentMatch.MyPasscode);
        var waiters = await Queue.GetWaiters();
        return IsShown && await TryJoinAny(SelectToBeJoinedCandidates(waiters));
    }
}
