/*
 * Reacts to changes of the other player's seat in the match's record. Listen subscribes to that
 * seat, and OnSeatChanged sorts each snapshot into a join, a marked exit or an emptied seat.
 * Departures wait briefly and then meet in OnDeparture, which either ends a duel or puts a co-op
 * game back in the queue. The field otherPlayer ties these steps together, and Judge reads it
 * again for the result. Two further coroutines ask for a bot in a lonely co-op game and check, on
 * return to the application, whether the match still exists.
 */
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>
/// Follows the other player of a match. When an opponent leaves, it ends the match; when a partner leaves, it offers
/// the game to somebody else. It also works out the result.
/// </summary>
public sealed class MultiplayerParticipantManager(
    MultiplayerBoxView multiplayerBoxView,
    ToastMessageView toastMessageView
) : GameplayObject<MultiplayerParticipantManager>
{
    /// <summary>Who is there from the start is no news.</summary>
    private const double QuietSeconds = 3;

    /// <summary>Lets the last cells of a player who leaves arrive first.</summary>
    private const float DepartureDelay = 0.3f;

    private readonly PlayerRepository playerRepository = new();
    private IDisposable? subscription;
    /// <summary>
    /// Null until somebody joins. After a departure it holds the leaver's record with Exited set,
    /// or null if the seat was simply emptied.
    /// </summary>
    private Player? otherPlayer;
    /// <summary>
    /// Set once EndDuel has begun, so that a second departure event cannot start it again.
    /// </summary>
    private bool completed;
    private bool amIExited;
    private double startTime;

    private RatingAwareGameQueueRepository Queue =>
        RatingAwareGameQueueRepository.OfCurrentMatch(gameBroker.GetInformation<Language>(GameBroker.LevelLanguageKey));

    /// <summary>
    /// Must come before CalculateScore, since Judge looks at this flag first.
    /// </summary>
    public void IAmExited() => amIExited = true;

    /// <summary>Stores the result for the result screen, and books it into the player's score.</summary>
    public void CalculateScore(int myScore, int otherScore)
    {
        // The stored number has two meanings: a DuelResult for opponents, the sum of both scores
        // for partners.
        var result = CurrentMatch.IsOneVOne ? (int)Judge(myScore, otherScore) : myScore + otherScore;
        PlayerProgress.Set(PPK.GainedScoreFromLastGame, result);
        // A drawn duel is not sent. The game type is checked first because a co-op sum could
        // happen to equal the number of DuelResult.Drawn.
        if (!CurrentMatch.IsOneVOne || result != (int)DuelResult.Drawn)
            MultiplayerServer.Instance.AddScore(result, PlayerProgress.GetCurrentGameType(), 0).Forget();
    }

    protected override void OnShown()
    {
        multiplayerBoxView.Active = CurrentGame.IsMultiplayer;
        if (!CurrentGame.IsMultiplayer)
            return;
        (completed, amIExited, otherPlayer, startTime) = (false, false, null, Clock.Time);
        ShowNames();
        Listen();
        if (PlayerProgress.GetCurrentGameType() == MultiplayerGameType.COOP && Config.BotRequestWaitTimeCOOP != 0)
            Run(RequestBotIfAlone(Config.BotRequestWaitTimeCOOP));
    }

    protected override void OnHidden() => subscription?.Dispose();

    protected override void EnterApplication()
    {
        if (CurrentGame.IsMultiplayer && GameBootstrap.IsGameplay)
            Run(LeaveIfDestroyed());
    }

    /// <summary>
    /// The order decides: leaving at 40 to 10 still gives Left, and an opponent whose record says
    /// Exited gives Won even at 10 to 40. Scores are compared only after that.
    /// </summary>
    private DuelResult Judge(int myScore, int otherScore) =>
        amIExited ? DuelResult.Left
        : myScore > otherScore || otherPlayer is { Exited: true } ? DuelResult.Won
        : myScore == otherScore ? DuelResult.Drawn
        : DuelResult.Lost;

    private void ShowNames() => multiplayerBoxView.UpdatePlayers(LSh.UserName, otherPlayer?.UserName);

    private void Listen()
    {
        // Listen runs again when a guest becomes host, because the hosting flag decides which seat
        // is the other one. The old subscription has to go first, or both seats would report here.
        subscription?.Dispose();
        subscription = playerRepository
            .GetOtherPlayerReference(CurrentMatch.GameId, CurrentMatch.AmIHosting)
            .OnValueChanged(OnSeatChanged);
    }

    private void OnSeatChanged(DatabaseSnapshot seat)
    {
        if (GameBootstrap.IsLevelFinished)
            return;
        // The player known now is passed along, so that OnSeatEmptied can tell later whether the
        // seat has changed hands.
        if (!seat.Exists && otherPlayer is not null)
            Run(OnSeatEmptied(otherPlayer));

        // While taking over as host, the player is in both seats for a moment.
        if (
            Json.DeserializeOr<Player>(seat.Json) is not { } player
            || player.UserId == Platform.Accounts.CurrentUser?.UserId
        )
            return;
        if (player.Exited)
        {
            After(DepartureDelay, () => OnDeparture(player));
            return;
        }
        // The passcode tells players apart: a new one in the same seat counts as a join, while
        // further changes by the same player do not.
        if (otherPlayer is null || otherPlayer.Passcode != player.Passcode)
            OnJoin(player);
        ShowNames();
    }

    private IEnumerator OnSeatEmptied(Player leaver)
    {
        yield return Wait.Seconds(DepartureDelay);
        // An emptied seat may also belong to a finished game. If the check fails, it is not
        // treated as a departure.
        var check = new GameRepository().IsGameFinished(CurrentMatch.GameId);
        yield return check;

        // Somebody else may have taken the seat meanwhile.
        if (check.Succeeded(out var isFinished) && !isFinished && otherPlayer == leaver)
            OnDeparture(null);
    }

    private void OnJoin(Player player)
    {
        Announce(TextNames.multitext107, player);
        otherPlayer = player;
        PlayerProgress.SetOpponentPasscode(player.Passcode);
        // The rest is the host's part: with the seat taken, the game's application in the queue is
        // withdrawn.
        if (!CurrentMatch.AmIHosting)
            return;
        Tracking.TrackMultiplayerJoinSuccess(player);
        _ = Queue.RevokeApplication(CurrentMatch.MyPasscode);
    }

    private void OnDeparture(Player? exitedRecord)
    {
        // The leaver's last cells may have filled the board, in which case there is no departure
        // to handle.
        if (gameBroker.CheckCompleted())
            return;
        if (otherPlayer is not null)
            Announce(TextNames.multitext106, otherPlayer);
        otherPlayer = exitedRecord;
        if (!CurrentMatch.IsOneVOne)
            OfferGameAgain();
        else if (!completed)
            Run(EndDuel());
        ShowNames();
    }

    private IEnumerator EndDuel()
    {
        completed = true;
        yield return Wait.Seconds(2);

        // A player who is in the shop gets the result on coming back.
        while (Navigation.IsAnyPopupOpen())
            yield return null;
        // The player may have left the board during the waits above.
        if (GameBootstrap.IsGameplay)
            gameBroker.CompleteTheGame(isForced: true, showCompleteScreen: true);
    }

    private void OfferGameAgain()
    {
        PlayerProgress.SetOpponentPasscode("");
        // A guest moves to the host's seat first. The flag must change before Listen, which uses
        // it to choose the seat to watch.
        if (!CurrentMatch.AmIHosting)
        {
            _ = playerRepository.SwichToHost(CurrentMatch.GameId);
            CurrentMatch.AmIHosting = true;
            Listen();
        }
        _ = Queue.Apply(CurrentMatch.MyPasscode, RatingAwareQueueItem.Create(CurrentMatch.GameId));
    }

    private void Announce(TextNames news, Player player)
    {
        if (Clock.Time - startTime > QuietSeconds)
            toastMessageView.ShowMessage(TextLocalisation.Text(news).Replace("xxx", player.UserName));
    }

    /// <summary>
    /// With a patience of 20 seconds it sleeps for 10, then looks every half second and asks once
    /// more than 20 have passed since the start. A join or the end of the level stops it without a
    /// request.
    /// </summary>
    private IEnumerator RequestBotIfAlone(float patience)
    {
        yield return Wait.Seconds(patience / 2);
        while (otherPlayer is null && !GameBootstrap.IsLevelFinished)
        {
            if (Clock.Time - startTime > patience)
            {
                yield return Queue.RequestBot(LSh.Language, CurrentMatch.GameId, MultiplayerGameType.COOP, -1);
                yield break;
            }
            yield return Wait.Seconds(0.5f);
        }
    }

    private IEnumerator LeaveIfDestroyed()
    {
        yield return Wait.Seconds(2);
        if (!GameBootstrap.IsGameplay)
            yield break;
        var check = new GameRepository().IsGameDestroyed(CurrentMatch.GameId);
        yield return check;
        // A failed check leaves the match running; only a clear answer that it is destroyed
        // abandons it.
        if (check.Succeeded(out var isDestroyed) && isDestroyed)
            ((MultiplayerBroker)gameBroker).Abandon(TextNames.MatchDisconnected);
    }
}
