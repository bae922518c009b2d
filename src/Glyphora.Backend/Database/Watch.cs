namespace Glyphora.Backend;

/// <summary>The backend's side of one subscription: it remembers what the client has been told.</summary>
internal sealed class Watch(int subscription, string[] keys, DatabaseEvent kind, Action<Notice> send)
{
    private readonly HashSet<string> knownChildren = [];
    private string? knownJson;
    private bool started;

    public string[] Keys => keys;

    /// <summary>Sends the whole state the first time, and after that whatever is new.</summary>
    public void Refresh(Node root)
    {
        var node = root.At(keys);
        var news = kind == DatabaseEvent.ValueChanged ? ChangedValue(node) : AddedChildren(node);
        if (!started || news.Length > 0)
            send(new(subscription, IsReplay: !started, news));
        started = true;
    }

    private NoticeItem[] ChangedValue(Node node)
    {
        var json = node.ToJson();
        if (started && json == knownJson)
            return [];
        knownJson = json;
        return [new(keys[^1], json)];
    }

    private NoticeItem[] AddedChildren(Node node)
    {
        knownChildren.RemoveWhere(key => !node[key].Exists);
        List<NoticeItem> added = [];
        foreach (var (key, child) in node.Children)
            if (knownChildren.Add(key))
                added.Add(new(key, child.ToJson()));
        return [.. added];
    }
}
