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

    private static string[] Keys(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
