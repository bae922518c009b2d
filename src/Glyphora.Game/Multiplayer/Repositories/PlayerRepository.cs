using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>The two seats of a game.</summary>
public sealed class PlayerRepository
{
    public DatabaseLocation GetOtherPlayerReference(string gameId, bool amIHost) => Seat(gameId, !amIHost);

    public DatabaseLocation GetMyReference(string gameId, bool amIHost) => Seat(gameId, amIHost);

    public Task RemovePlayer(string gameId, bool isHost) => Failures.Ignore(() => Seat(gameId, isHost).Remove());

    /// <summary>Keeps the seat and marks it as left, so that the one-against-one match can still be scored.</summary>
    public Task MarkPlayerExit(string gameId, bool isHost) =>
        Failures.Report(() =>
        {
            var me = Player.CreateMyPlayer(isHost ? PlayerType.Host : PlayerType.Opponent);
            me.Exited = true;
            return Seat(gameId, isHost).Write(me);
        });

    /// <summary>Moves to the seat of the host who left, and frees the other for a new partner.</summary>
    public async Task SwichToHost(string gameId)
    {
        await Failures.Report(() => Seat(gameId, isHost: true).Write(Player.CreateMyPlayer(PlayerType.Host)));
        await RemovePlayer(gameId, isHost: false);
    }

    private static DatabaseLocation Seat(string gameId, bool isHost) =>
        GameRepository.GameAt(gameId).Child(isHost ? "Host" : "Opponent");
}
