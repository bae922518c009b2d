using SkiaSharp;

namespace Extensions;

/// <summary>Fits a picture to another shape: cropped around its centre, then resampled bilinearly.</summary>
public static class Texture2DExtensions
{
    /// <summary>The screen's shape, and no taller than the screen or the picture.</summary>
    public static Picture CropToFitScreenAspectRatio(this Picture source)
    {
        var height = Math.Min(source.Height, (int)Screen.Height);
        return source.ResampleAndCrop((int)(Screen.Width / Screen.Height * height), height);
    }

    public static Picture ResampleAndCrop(this Picture source, int targetWidth, int targetHeight)
    {
        var (width, height) = (source.Width, source.Height);
        var targetAspect = (float)targetWidth / targetHeight;
        var (factor, xOffset, yOffset) =
            (float)width / height > targetAspect
                ? ((float)targetHeight / height, (int)((width - targetAspect * height) / 2), 0)
                : ((float)targetWidth / width, 0, (int)((height - width / targetAspect) / 2));

        var pixels = source.GetPixels();
        var result = new SKColor[targetWidth * targetHeight];
        for (var y = 0; y < targetHeight; y++)
        {
            var (y0, y1, fy) = Neighbours(yOffset + y / factor, height);
            for (var x = 0; x < targetWidth; x++)
            {
                var (x0, x1, fx) = Neighbours(xOffset + x / factor, width);
                var mix = Blend(Blend(At(x0, y0), At(x1, y0), fx), Blend(At(x0, y1), At(x1, y1), fx), fy);
                result[Index(x, y, targetWidth, targetHeight)] = new(
                    (byte)mix.X,
                    (byte)mix.Y,
                    (byte)mix.Z,
                    (byte)mix.W
                );
            }
        }
        return Picture.FromPixels(targetWidth, targetHeight, result);

        Vector4 At(int x, int y)
        {
            var pixel = pixels[Index(x, y, width, height)];
            return new Vector4(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }
    }

    // In this form equal pixels blend to exactly themselves, so rounding never makes an opaque picture see-through.
    private static Vector4 Blend(Vector4 from, Vector4 to, float fraction) => from + (to - from) * fraction;

    // Rows count from the bottom, as everywhere in the scene, but are stored from the top.
    private static int Index(int x, int y, int width, int height) => x + width * (height - 1 - y);

    /// <summary>The two pixels around a position, held inside the picture, and how far it lies towards the second.</summary>
    private static (int First, int Second, float Fraction) Neighbours(float position, int length) =>
        position >= length
            ? (length - 1, length - 1, 0)
            : ((int)position, Math.Min((int)position + 1, length - 1), position - (int)position);
}
