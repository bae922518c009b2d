namespace Glyphora.Backend.Tests;

/// <summary>
/// A watch of added children looks only at the end of a node that has only grown since its last refresh. Whatever else
/// happened to the node between two refreshes must still come out as the news it is.
/// </summary>
public sealed class WatchTests
{
    [Theory]
    [InlineData("A B", "+C", "C")]
    [InlineData("A B", "+C +D", "C D")]
    [InlineData("A B", "", "")]
    // A node that lost a child and gained one is as long as before, and may even end as it did.
    [InlineData("A B", "-A +C", "C")]
    [InlineData("A B K", "-A -K +X +K", "X")]
    [InlineData("A B C", "-B", "")]
    // A child put in another's place is no news, but the node is looked over again.
    [InlineData("A B", "=A +C", "C")]
    public void A_refresh_tells_the_children_added_since_the_last_one(string before, string changes, string news)
    {
        var root = Node.Absent;
        foreach (var key in Keys(before))
            root = root.Put(["w", key], Node.Of(key));
        List<Notice> sent = [];
        var watch = new Watch(1, ["w"], DatabaseEvent.ChildAdded, sent.Add);
        watch.Refresh(root);

        foreach (var change in Keys(changes))
            root = root.Put(["w", change[1..]], change[0] == '-' ? Node.Absent : Node.Of($"{change}!"));
        watch.Refresh(root);

        Assert.Equal(Keys(news), sent.Skip(1).SelectMany(notice => notice.Items).Select(item => item.Key));
    }

    [Fact]
    public void A_node_written_anew_is_looked_over_again()
    {
        var root = Node.Absent.Put(["w"], NodeJson.ParseTrusted("""{"A":1,"B":2}"""));
        List<Notice> sent = [];
        var watch = new Watch(1, ["w"], DatabaseEvent.ChildAdded, sent.Add);
        watch.Refresh(root);

        root = root.Put(["w"], NodeJson.ParseTrusted("""{"B":2,"C":3,"A":1}"""));
        watch.Refresh(root);

        Assert.Equal(["C"], sent.Skip(1).SelectMany(notice => notice.Items).Select(item => item.Key));
    }

    /// <summary>
    /// What a watch sends of a commit is the JSON that is stored of it, whatever the commit was: a lone change, several
    /// at once of which a later one reaches into an earlier one's value, a value changed in place, replaced or removed.
    /// Each argument is one commit, its changes apart by " && ".
    /// </summary>
    [Theory]
    [InlineData("""top/a={"data":"0|A|1|2|ann|AB|1","serverTime":5}""")]
    [InlineData("""top/a="say \"hi\" \u00e9 \\ \u2028 +/=" """)]
    [InlineData("""top/a=[1,[2,"x"],{"k":[]}]""", "top/a/1/0=3")]
    [InlineData("""top/a={"x":1}""", "top/a/x=2", """top/a={"y":[true]}""")]
    [InlineData("""top/a={"x":1} && top/a/y=2""")]
    [InlineData("""top/a={"x":1} && top/b=2 && top/a/x=[3]""", "top/b=null && top/a/z=4")]
    [InlineData("""top/a={"x":1,"y":2}""", "top/a/x=null", "top/a/y=null", "top/a=5", "top/a/x=[1]")]
    public void A_watch_sends_what_is_stored(params string[] commits)
    {
        using var folder = new TempFolder();
        var options = new BackendOptions(folder["data"], Resources.WriteTo(folder["resources"]));
        List<(string[] Keys, Notice Notice)> sent = [];
        using (var backend = CloudBackend.OpenStopped(options))
        {
            string[][] paths =
            [
                ["top"],
                ["top", "a"],
            ];
            lock (backend.Gate)
                foreach (
                    var (keys, kind) in paths.SelectMany(keys =>
                        new[] { (keys, DatabaseEvent.ValueChanged), (keys, DatabaseEvent.ChildAdded) }
                    )
                )
                {
                    var watch = new Watch(
                        sent.Count,
                        keys,
                        kind,
                        notice => sent.Add((kind == DatabaseEvent.ChildAdded ? keys : keys[..^1], notice))
                    );
                    watch.Refresh(backend.Tree.Root);
                    backend.Tree.Watchers.Add(watch);
                }
            foreach (var commit in commits)
                lock (backend.Gate)
                {
                    var told = sent.Count;
                    backend.Tree.Commit([
                        .. commit
                            .Split(" && ")
                            .Select(change => change.Split('=', 2))
                            .Select(change => new Change(change[0], NodeJson.Parse(change[1], 0))),
                    ]);
                    foreach (var (keys, notice) in sent[told..])
                    foreach (var item in notice.Items)
                        Assert.Equal(backend.Tree.Root.At([.. keys, item.Key]).ToJson(), item.Json);
                }
        }
        using var reopened = CloudBackend.OpenStopped(options);
        Assert.Equal(
            reopened.Operator.Get("top"),
            sent.Last(told => told.Notice.Subscription == 0).Notice.Items[0].Json
        );
    }

    private static string[] Keys(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
