using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>One matchmaking queue, in which waiting hosts are listed by passcode, and the requests for a bot.</summary>
public sealed class RatingAwareGameQueueRepository(Language language, QueueType queueType)
{
    private const string ReservedKey = "admin-item";

    /// <summary>Stands in for the passcode of a player who has none.</summary>
    private static readonly string EmergencyPasscode = Guid.NewGuid().ToString();

    private readonly DatabaseLocation botRequests = Platform.Database.At("botRequest");

    private readonly DatabaseLocation queue = Platform.Database.At(
        "gameQueue",
        queueType switch
        {
            QueueType.COOP => $"COOP/{language}",
            QueueType.OneVOne => $"OneVOne3/{language}",
            _ => "WFriend",
        }
    );

    /// <summary>The friends' queue, which all languages share.</summary>
    public RatingAwareGameQueueRepository()
        : this(default, QueueType.WFriend) { }

    /// <summary>The public queue for the stored kind of match. A friends' game counts as co-op there.</summary>
    public static RatingAwareGameQueueRepository OfCurrentMatch(Language language) =>
        new(language, PlayerProgress.GetCurrentGameQueueType());

    /// <summary>Lists a game, in place of any entry that the player has here.</summary>
    public Task Apply(string? passcode, RatingAwareQueueItem queueItem)
    {
        if (string.IsNullOrEmpty(passcode))
            passcode = string.IsNullOrEmpty(queueItem.Passcode)
                ? queueItem.Passcode = EmergencyPasscode
                : queueItem.Passcode;
        return Failures.LogError(() => queue.DirectChild(passcode).Write(queueItem));
    }

    public Task RevokeApplication(string? passcode) =>
        DatabaseKey.IsValid(passcode) ? Failures.Ignore(() => queue.Child(passcode).Remove()) : Task.CompletedTask;

    public async Task<List<RatingAwareQueueItem>> GetWaiters() =>
        [
            .. (await queue.Read())
                .Children.Where(child => child.Key != ReservedKey)
                .Select(child => child.As<RatingAwareQueueItem>()!),
        ];

    /// <summary>The game listed under a passcode, which may be anything that a player typed.</summary>
    public async Task<string?> GetGameId(string? passcode) =>
        DatabaseKey.IsValid(passcode)
        && passcode != ReservedKey
        && (await queue.Child(passcode).Read()).As<RatingAwareQueueItem>() is { } entry
        && DatabaseKey.IsValid(entry.GameId)
            ? entry.GameId
            : null;

    public Task RequestBot(Language language, string gameId, MultiplayerGameType gameType, int hostStatus)
    {
        var request = new BotRequestModel
        {
            GameId = gameId,
            GameType = gameType,
            Language = language,
            AppVersion = CurrentBuildNumber.Code,
            HostStatus = hostStatus,
            RequestId = Guid.NewGuid().ToString(),
            ServerTime = DatabaseTime.Placeholder,
        };
        return Failures.LogInfo(() => botRequests.Child(request.RequestId).Write(request));
    }

    public async Task<bool> RequestExists(string requestId) => await botRequests.DirectChild(requestId).Exists();

    public async Task<bool> RemoveRequest(string requestId)
    {
        var removed = false;
        await Failures.LogInfo(async () =>
        {
            await botRequests.DirectChild(requestId).Remove();
            removed = true;
        });
        return removed;
    }
}
