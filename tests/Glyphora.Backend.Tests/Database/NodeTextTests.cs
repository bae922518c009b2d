namespace Glyphora.Backend.Tests;

/// <summary>
/// A seat is matched to a user by comparing the stored text in place, which must agree with reading the text out: a
/// near miss would hand one player another's seat.
/// </summary>
public sealed class NodeTextTests
{
    [Theory]
    [InlineData("\"ann\"", "ann", true)]
    [InlineData("\"ann\"", "an", false)]
    [InlineData("\"an\"", "ann", false)]
    [InlineData("\"anna\"", "annb", false)]
    [InlineData("\"a\\u006En\"", "ann", true)]
    [InlineData("\"a\\\"b\"", "a\"b", true)]
    [InlineData("\"a\\\\b\"", "a\\\\b", false)]
    [InlineData("\"\"", "", true)]
    [InlineData("5", "5", false)]
    [InlineData("123", "2", false)]
    [InlineData("\"ann\"", null, false)]
    public void TextIsComparedAsItReads(string json, string? text, bool isText)
    {
        var node = NodeJson.ParseTrusted(json);

        Assert.Equal(isText, node.IsText(text));
        Assert.Equal(isText, new Seat(NodeJson.ParseTrusted($"{{\"UserId\": {json}}}")).Is(text));
    }

    [Fact]
    public void NothingIsNoText() => Assert.False(Node.Absent.IsText(""));
}
