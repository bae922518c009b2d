namespace Glyphora.Backend;

/// <summary>
/// The open subscriptions, sorted by path so that a write finds its own without looking at the others.
/// </summary>
internal sealed class Watchers
{
    private readonly SortedSet<Entry> entries = new(
        Comparer<Entry>.Create(
            (a, b) => string.CompareOrdinal(a.Path, b.Path) is var order and not 0 ? order : a.Id.CompareTo(b.Id)
        )
    );
    private long lastId;

    /// <returns>The action that ends the subscription.</returns>
    public Action Add(Watch watch)
    {
        var entry = new Entry(DatabasePath.Join(watch.Keys), ++lastId, watch);
        entries.Add(entry);
        return () => entries.Remove(entry);
    }

    /// <summary>Refreshes the subscriptions above, at and below a path.</summary>
    public void Notify(string path, Node root)
    {
        if (entries.Count == 0)
            return;
        for (var slash = path.IndexOf('/'); slash >= 0; slash = path.IndexOf('/', slash + 1))
            Refresh(new(path[..slash], 0), new(path[..slash], long.MaxValue), root);
        Refresh(new(path, 0), new(path, long.MaxValue), root);
        Refresh(new($"{path}/", 0), new($"{path}0", 0), root);
    }

    private void Refresh(Entry from, Entry to, Node root)
    {
        foreach (var entry in entries.GetViewBetween(from, to))
            entry.Watch!.Refresh(root);
    }

    private readonly record struct Entry(string Path, long Id, Watch? Watch = null);
}
