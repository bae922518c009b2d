/*
 * Loads one font file twice: into HarfBuzz, which shapes text, and into Skia, which draws the
 * resulting glyph ids. Shape measures in ems, so its result holds for any size, and At supplies
 * the size when drawing. The buffer and the font are reused between calls, so two threads must not
 * use one face at once.
 */
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Glyphora.Engine;

/// <summary>One face of the font: it turns characters into kerned glyphs, measured in ems.</summary>
internal sealed class Typeface
{
    // One glyph for each letter keeps carets and flying letters simple.
    private static readonly Feature[] Features = [Feature.Parse("-liga")];
    private static readonly Typeface?[] Loaded = new Typeface?[2];

    private readonly Buffer buffer = new();
    private readonly Font shaper;
    private readonly float unitsPerEm;
    private readonly SKFont font;

    private Typeface(string file)
    {
        // Both can be released here, as HarfBuzz counts references and the shaper keeps its face
        // alive.
        using var blob = Blob.FromFile(file);
        using var face = new Face(blob, 0);
        unitsPerEm = face.UnitsPerEm;
        shaper = new Font(face);
        font = new SKFont(SKTypeface.FromFile(file) ?? throw new FileNotFoundException($"The font {file} is missing."))
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            BaselineSnap = false,
            Edging = SKFontEdging.Antialias,
        };
    }

    public static Typeface Of(FontWeight weight) =>
        Loaded[(int)weight] ??= new Typeface(Path.Combine(Assets.Folder, "Fonts", $"{weight}.ttf"));

    /// <summary>The one shared font, set to a size.</summary>
    public SKFont At(float size)
    {
        // This changes the font for whoever still holds it, so ask again before each use at
        // another size.
        font.Size = size;
        return font;
    }

    public Glyph[] Shape(string text)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        // Overrides the guessed direction, so that glyphs come in character order, which line
        // breaking and CellOf rely on.
        buffer.Direction = Direction.LeftToRight;
        shaper.Shape(buffer, Features);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new Glyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var offset = new SKPoint(positions[i].XOffset / unitsPerEm, -positions[i].YOffset / unitsPerEm);
            // After shaping, Codepoint holds a glyph id, and Cluster the index of the glyph's
            // first UTF-16 character.
            glyphs[i] = new Glyph(
                (ushort)infos[i].Codepoint,
                (int)infos[i].Cluster,
                positions[i].XAdvance / unitsPerEm,
                offset
            );
        }
        return glyphs;
    }

    public readonly record struct Glyph(ushort Id, int Character, float Advance, SKPoint Offset);
}
