using SkiaSharp;

namespace Glyphora.Game.Tests;

/// <summary>The game has no fallback font: a character that its own lacks is drawn as an empty box.</summary>
internal static class GameFont
{
    public static void AssertHas(IEnumerable<char> characters)
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            using var typeface = SKTypeface.FromFile(Path.Combine(Repository.Resources, "Fonts", $"{weight}.ttf"));
            using var font = new SKFont(typeface);
            Assert.DoesNotContain(characters.Distinct(), character => !font.ContainsGlyph(character));
        }
    }
}
