namespace Vantrel.Storage;

/// <summary>Values of one type under one node of the database. Failures reach the caller unless noted.</summary>
public abstract class BaseFirebaseRtdbRepository<T>
{
    protected readonly DatabaseLocation databaseReference = Platform.Database.Root;
    protected readonly DatabaseLocation rootReference;
    protected readonly Func<DatabaseLocation, DatabaseLocation>? rootSetter;

    protected BaseFirebaseRtdbRepository(Func<DatabaseLocation, DatabaseLocation>? rootSetterAction = null)
    {
        rootSetter = rootSetterAction;
        rootReference = SetRootReference();
    }

    public string MyUserId => Platform.Accounts.RequireUserId();

    public async Task SetKeyValue(string key, T value) => await Child(key).Write(value);

    /// <summary>What is absent or cannot be reached reads as the default; what is not a <typeparamref name="T"/> fails.</summary>
    public async Task<T?> GetKeyValue(string key)
    {
        DatabaseSnapshot snapshot;
        try
        {
            snapshot = await Child(key).Read();
        }
        catch (Exception error) when (error is CloudException or ArgumentException)
        {
            return default;
        }
        return snapshot.As<T>();
    }

    public async Task<bool> ChildExists(string childPath) => await rootReference.Child(childPath).Exists();

    public DatabaseLocation Child(params string[] childPath) =>
        childPath.Aggregate(rootReference, (location, key) => location.DirectChild(key));

    public async Task<string> PushNew(T value)
    {
        var key = rootReference.NewChild().Key;
        await SetKeyValue(key, value);
        return key;
    }

    public async Task RemoveKey(string key) => await Child(key).Remove();

    public Task RemoveValue() => rootReference.Remove();

    /// <summary>Chooses the node. Runs once, before the body of the subclass's constructor.</summary>
    protected abstract DatabaseLocation SetRootReference();
}
