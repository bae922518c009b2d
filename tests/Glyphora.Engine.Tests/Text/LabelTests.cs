/*
 * Tests how a label reads markup, fits text to its box and finds the link under a click. Only the
 * link test needs the label on the stage; the others measure it unattached.
 */
namespace Glyphora.Engine.Tests;

public sealed class LabelTests : StageTest
{
    [Theory]
    [InlineData("a<br><color=#ff0000>b</color> <wave>c</wave>", "a\nb c")]
    [InlineData("1 < 2 <unknown> <color=nonsense>x</color></color>", "1 < 2 <unknown> x")]
    [InlineData("", "")]
    public void Tags_are_taken_out_unless_the_text_is_literal_or_escaped(string text, string plain)
    {
        Assert.Equal(plain, new Label(text).PlainText);
        Assert.Equal(text, new Label(text) { Literal = true }.PlainText);
        Assert.Equal(text, new Label($"<u>{Markup.Escape(text)}</u>").PlainText);
    }

    /// <summary>
    /// A lone word too wide for the box shrinks instead of breaking. The last case is still cramped
    /// after shrinking, yet its characters must lie inside too.
    /// </summary>
    [Theory]
    [InlineData("Play", 300, 100, false, false)]
    [InlineData("Wraps onto two lines", 330, 130, false, false)]
    [InlineData("Herausforderungen", 300, 200, true, false)]
    [InlineData("Far too many words for so small a box as this", 160, 60, true, true)]
    public void Text_wraps_then_shrinks_and_never_leaves_its_box(
        string text,
        int width,
        int height,
        bool shrunk,
        bool cramped
    )
    {
        var label = new Label(text, 48).Sized(width, height);
        Assert.Equal((shrunk, cramped), (label.FittedFontSize < 48, label.IsCramped));
        // Spaces are exempt, and a character counts as inside by its centre.
        for (var i = 0; i < text.Length; i++)
            Assert.True(text[i] == ' ' || label.Node.Rect.Contains(label.CharacterRect(i).Center));
    }

    [Fact]
    public void Only_the_link_answers_a_click()
    {
        var links = new Links();
        var label = Show(new Label("Read the <link=\"terms\">terms</link>").Sized(800, 100).With(links));
        links.Clicked += Seen.Add;
        // Indexes count the plain text "Read the terms": 1 is the "e" of "Read", 11 the "r" of
        // "terms".
        foreach (var character in new[] { 1, 11 })
            Drag(label.Node.ToWorld(label.CharacterRect(character).Center), default);
        AssertSeen("terms");
    }
}
