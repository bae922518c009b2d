namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>The signs of life of a match's players, each the server's time when it arrived.</summary>
public sealed class GameplayPingRepository(string gameId, string myPasscode)
{
    public DatabaseLocation PingsReference { get; } = GameRepository.GameAt(gameId).Child("Pings");

    public async Task Ping() => await PingsReference.DirectChild(myPasscode).Write(DatabaseTime.Placeholder);

    /// <summary>Marks the moment from which the start is counted.</summary>
    public Task MinPing() => Failures.Ignore(() => PingsReference.Child("__minPing__").Write(DatabaseTime.Placeholder));
}
