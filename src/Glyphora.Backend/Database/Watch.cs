namespace Glyphora.Backend;

/// <summary>The backend's side of one subscription: it remembers what the client has been told.</summary>
internal sealed class Watch(int subscription, string[] keys, DatabaseEvent kind, Action<Notice> send)
{
    // The keys of the children that the client has been told of, in their order: after each refresh, all of the node's.
    // A match's cells are watched by both its players, and each keeps these for as long as the match lasts, so it keeps
    // the node's own keys in a plain list.
    private string[] knownChildren = [];
    private int knownCount;
    private string? knownJson;
    private bool started;

    // The node as the last refresh saw it, which the tree changes in place.
    private Node? lastSeen;
    private int lastReshapes;

    public string[] Keys => keys;

    /// <summary>Sends the whole state the first time, and after that whatever is new.</summary>
    /// <param name="texts">
    /// The JSON of the nodes that other watches of the same change have sent, so that many watches of one large node
    /// share one copy of it.
    /// </param>
    public void Refresh(Node root, Texts? texts = null)
    {
        var node = root.At(keys);
        texts ??= new();
        var news = kind == DatabaseEvent.ValueChanged ? ChangedValue(node, texts) : AddedChildren(node, texts);
        if (!started || news.Length > 0)
            send(new(subscription, IsReplay: !started, news));
        started = true;
    }

    private static string? Json(Node node, Texts texts) => texts.Of(node);

    private NoticeItem[] ChangedValue(Node node, Texts texts)
    {
        var json = Json(node, texts);
        if (started && json == knownJson)
            return [];
        knownJson = json;
        return [new(keys[^1], json)];
    }

    /// <remarks>
    /// Every cell of a match refreshes the watch of all its cells, so a refresh that finds one new child among many
    /// looks at that one alone and allocates only for it.
    /// </remarks>
    private NoticeItem[] AddedChildren(Node node, Texts texts)
    {
        // A node that has only grown since has its new children at its end.
        var hasOnlyGrown = node == lastSeen && node.Reshapes == lastReshapes && knownCount <= node.Count;
        (lastSeen, lastReshapes) = (node, node.Reshapes);
        if (!hasOnlyGrown)
            return Compared(node, texts);
        if (knownCount == node.Count)
            return [];
        var added = new NoticeItem[node.Count - knownCount];
        for (var next = 0; next < added.Length; next++)
        {
            var (key, child) = node.ChildAt(knownCount);
            Know(key);
            added[next] = new(key, Json(child, texts));
        }
        return added;
    }

    /// <summary>What is new among the children, after whatever else the node went through.</summary>
    private NoticeItem[] Compared(Node node, Texts texts)
    {
        // A child that went away and comes back is news again.
        HashSet<string> known = new(knownCount);
        foreach (var key in knownChildren.AsSpan(0, knownCount))
            if (node[key].Exists)
                known.Add(key);
        knownCount = 0;
        foreach (var (key, _) in node.Children)
            Know(key);
        if (known.Count == node.Count)
            return [];
        var added = new NoticeItem[node.Count - known.Count];
        var next = 0;
        foreach (var (key, child) in node.Children)
            if (!known.Contains(key))
                added[next++] = new(key, Json(child, texts));
        return added;
    }

    private void Know(string key)
    {
        if (knownCount == knownChildren.Length)
            Array.Resize(ref knownChildren, Math.Max(4, 2 * knownCount));
        knownChildren[knownCount++] = key;
    }
}

/// <summary>
/// The JSON of the nodes that the watches of one change have sent. A change is mostly one cell that its two players
/// watch, so the first few are looked up in a list, which costs no hash of a new node.
/// </summary>
internal sealed class Texts
{
    private const int Listed = 8;

    private readonly List<(Node Node, string? Json)> listed = [];
    private Dictionary<Node, string?>? more;

    public Texts() { }

    /// <summary>Starts with one node's JSON, which must be what it is now.</summary>
    public Texts(Node node, string? json) => listed.Add((node, json));

    public string? Of(Node node)
    {
        foreach (var (known, json) in listed)
            if (ReferenceEquals(known, node))
                return json;
        if (more is not null && more.TryGetValue(node, out var found))
            return found;
        var text = node.ToJson();
        if (listed.Count < Listed)
            listed.Add((node, text));
        else
            (more ??= new(ReferenceEqualityComparer.Instance))[node] = text;
        return text;
    }
}
