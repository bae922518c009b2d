namespace Glyphora.Backend;

/// <summary>The backend's side of one subscription: it remembers what the client has been told.</summary>
internal sealed class Watch(int subscription, string[] keys, DatabaseEvent kind, Action<Notice> send)
{
    private readonly HashSet<string> knownChildren = [];
    private string? knownJson;
    private bool started;

    public string[] Keys => keys;

    /// <summary>Sends the whole state the first time, and after that whatever is new.</summary>
    /// <param name="texts">
    /// The JSON of the nodes that other watches of the same change have sent, so that many watches of one large node
    /// share one copy of it.
    /// </param>
    public void Refresh(Node root, Dictionary<Node, string?>? texts = null)
    {
        var node = root.At(keys);
        texts ??= new(ReferenceEqualityComparer.Instance);
        var news = kind == DatabaseEvent.ValueChanged ? ChangedValue(node, texts) : AddedChildren(node, texts);
        if (!started || news.Length > 0)
            send(new(subscription, IsReplay: !started, news));
        started = true;
    }

    private static string? Json(Node node, Dictionary<Node, string?> texts) =>
        texts.TryGetValue(node, out var json) ? json : texts[node] = node.ToJson();

    private NoticeItem[] ChangedValue(Node node, Dictionary<Node, string?> texts)
    {
        var json = Json(node, texts);
        if (started && json == knownJson)
            return [];
        knownJson = json;
        return [new(keys[^1], json)];
    }

    /// <remarks>
    /// Every cell of a match refreshes the watch of all its cells, so a refresh that finds one new child among many
    /// allocates only for that one.
    /// </remarks>
    private NoticeItem[] AddedChildren(Node node, Dictionary<Node, string?> texts)
    {
        var stillThere = 0;
        foreach (var (key, _) in node.Children)
            if (knownChildren.Contains(key))
                stillThere++;
        // A child that went away and comes back is news again.
        if (stillThere < knownChildren.Count)
            knownChildren.RemoveWhere(key => !node[key].Exists);
        if (knownChildren.Count == node.Count)
            return [];
        List<NoticeItem> added = [];
        foreach (var (key, child) in node.Children)
            if (knownChildren.Add(key))
                added.Add(new(key, Json(child, texts)));
        return [.. added];
    }
}
