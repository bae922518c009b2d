/*
 * Scales the PNG files of a folder to one height, draws them in a row on a dark ground and writes
 * the row as a JPEG. A folder without any ends the run with code 1 before anything is written.
 */
#:package SkiaSharp
#:package SkiaSharp.NativeAssets.Linux.NoDependencies

// Joins the shots that screens.playtest took, side by side, into the README's picture.
using SkiaSharp;

const int Height = 720;
const int Gap = 24;
const int Quality = 82;
// Any number of arguments but two falls back to both defaults.
var (folder, output) = args is [var from, var to] ? (from, to) : ("artifacts/screens", "docs/screens.jpg");

// Ordinal order sets the row from left to right, so "10.png" stands before "2.png".
var shots = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).Select(SKBitmap.Decode).ToList();
if (shots.Count == 0)
{
    Console.Error.WriteLine($"{folder} holds no shots; run screens.playtest first.");
    return 1;
}

// A shot of 1080x1920 becomes 405 wide.
var widths = shots.Select(shot => (int)Math.Round(shot.Width * (double)Height / shot.Height)).ToList();
// Three such shots need four gaps: 1215 + 96 = 1311 wide, and 768 high.
var info = new SKImageInfo(
    widths.Sum() + Gap * (shots.Count + 1),
    Height + 2 * Gap,
    SKColorType.Rgba8888,
    SKAlphaType.Opaque
);
using var surface = SKSurface.Create(info);
surface.Canvas.Clear(new SKColor(0x14, 0x1b, 0x36));
var left = Gap;
using var paint = new SKPaint { IsAntialias = true };
foreach (var (shot, width) in shots.Zip(widths))
{
    using var image = SKImage.FromBitmap(shot);
    surface.Canvas.DrawImage(
        image,
        SKRect.Create(left, Gap, width, Height),
        new SKSamplingOptions(SKCubicResampler.Mitchell),
        paint
    );
    left += width + Gap;
}

using var jpeg = surface.Snapshot().Encode(SKEncodedImageFormat.Jpeg, Quality);
File.WriteAllBytes(output, jpeg.ToArray());
Console.WriteLine($"{output}: {info.Width}x{info.Height}, {jpeg.Size / 1024} KB");
return 0;
