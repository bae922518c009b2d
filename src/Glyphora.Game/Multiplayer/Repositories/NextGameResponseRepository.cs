namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>The players' answers to a rematch, filed under the id that the next game would have.</summary>
public sealed class NextGameResponseRepository
{
    private readonly DatabaseLocation responses = Platform.Database.At("nextGameResponses");

    public Task Accept(string gameId, string passcode) => Answer(gameId, passcode, bool.TrueString);

    public Task Reject(string gameId, string passcode) => Answer(gameId, passcode, bool.FalseString);

    /// <summary>Whether each player who answered has accepted, by passcode.</summary>
    public async Task<Dictionary<string, bool>> GetResponses(string gameId) =>
        (await responses.DirectChild(gameId).Read()).Children.ToDictionary(
            answer => answer.Key,
            answer => answer.HasChild(bool.TrueString)
        );

    private async Task Answer(string gameId, string passcode, string answer) =>
        await responses
            .DirectChild(gameId)
            .DirectChild(passcode)
            .Write(new Dictionary<string, DatabaseTime> { [answer] = DatabaseTime.Placeholder });
}
