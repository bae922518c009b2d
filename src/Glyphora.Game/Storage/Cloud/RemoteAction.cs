namespace Vantrel.Storage;

/// <summary>Something the game's operators have granted to one player.</summary>
public sealed record RemoteAction(string Id, string Action, int Value, bool Applied);
