/*
 * Filters in two steps: Unseen picks what to report when a notice arrives, and Report, posted for
 * later, drops it if Dispose came in between.
 */
namespace Glyphora.Backend;

/// <summary>
/// The game's side of one subscription. It remembers what it has reported, so that resuming repeats nothing.
/// </summary>
internal sealed class Subscription(Request.Subscribe request, Action<DatabaseSnapshot> handler, Action end)
    : IDisposable
{
    private HashSet<string> seenChildren = [];
    private NoticeItem? seenValue;
    private volatile bool ended;

    public Request.Subscribe Request => request;

    public List<DatabaseSnapshot> Unseen(Notice notice)
    {
        List<DatabaseSnapshot> unseen = [];
        // IsNew comes first because it also remembers the item; behind the other test it would be
        // skipped for live notices, and the next replay would repeat them.
        foreach (var item in notice.Items)
            if (IsNew(item) || !notice.IsReplay)
                unseen.Add(new(item.Key, item.Json));
        // Forgets children missing from the replay: after a and b, a replay of b and c reports c
        // and keeps b and c.
        if (notice.IsReplay)
            seenChildren = [.. notice.Items.Select(item => item.Key)];
        return unseen;
    }

    public void Report(DatabaseSnapshot snapshot)
    {
        if (!ended)
            handler(snapshot);
    }

    public void Dispose()
    {
        ended = true;
        end();
    }

    private bool IsNew(NoticeItem item) =>
        request.Kind == DatabaseEvent.ChildAdded
            ? seenChildren.Add(item.Key)
            : Interlocked.Exchange(ref seenValue, item) != item;
}
