using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>
/// Joins a waiting opponent, or else hosts a game and waits for one. When nobody comes it asks for a bot, and a
/// player's very first match is against a bot at once.
/// </summary>
public sealed class OneVOneGameSearcher(MultiPlayerGameSearch multiPlayerGameSearch)
    : BaseGameSearcher(multiPlayerGameSearch, MultiplayerGameType.OneVOne)
{
    private const int LookUps = 3;

    private double startTime;
    private IDisposable? opponentSubscription;
    private IDisposable? mySeatSubscription;

    protected override RatingAwareGameQueueRepository Queue => new(LSh.Language, QueueType.OneVOne);

    private static bool IsFirstGame => !PlayerProgress.HasEvent(GameEvent.MultiplayerFirstGamePlay);

    private float SecondsWaited => (float)(Clock.Time - startTime);

    private bool IsBotDue =>
        IsFirstGame || (Config.BotRequestWaitTimeOneVOne != 0 && SecondsWaited > Config.BotRequestWaitTimeOneVOne);

    public override IEnumerator SearchForNewGame()
    {
        startTime = Clock.Time;
        Announce(TextNames.multitext85);
        var sync = SyncServer();
        sync.Forget();
        yield return sync;
        // Without the score the search goes on with the last one known, but not without the server.
        if (HasFailed(sync) && Screen.HasLostServer)
            yield break;
        CurrentMatch.AmIHosting = false;
        yield return IsFirstGame ? StartNewGame() : JoinAGame();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Unsubscribe();
    }

    private static async Task SyncServer()
    {
        PlayerProgress.SetCurrentRating((await MultiplayerServer.GetMyScore(false)).Rating);
        await MultiplayerServer.GetServerTime(true);
    }

    private IEnumerator JoinAGame()
    {
        yield return Queue.RevokeApplication(CurrentMatch.MyPasscode);
        for (var lookUp = 0; lookUp < LookUps; lookUp++)
        {
            var reading = Queue.GetWaiters();
            yield return reading;
            if (HasFailed(reading) || !reading.Succeeded(out var waiters))
                yield break;
            var joining = TryJoinAny(waiters);
            yield return joining;
            if (HasFailed(joining) || !joining.Succeeded(out var joined) || joined)
                yield break;
            yield return Wait.Seconds(0.2f);
        }
        yield return StartNewGame();
    }

    // It runs until the board opens or the player cancels. The server drops an entry that is not kept fresh, and after
    // a break in the connection it lets the host go and closes the game, which nobody could join or bring a bot to.
    private IEnumerator StartNewGame()
    {
        while (true)
        {
            var gameId = Guid.NewGuid().ToString();
            var creating = CreateMyGame(gameId);
            yield return creating;
            if (HasFailed(creating) || !creating.Succeeded(out var created) || !created)
                yield break;
            yield return Host(gameId);
        }
    }

    /// <summary>Keeps the game listed until somebody joins, or until the server takes it away.</summary>
    private IEnumerator Host(string gameId)
    {
        var players = new PlayerRepository();
        var isLetGo = false;
        opponentSubscription = players.GetOtherPlayerReference(gameId, amIHost: true).OnValueChanged(OnOpponentChanged);
        mySeatSubscription = players
            .GetMyReference(gameId, amIHost: true)
            .OnValueChanged(seat => isLetGo |= Json.DeserializeOr<Player>(seat.Json) is not { Exited: false });
        yield return Apply(gameId);
        for (var botRequested = false; !isLetGo; )
        {
            yield return Apply(gameId);
            yield return Wait.Seconds(1);
            if (botRequested || !IsBotDue || isLetGo)
                continue;
            PlayerProgress.AddEvent(GameEvent.MultiplayerFirstGamePlay);
            botRequested = true;
            yield return Queue.RequestBot(LSh.Language, gameId, MultiplayerGameType.OneVOne, hostStatus: 0);
        }
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        opponentSubscription?.Dispose();
        mySeatSubscription?.Dispose();
    }

    private Task Apply(string gameId) =>
        Queue.Apply(
            CurrentMatch.MyPasscode,
            RatingAwareQueueItem.Create(gameId, PlayerProgress.GetCurrentRating(), SecondsWaited)
        );

    private void OnOpponentChanged(DatabaseSnapshot seat)
    {
        if (seat.Exists)
            GoToGamePlay();
    }
}
