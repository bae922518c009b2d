namespace Vantrel.Storage;

/// <summary>Something the game's operators have granted to one player.</summary>
/// <param name="Mark">What the device that applied it wrote as its mark; null while nobody has.</param>
public sealed record RemoteAction(string Id, string Action, int Value, string? Mark)
{
    public bool Applied => Mark is not null;
}
