using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>Creates, joins and ends the games in the database.</summary>
public sealed class GameRepository
{
    private static readonly (GameJoinResult, string) Full = (GameJoinResult.GameIsFull, "");

    private readonly DatabaseLocation finished = Platform.Database.At("finishedGame");
    private readonly DatabaseLocation processed = Platform.Database.At("processedGame");
    private readonly DatabaseLocation destroyed = Platform.Database.At("destroyedGame");

    /// <summary>Null when it failed, or was refused because the game exists already.</summary>
    public async Task<Game?> CreateMyGame(Language language, string gameId, MultiplayerGameType gameType)
    {
        try
        {
            var game = Game.CreateMyGame(gameId, gameType);
            game.CurrentLevel = await new LevelDataRepository(gameId).GetRandomLevel(language);
            await GameAt(gameId).Write(game);
            return game;
        }
        catch (Exception error)
        {
            Platform.Crashes.LogException(error);
            return null;
        }
    }

    /// <summary>
    /// Takes the free seat. Of several who see it free, the server lets one in and refuses the others. A game whose host
    /// is not the one that was looked for counts as full: whoever listed it under that name is not that player.
    /// </summary>
    public async Task<(GameJoinResult Result, string NextGameId)> TryJoin(string? gameId, string? host)
    {
        if (!DatabaseKey.IsValid(gameId))
            return Full;
        try
        {
            var game = GameAt(gameId);
            var isTaken = await game.Child("Opponent").Exists();
            var hasLevel = await game.Child("CurrentLevel").Exists();
            var nextGameId = (await game.Child("NextGameId").Read()).Text;
            var isHostsOwn = host is null || (await game.Child("Host").Child("Passcode").Read()).Text == host;
            if (isTaken || !hasLevel || !isHostsOwn || !DatabaseKey.IsValid(nextGameId))
                return Full;
            await game.Child("Opponent").Write(Player.CreateMyPlayer(PlayerType.Opponent));
            return (GameJoinResult.Joined, nextGameId);
        }
        catch (CloudException error) when (error.Error == CloudError.PermissionDenied)
        {
            return Full;
        }
        catch (Exception error)
        {
            Platform.Crashes.LogException(error);
            return (GameJoinResult.Error, "");
        }
    }

    public async Task<bool> GameExists(string gameId) => await GameAt(gameId).Exists();

    public async Task<bool> IsGameFinished(string gameId) =>
        await processed.DirectChild(gameId).Exists() | await finished.DirectChild(gameId).Exists();

    public async Task<bool> IsGameDestroyed(string gameId) => await destroyed.DirectChild(gameId).Exists();

    /// <summary>Follows the rematches of a game to the first that is not over; null when that does not exist.</summary>
    public async Task<string?> FindActiveGame(string? gameId)
    {
        var seen = new HashSet<string>();
        while (DatabaseKey.IsValid(gameId) && seen.Add(gameId) && await GameAt(gameId).Read() is { Exists: true } game)
        {
            if (!game.HasChild("IsFinished"))
                return gameId;
            gameId = game.Child("NextGameId").Text;
        }
        return null;
    }

    public async Task MarkFinished(string gameId)
    {
        await Failures.LogError(() => GameAt(gameId).Child("IsFinished").Write(true));
        await Failures.LogError(() => finished.DirectChild(gameId).Write(true));
    }

    public Task DeleteGame(string gameId) => Failures.Ignore(() => GameAt(gameId).Remove());

    public Task React(string gameId, ReactionType reaction) =>
        Failures.LogError(() =>
            GetReactionsReference(gameId)
                .Child(Guid.NewGuid().ToString())
                .Write($"{Platform.Accounts.RequireUserId()}|{(int)reaction}")
        );

    public DatabaseLocation GetReactionsReference(string gameId) => GameAt(gameId).Child("Reactions");

    internal static DatabaseLocation GameAt(string gameId) => Platform.Database.At("game").DirectChild(gameId);
}
