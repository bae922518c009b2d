namespace Glyphora.Backend.Tests;

/// <summary>An attempt keeps the seat it looked up for its caller; a copy for another caller must not inherit it.</summary>
public sealed class AccessTests
{
    [Fact]
    public void A_copy_for_another_caller_finds_that_callers_own_seat()
    {
        var root = Node.Absent.Put(
            ["game", "g1"],
            NodeJson.ParseTrusted(
                """{"Host": {"UserId": "ann", "Passcode": "pa"}, "Opponent": {"UserId": "bob", "Passcode": "pb"}}"""
            )
        );
        var ann = new Access(new("ann", null, _ => true), ["game", "g1", "Pings", "pa"], root, Node.Absent, 0);

        Assert.Equal("pa", ann.MySeat.Passcode);
        Assert.Equal("pb", (ann with { Caller = new("bob", null, _ => true) }).MySeat.Passcode);
    }
}
