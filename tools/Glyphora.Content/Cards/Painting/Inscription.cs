using Glyphora.Content.Pictures;
using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>The game's typeface, for the little that is written on a card.</summary>
internal static class Inscription
{
    private static readonly Lazy<SKTypeface> Font = new(() =>
        SKTypeface.FromFile(FontCommand.SourceFile("800ExtraBold"))
    );

    public static SKTypeface Typeface => Font.Value;

    /// <summary>The outline of a text, centred on the origin and shrunk if it would be too wide.</summary>
    public static SKPath Outline(string text, float size, float widest)
    {
        using var font = new SKFont(Typeface, 100);
        var outline = font.GetTextPath(text);
        var bounds = outline.TightBounds;
        var scale = Math.Min(size / font.Size, widest / bounds.Width);
        return outline.Moved(-bounds.MidX, -bounds.MidY).Scaled(scale, scale);
    }
}
