/*
 * Checks cropping and scaling of pictures on tiny images whose red values can be followed by hand.
 */
using SkiaSharp;

namespace Glyphora.Game.Tests;

public sealed class ResamplingTests
{
    [Theory]
    [InlineData(2, "0 100 40 200", 2, 2, "0 100 40 200")]
    [InlineData(4, "1 2 3 4 5 6 7 8", 2, 2, "2 3 6 7")]
    [InlineData(2, "1 2 3 4 5 6 7 8", 2, 2, "3 4 5 6")]
    [InlineData(2, "0 100", 4, 2, "0 50 100 100 0 50 100 100")]
    [InlineData(1, "100 0", 2, 4, "100 100 100 100 50 50 0 0")]
    public void A_picture_is_cropped_around_its_centre_and_blended_between_its_pixels(
        int sourceWidth,
        string source,
        int width,
        int height,
        string result
    ) =>
        Installation.Run(_ =>
        {
            var pixels = source.Split(' ').Select(red => new SKColor(byte.Parse(red), 0, 0)).ToArray();
            var picture = Picture.FromPixels(sourceWidth, pixels.Length / sourceWidth, pixels);
            var resampled = picture.ResampleAndCrop(width, height).GetPixels();
            Assert.Equal(result, string.Join(' ', resampled.Select(pixel => pixel.Red)));
        });

    [Fact]
    public void A_wallpaper_has_the_shape_of_the_screen_and_stays_opaque() =>
        Installation.Run(_ =>
        {
            var picture = Picture.FromPixels(331, 97, [.. Enumerable.Repeat(SKColors.White, 331 * 97)]);
            // All 97 rows stay and only the width is cut, from 331 to 54.
            Assert.Equal(new Vector2(54, 97), picture.CropToFitScreenAspectRatio().Size);
            Assert.All(picture.ResampleAndCrop(70, 130).GetPixels(), pixel => Assert.Equal(255, pixel.Alpha));
        });
}
