using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>The shared list of revealed cells, in the match that was current when this was made.</summary>
public sealed class SolvedPositionRepository
{
    public DatabaseLocation PositionsReference { get; } =
        GameRepository.GameAt(CurrentMatch.GameId).Child("SolvedPositions");

    public Task Solve(SolvedPosition position) => PositionsReference.NewChild().WriteJson(position.Serialize());
}
