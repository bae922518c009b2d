namespace Glyphora.Backend;

/// <summary>
/// The open subscriptions, by path, so that a write finds its own without looking at the others: those at the path and
/// above it by their paths, and those below it only when there are any.
/// </summary>
internal sealed class Watchers
{
    private readonly Dictionary<string, List<Watch>> byPath = [];

    // The sorted list is looked at only for a write above somebody's subscription, such as one that replaces a game.
    private readonly SortedSet<Entry> entries = new(
        Comparer<Entry>.Create(
            (a, b) => string.CompareOrdinal(a.Path, b.Path) is var order and not 0 ? order : a.Id.CompareTo(b.Id)
        )
    );

    /// <summary>How many subscriptions lie below each path.</summary>
    private readonly Dictionary<string, int> watchedBelow = [];
    private long lastId;

    /// <returns>The action that ends the subscription.</returns>
    public Action Add(Watch watch)
    {
        var path = DatabasePath.Join(watch.Keys);
        var entry = new Entry(path, ++lastId, watch);
        entries.Add(entry);
        (byPath.GetValueOrDefault(path) ?? (byPath[path] = [])).Add(watch);
        foreach (var parent in Parents(path))
            watchedBelow[parent] = watchedBelow.GetValueOrDefault(parent) + 1;
        return () =>
        {
            entries.Remove(entry);
            if (byPath[path].Remove(watch) && byPath[path].Count == 0)
                byPath.Remove(path);
            foreach (var parent in Parents(path))
                if ((watchedBelow[parent] -= 1) == 0)
                    watchedBelow.Remove(parent);
        };
    }

    /// <summary>Refreshes the subscriptions above, at and below a path.</summary>
    /// <param name="written">The JSON already made of nodes as they stand, which the watches need not make again.</param>
    public void Notify(string path, Node root, Texts? written = null)
    {
        if (entries.Count == 0)
            return;
        // Every write comes here, most of them to paths that nobody watches: those cost no allocation.
        var texts = written;
        var watched = byPath.GetAlternateLookup<ReadOnlySpan<char>>();
        for (var slash = path.IndexOf('/'); slash >= 0; slash = path.IndexOf('/', slash + 1))
            Refresh(watched, path.AsSpan(0, slash), root, ref texts);
        Refresh(watched, path, root, ref texts);
        if (watchedBelow.ContainsKey(path))
            foreach (var entry in entries.GetViewBetween(new($"{path}/", 0), new($"{path}0", 0)))
                entry.Watch!.Refresh(root, texts ??= new());
    }

    private static IEnumerable<string> Parents(string path)
    {
        for (var slash = path.IndexOf('/'); slash >= 0; slash = path.IndexOf('/', slash + 1))
            yield return path[..slash];
    }

    private static void Refresh(
        Dictionary<string, List<Watch>>.AlternateLookup<ReadOnlySpan<char>> watched,
        ReadOnlySpan<char> path,
        Node root,
        ref Texts? texts
    )
    {
        if (!watched.TryGetValue(path, out var watches))
            return;
        texts ??= new();
        // Reports are only queued, so nothing subscribes or ends a subscription meanwhile.
        foreach (var watch in watches)
            watch.Refresh(root, texts);
    }

    private readonly record struct Entry(string Path, long Id, Watch? Watch = null);
}
