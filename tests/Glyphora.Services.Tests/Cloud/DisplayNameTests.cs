namespace Glyphora.Services.Tests;

public sealed class DisplayNameTests
{
    [Theory]
    // Marks that show nothing, or turn the text around, go.
    [InlineData("Ann\u200B Lee\u200D", "Ann Lee")]
    [InlineData("Bob\u202Eevil\u2066", "Bobevil")]
    [InlineData(" \u00ADZoe ", "Zoe")]
    // Compatibility forms become the plain letters.
    [InlineData("\uFF21nn \u2460", "Ann 1")]
    // A borrowed look-alike is written in the alphabet of the rest of the name.
    [InlineData("\u0410nn\u0430", "Anna")]
    [InlineData("P\u0430ul \u03A1", "Paul P")]
    [InlineData("\u041C\u0430\u0448a", "\u041C\u0430\u0448\u0430")]
    // One alphabet, or one that has no look-alikes, stays as it is.
    [InlineData("\u041C\u0430\u0448\u0430", "\u041C\u0430\u0448\u0430")]
    [InlineData("\u0395\u03BB\u03AD\u03BD\u03B7", "\u0395\u03BB\u03AD\u03BD\u03B7")]
    [InlineData("\u738B Wang", "\u738B Wang")]
    public void A_name_has_one_plain_form(string name, string plain)
    {
        Assert.Equal(plain, DisplayNames.Normalize(name));
        Assert.Equal(plain, DisplayNames.Normalize(plain));
    }
}
