namespace Glyphora.Backend;

/// <summary>A value to put at a path; <see cref="Node.Absent"/> removes what is there.</summary>
internal readonly record struct Change(string Path, Node Value)
{
    public static Change Remove(string path) => new(path, Node.Absent);
}

/// <summary>
/// The database: a tree in memory, made of the shipped content with the stored writes applied on top. A write replaces
/// the stored ones at and below its path, so the file stays about as large as the data. Callers hold the backend's
/// lock.
/// </summary>
internal sealed class Tree
{
    private readonly Store store;
    private readonly Func<Node> content;

    public Tree(Store store, Func<Node> content)
    {
        (this.store, this.content) = (store, content);
        Root = Load();
    }

    public Node Root { get; private set; }

    public Watchers Watchers { get; } = new();

    /// <summary>Stores the changes, all or none, and only then tells the watchers.</summary>
    public void Commit(params IReadOnlyList<Change> changes)
    {
        if (changes.Count == 0)
            return;
        try
        {
            store.InTransaction(() =>
            {
                foreach (var change in changes)
                    Apply(change.Path.Split('/'), change.Value);
            });
        }
        catch (Exception error)
        {
            Root = Load();
            throw new IOException($"The change could not be stored: {error.Message}", error);
        }
        foreach (var change in changes)
            Watchers.Notify(change.Path, Root);
    }

    private Node Load()
    {
        var root = content();
        foreach (var row in store.Query("SELECT path, json FROM writes ORDER BY id"))
            root = root.Put(DatabasePath.Parse(row[0]), row[1] is { } json ? NodeJson.ParseTrusted(json) : Node.Absent);
        return root;
    }

    /// <summary>
    /// A change can wipe out something above its own path: a plain value that it goes through, or the parents that it
    /// empties. That is recorded as a removal of its own, or it would be back after a restart.
    /// </summary>
    private void Apply(ReadOnlySpan<string> keys, Node value)
    {
        if (value.Exists)
        {
            for (var depth = 1; depth < keys.Length; depth++)
                if (Root.At(keys[..depth]).Literal is not null)
                    Record(keys[..depth], Node.Absent);
            Record(keys, value);
        }
        else if (Root.At(keys).Exists)
        {
            while (keys.Length > 1 && Root.At(keys[..^1]).Count == 1)
                keys = keys[..^1];
            Record(keys, Node.Absent);
        }
    }

    private void Record(ReadOnlySpan<string> keys, Node value)
    {
        var path = DatabasePath.Join(keys);
        // '0' is the character after '/', so this range is everything below the path.
        store.Execute("DELETE FROM writes WHERE path > $1 AND path < $2", $"{path}/", $"{path}0");
        if (value.Exists || WouldComeBack(keys))
            store.Execute(
                "INSERT INTO writes(path, json) VALUES($1, $2) ON CONFLICT(path) DO UPDATE SET json = $2",
                path,
                value.ToJson()
            );
        else
            store.Execute("DELETE FROM writes WHERE path = $1", path);
        Root = Root.Put(keys, value);
    }

    /// <summary>
    /// A removal needs a row of its own when the value lives on in the content or in a write further up.
    /// </summary>
    private bool WouldComeBack(ReadOnlySpan<string> keys)
    {
        for (var depth = 1; depth < keys.Length; depth++)
            if (store.Query("SELECT path FROM writes WHERE path = $1", DatabasePath.Join(keys[..depth])).Count > 0)
                return true;
        return ShippedContent.Roots.Contains(keys[0]);
    }
}
