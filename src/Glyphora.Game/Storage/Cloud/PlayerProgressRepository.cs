namespace Vantrel.Storage.Repositories;

/// <summary>The cloud copy of the progress of whoever is signed in when this is created: preference keys to texts.</summary>
public sealed class PlayerProgressRepository
{
    private readonly DatabaseLocation dbReference = Platform.Database.At(
        "playerProgress",
        Platform.Accounts.RequireUserId()
    );

    /// <summary>Null when the account has no copy. A member that is not a text spoils no other.</summary>
    public async Task<Dictionary<string, string>?> Get() =>
        (await dbReference.Read()).Children is { Count: > 0 } members
            ? members.ToDictionary(member => member.Key, member => member.Text!)
            : null;

    public Task Set(IReadOnlyDictionary<string, string> progress) => dbReference.Write(progress);

    public async Task Set(string key, string value) => await dbReference.DirectChild(key).Write(value);

    public Task Remove() => dbReference.Remove();
}
