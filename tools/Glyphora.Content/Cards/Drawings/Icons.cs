/*
 * Loads icons by name and turns them into drawable form. Illustration records a colour icon, cut
 * to its frame, as a Figure with the bounds of its visible part, and caches it for all threads;
 * Glyph joins the outlines of a one-colour icon into one path and builds it anew at each call.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Glyphora.Content.Pictures;
using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>The open icon sets: colour illustrations, and one-colour glyphs that drawings colour in.</summary>
internal static partial class Icons
{
    private const int IllustrationSize = 128;
    private const int GlyphSize = 512;

    private static readonly ConcurrentDictionary<string, Figure> Illustrations = new();

    /// <summary>
    /// Threads asking for the same name at once may each run Load, but all get the one stored
    /// Figure. It is shared, so callers must not dispose its picture.
    /// </summary>
    public static Figure Illustration(string name) => Illustrations.GetOrAdd(name, Load);

    /// <summary>A glyph's outline, 100 units square, standing on the origin with y pointing up.</summary>
    public static SKPath Glyph(string name)
    {
        var parts = PathData()
            .Matches(IconLibrary.Svg("game-icons", name))
            .Select(match => Shapes.Parse(match.Groups[1].Value));
        // Moves the middle of the lower edge to the origin, then scales and flips: the corner (0,
        // 0) becomes (-256, -512) and then (-50, 100).
        return Shapes.Union(parts).Moved(-GlyphSize / 2, -GlyphSize).Scaled(100f / GlyphSize, -100f / GlyphSize);
    }

    private static Figure Load(string name)
    {
        using var svg = IconLibrary.Load("noto", name);
        // Some illustrations keep spare copies of themselves outside their frame.
        var frame = SKRect.Create(IllustrationSize, IllustrationSize);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(frame);
        canvas.ClipRect(frame);
        canvas.DrawPicture(svg.Picture);
        var picture = recorder.EndRecording();
        return new Figure(picture, InkedArea(picture));
    }

    /// <summary>
    /// Finds the bounds by drawing the picture and joining the pixels with an alpha over 64, so
    /// faint edges do not count. Pixel 300 lies in column 44, row 2. A picture without such pixels
    /// makes Aggregate throw.
    /// </summary>
    private static SKRect InkedArea(SKPicture picture)
    {
        using var bitmap = new SKBitmap(IllustrationSize, IllustrationSize);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(picture);
        return bitmap
            .Pixels.Index()
            .Where(pixel => pixel.Item.Alpha > 64)
            .Select(pixel => SKRect.Create(pixel.Index % IllustrationSize, pixel.Index / IllustrationSize, 1, 1))
            .Aggregate(SKRect.Union);
    }

    /// <summary>
    /// The leading space keeps other attributes ending in d, such as id, from matching.
    /// </summary>
    [GeneratedRegex(" d=\"([^\"]+)\"")]
    private static partial Regex PathData();
}
