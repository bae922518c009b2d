namespace Vantrel.Gameplay.Multiplayer.Repositories;

// PENDING(multiplayer)
public sealed class NextGameResponseRepository
{
    public Task Reject(string gameId, string passcode) => Task.CompletedTask;
}
