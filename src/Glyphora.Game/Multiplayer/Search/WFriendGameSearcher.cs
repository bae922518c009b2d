/*
 * Pairs two players who already know each other, in three ways. SearchForNewGame hosts under a
 * fresh id, JoinGame polls the queue for the game listed under a friend's passcode, and NextMatch
 * brings the last two partners together again under an id both hold. The polling loops read a
 * false result as "not yet" and try again, and stop at once on success or on a task that failed.
 * When the tries run out, the player is taken back to the lobby.
 */
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>Brings friends together: one hosts under their passcode and the other joins by typing it.</summary>
public sealed class WFriendGameSearcher(MultiPlayerGameSearch multiPlayerGameSearch)
    : BaseGameSearcher(multiPlayerGameSearch, MultiplayerGameType.WFriend)
{
    /// <summary>
    /// With 2 seconds after each miss, seven looks give the friend about 14 seconds, plus the time
    /// of the requests.
    /// </summary>
    private const int LookUps = 7;
    /// <summary>
    /// Checked only as a round begins. A round can pause four times for 1.5 seconds, so one begun
    /// at 19 seconds may end after 25.
    /// </summary>
    private const double SamePartnerResponseWaitTime = 20;
    private const int MaxSamePartnerJoinTrial = 4;

    protected override RatingAwareGameQueueRepository Queue => new();

    public override IEnumerator SearchForNewGame()
    {
        yield return Pause();
        var hosting = StartNewGame(Guid.NewGuid().ToString());
        yield return hosting;
        HasFailed(hosting);
    }

    /// <summary>Keeps looking for a while, since the friend may not have started yet.</summary>
    public IEnumerator JoinGame(string passcode)
    {
        for (var lookUp = 0; lookUp < LookUps; lookUp++)
        {
            var joining = TryJoinFriend(passcode);
            yield return joining;
            if (HasFailed(joining) || !joining.Succeeded(out var joined) || joined)
                yield break;
            yield return Wait.Seconds(2);
        }
        yield return ReturnToMultiplayerView();
    }

    /// <summary>
    /// Both friends know the next game's id from the last one. The server lets only one of them create it, and the
    /// other joins.
    /// </summary>
    public override IEnumerator NextMatch()
    {
        // Taken before the acceptance is sent, so that a slow request counts towards the waiting
        // time.
        var start = Clock.Now;
        var nextGameId = PlayerProgress.GetNextGameId();
        var accepting = new NextGameResponseRepository().Accept(nextGameId, CurrentMatch.MyPasscode);
        accepting.Forget();
        yield return accepting;

        // Without a known partner or a usable id the loop is skipped, and the closing message
        // comes at once.
        var hasPartner = PlayerProgress.GetOpponentPasscode() != "" && DatabaseKey.IsValid(nextGameId);
        while (hasPartner && (Clock.Now - start).TotalSeconds < SamePartnerResponseWaitTime)
        {
            var hosting = StartNewGame(nextGameId);
            yield return hosting;
            // False mostly means that the id is taken, so the partner was first and this side
            // turns to joining.
            if (!hosting.Succeeded(out var hosted) || hosted)
                yield break;

            var finding = new GameRepository().FindActiveGame(nextGameId);
            yield return finding;
            if (!finding.Succeeded(out var activeGameId))
                yield break;
            // A null result keeps the current id. A replaced id also serves the next round, both
            // for hosting and for joining.
            nextGameId = activeGameId ?? nextGameId;

            for (var trial = 0; trial < MaxSamePartnerJoinTrial; trial++)
            {
                var joining = TryJoinGame(nextGameId, PlayerProgress.GetOpponentPasscode());
                yield return joining;
                if (!joining.Succeeded(out var joined) || joined)
                    yield break;
                yield return Wait.Seconds(1.5f);
            }
        }
        // The callback runs 2.5 + 0.1 + 1 = 3.6 seconds after the message appears. The return then
        // shows its own message for another 2.5 seconds before the lobby opens.
        Screen.Message(TextLocalisation.Text(TextNames.multitext102), hide: true, () => Run(ReturnToMultiplayerView()));
    }

    public IEnumerator ReturnToMultiplayerView()
    {
        Screen.Message(TextLocalisation.Text(TextNames.Mptext42), hide: true);
        yield return Wait.Seconds(MultiPlayerGameSearch.MessageSeconds);
        Navigation.CloseAllPopups();
        Navigation.ToStartScreen();
        Navigation.ToScreen<MultiPlayerPopupView>(true);
    }

    /// <summary>
    /// IsShown is read after the first await, because the player may leave while the server
    /// answers, and no game should then be created.
    /// </summary>
    private async Task<bool> StartNewGame(string gameId) =>
        !await new GameRepository().GameExists(gameId) && IsShown && await HostAndPlay(gameId);

    /// <summary>
    /// A null id means that nothing is listed under the passcode yet. It gives false, which
    /// JoinGame answers with another look.
    /// </summary>
    private async Task<bool> TryJoinFriend(string passcode) =>
        await Queue.GetGameId(passcode) is { } gameId && IsShown && await TryJoinGame(gameId, passcode);
}
