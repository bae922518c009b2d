namespace Glyphora.Backend.Tests;

/// <summary>
/// Many matches play the same levels at once, and each keeps what the referee reads of its level while it lasts, so a
/// level is read once for all of them: but only in its own language, whose letters and words are its own.
/// </summary>
public sealed class GridTests
{
    [Fact]
    public void Matches_of_one_level_share_its_reading_and_another_language_has_its_own()
    {
        // Readings of their own, which the backends of other tests that run at once do not touch; each game holds the
        // level's text in a node of its own.
        var readings = new Grid.Readings();
        Grid? Read(Language language) => readings.Of(Node.Of((long)language), Node.Of(Resources.LevelText));

        var english = Read(Language.EN);
        Assert.NotNull(english);
        Assert.Same(english, Read(Language.EN));

        var german = Read(Language.DE);
        Assert.NotNull(german);
        Assert.NotSame(english, german);
        Assert.Same(german, Read(Language.DE));
        Assert.Equal(Language.DE, german.Level.Language);
    }
}
