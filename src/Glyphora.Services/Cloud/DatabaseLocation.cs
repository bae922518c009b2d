namespace Glyphora.Services;

/// <summary>A place in the database. Making one touches nothing; it need not hold any data.</summary>
public sealed class DatabaseLocation
{
    private readonly IDatabase database;

    internal DatabaseLocation(IDatabase database, string path) => (this.database, Path) = (database, path);

    /// <summary>The keys from the root, joined by slashes.</summary>
    public string Path { get; }

    public string Key => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Goes down through the segments. A segment with slashes goes down several levels, so check text that comes from
    /// a player or a peer with <see cref="DatabaseKey.IsValid"/> first.
    /// </summary>
    /// <exception cref="ArgumentException">A segment is not made of valid keys.</exception>
    public DatabaseLocation Child(params ReadOnlySpan<string> segments)
    {
        var path = Path;
        foreach (var segment in segments)
        {
            if (segment is null || !segment.Split('/').All(DatabaseKey.IsValid))
                throw new ArgumentException($"\"{segment}\" is not a valid database key.", nameof(segments));
            path = path.Length == 0 ? segment : $"{path}/{segment}";
        }
        return new(database, path);
    }

    public DatabaseLocation Child(int index) =>
        Child(index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A new child with a unique, time-ordered key. Nothing is written yet.</summary>
    public DatabaseLocation NewChild() => Child(database.NewKey());

    public async Task<DatabaseSnapshot> Read() => new(Key, await database.Read(Path));

    public async Task<bool> Exists() => await database.Read(Path) is not null;

    /// <summary>Replaces what is here by a text, number, record or <see cref="DatabaseTime"/>.</summary>
    public Task Write<T>(T value) => WriteJson(Json.Serialize(value));

    public Task WriteJson(string json) => database.Write(Path, json);

    /// <summary>Succeeds also when there was nothing here.</summary>
    public Task Remove() => database.Write(Path, null);

    /// <summary>Reports the present value, even an absent one, and then every change here or below.</summary>
    public IDisposable OnValueChanged(Action<DatabaseSnapshot> handler) =>
        database.Subscribe(Path, DatabaseEvent.ValueChanged, handler);

    /// <summary>Reports the present children and then each new one, all in the order they were committed.</summary>
    public IDisposable OnChildAdded(Action<DatabaseSnapshot> handler) =>
        database.Subscribe(Path, DatabaseEvent.ChildAdded, handler);

    public override string ToString() => Path;
}
