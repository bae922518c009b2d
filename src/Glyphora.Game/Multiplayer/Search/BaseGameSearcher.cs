using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>
/// Finds one kind of match, by joining somebody's game or hosting one, and opens the board on it. A searcher is a part
/// of the search screen: its routines end when that hides, though the database tasks they started run on.
/// </summary>
public abstract class BaseGameSearcher(MultiPlayerGameSearch multiPlayerGameSearch, MultiplayerGameType gameType)
    : VantrelGameObject
{
    /// <summary>Counts the searches that have ended, so that a late task can tell that its own is over.</summary>
    private int endedSearches;

    /// <summary>A game that nobody plays yet, which a cancel takes away again.</summary>
    private string? createdGameId;

    protected MultiPlayerGameSearch Screen => multiPlayerGameSearch;

    protected abstract RatingAwareGameQueueRepository Queue { get; }

    public abstract IEnumerator SearchForNewGame();

    /// <summary>With strangers, another match is a fresh search.</summary>
    public virtual IEnumerator NextMatch()
    {
        yield return null;
        Run(SearchForNewGame());
    }

    public virtual void GoToGamePlay()
    {
        createdGameId = null;
        Navigation.CloseAllPopups();
        Navigation.ToMultiplayerGameplayScreen();
    }

    public virtual void Cancel()
    {
        _ = RatingAwareGameQueueRepository.OfCurrentMatch(LSh.Language).RevokeApplication(CurrentMatch.MyPasscode);
        StopAllRoutines();
        if (createdGameId is not null)
            _ = new GameRepository().DeleteGame(createdGameId);
        createdGameId = null;
    }

    protected override void OnHidden() => endedSearches++;

    /// <summary>Of uneven length, so that two who start together do not both find the queue empty.</summary>
    protected static Wait Pause() => Wait.Seconds(0.5f + App.Random.Next(3, 5));

    /// <summary>
    /// Whether a step failed, in which case the search goes no further. One that could not reach the server ends it, as
    /// does any failure while nobody is signed in, which no retry mends; any other failure leaves it to the player to
    /// cancel.
    /// </summary>
    protected bool HasFailed(Task step)
    {
        if (step.IsCompletedSuccessfully)
            return false;
        step.Forget();
        if (IsOutOfReach(step.Exception?.InnerException))
            Screen.EndOffline();
        return true;
    }

    /// <summary>A game that never reached its server has nobody signed in, and every request fails before it is sent.</summary>
    public static bool IsOutOfReach(Exception? error) =>
        error is CloudException { Error: CloudError.Unreachable } || Platform.Accounts.CurrentUser is null;

    protected void Announce(TextNames lookingFor) =>
        Screen.Message(
            TextLocalisation.Text(TextNames.multitext130),
            hide: true,
            () => Screen.Message(TextLocalisation.Text(lookingFor), hide: false)
        );

    protected async Task<bool> TryJoinAny(IEnumerable<RatingAwareQueueItem> candidates)
    {
        var search = endedSearches;
        foreach (var candidate in candidates.TakeWhile(_ => search == endedSearches))
        {
            if (await TryJoinGame(candidate.GameId, candidate.Passcode))
                return true;
        }
        return false;
    }

    /// <summary>Opens the board once seated, even after a cancel: the host is waiting there by now.</summary>
    protected async Task<bool> TryJoinGame(string? gameId, string? hostPasscode)
    {
        var (result, nextGameId) = await new GameRepository().TryJoin(gameId, hostPasscode);
        if (result != GameJoinResult.Joined)
            return false;
        CurrentMatch.Store(gameType, gameId!, nextGameId, amIHosting: false);
        GoToGamePlay();
        return true;
    }

    /// <summary>Makes a new game the current match; false when that failed or the search was cancelled meanwhile.</summary>
    protected async Task<bool> CreateMyGame(string gameId)
    {
        var search = endedSearches;
        var repository = new GameRepository();
        if (await repository.CreateMyGame(LSh.Language, gameId, gameType) is not { } game)
            return false;
        if (search != endedSearches)
        {
            await repository.DeleteGame(gameId);
            return false;
        }
        CurrentMatch.Store(gameType, game.GameId, game.NextGameId, amIHosting: true);
        createdGameId = gameId;
        return true;
    }

    /// <summary>Creates and lists a game and starts playing at once; the partner joins whenever one comes.</summary>
    protected async Task<bool> HostAndPlay(string gameId)
    {
        var search = endedSearches;
        if (!await CreateMyGame(gameId))
            return false;
        await Queue.Apply(CurrentMatch.MyPasscode, RatingAwareQueueItem.Create(gameId));
        if (search != endedSearches)
            return false;
        GoToGamePlay();
        return true;
    }
}
