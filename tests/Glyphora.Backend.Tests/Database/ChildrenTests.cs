namespace Glyphora.Backend.Tests;

/// <summary>
/// A node keeps its children in the order they came, in a short list while they are few and with an index of their
/// keys once there are more. Whatever a node goes through, it must read as a plain ordered list of its children would.
/// </summary>
public sealed class ChildrenTests
{
    // More keys than a short list holds, so that a node grows past it and shrinks back below it again and again.
    private static readonly string[] Pool = [.. Enumerable.Range(0, 40).Select(number => $"k{number * 7919 % 1000}")];

    [Theory]
    [InlineData(1, 0.2)]
    [InlineData(2, 0.45)]
    [InlineData(3, 0.6)]
    public void A_node_reads_as_an_ordered_list_of_its_children_after_any_puts_and_removals(int seed, double removals)
    {
        var random = new Random(seed);
        var root = Node.Absent;
        List<(string Key, Node Value)> expected = [];
        var reshapes = 0;
        for (var step = 0; step < 3000; step++)
        {
            var key = Pool[random.Next(Pool.Length)];
            var at = expected.FindIndex(child => child.Key == key);
            var value = random.NextDouble() < removals ? Node.Absent : Node.Of(step);
            root = root.Put(["n", key], value);
            if (value == Node.Absent && at >= 0)
                expected.RemoveAt(at);
            else if (value != Node.Absent && at >= 0)
                expected[at] = (key, value);
            else if (value != Node.Absent)
                expected.Add((key, value));
            if (at >= 0)
                reshapes++;

            var node = root["n"];
            Assert.Equal(expected, node.Children.Select(child => (child.Key, child.Value)));
            Assert.Equal(expected.Count, node.Count);
            foreach (var other in Pool)
                Assert.Same(expected.Find(child => child.Key == other).Value ?? Node.Absent, node[other]);
            Assert.Equal(reshapes, node.Reshapes);
            if (expected.Count > 0)
            {
                var place = random.Next(expected.Count);
                Assert.Equal(expected[place], (node.ChildAt(place).Key, node.ChildAt(place).Value));
            }
        }
    }

    [Fact]
    public void A_loop_over_the_children_sees_a_child_put_in_place_and_refuses_one_that_comes_or_goes()
    {
        var node = NodeJson.ParseTrusted("""{"a":1,"b":2,"c":3}""");

        List<string?> seen = [];
        foreach (var (key, child) in node.Children)
        {
            seen.Add(child.Literal);
            if (key == "a")
                node.Put(["b"], Node.Of(20));
        }
        Assert.Equal(["1", "20", "3"], seen);

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var _ in node.Children)
                node.Put(["d"], Node.Of(4));
        });
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var _ in node.Children)
                node.Put(["a"], Node.Absent);
        });
    }
}
