using System.Numerics;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>
/// A photograph or a vector drawing. Scaling is the slow part of drawing on the CPU, so it keeps a few renditions at
/// the sizes it is shown in. Its pixels come and go as memory allows; nobody has to dispose of it.
/// </summary>
public sealed class Picture
{
    // A few renditions of any size, and more of small ones, such as the coins that fly over a board at many sizes.
    private const int FewRenditions = 4;
    private const int MostRenditions = 16;
    private const long MostSmallBytes = 1 << 20;

    private readonly byte[]? encoded;
    private readonly Action<SKCanvas>? drawing;
    private readonly List<SKImage> renditions = [];
    private SKImage? pixels;
    private bool hasGrown;
    private (int Width, int Height, Task<SKImage> Image)? sharpening;

    private Picture(Vector2 size, byte[]? encoded = null, SKImage? pixels = null, Action<SKCanvas>? drawing = null)
    {
        (Size, this.encoded, this.pixels, this.drawing) = (size, encoded, pixels, drawing);
        IsOpaque = pixels?.AlphaType == SKAlphaType.Opaque;
    }

    public Vector2 Size { get; }

    public int Width => (int)Size.X;

    public int Height => (int)Size.Y;

    /// <summary>The memory that <see cref="Release"/> would free.</summary>
    internal long ReleasableBytes { get; private set; }

    internal bool IsOpaque { get; }

    internal long LastUsed { get; set; }

    /// <summary>A drawing made in code, in a space of the given size with y growing downwards.</summary>
    public static Picture Draw(float width, float height, Action<SKCanvas> drawing) =>
        new(new Vector2(width, height), drawing: drawing);

    /// <summary>Decodes a JPEG or PNG; null when it is damaged or cut short. Slow, and safe on any thread.</summary>
    public static Picture? Decode(byte[] bytes)
    {
        if (DecodePixels(bytes) is not { } image)
            return null;
        var picture = new Picture(new Vector2(image.Width, image.Height), bytes, image);
        picture.Account();
        return picture;
    }

    /// <summary>Makes a picture of pixels in rows from the top.</summary>
    public static Picture FromPixels(int width, int height, SKColor[] colors)
    {
        using var bitmap = new SKBitmap(width, height) { Pixels = colors };
        return From(SKImage.FromBitmap(bitmap));
    }

    /// <summary>The pixels in rows from the top.</summary>
    public SKColor[] GetPixels()
    {
        using var image = Render(Width, Height);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>Paints it straight into a rectangle, as a part of another drawing.</summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        var state = canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        if (drawing is not null)
        {
            drawing(canvas);
        }
        else
        {
            // Plain filtering skips pixels when it shrinks by more than half.
            var mipmaps = canvas.TotalMatrix.ScaleX < 0.45f ? SKMipmapMode.Nearest : SKMipmapMode.None;
            pixels ??= DecodePixels(encoded!);
            canvas.DrawImage(pixels, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, mipmaps));
            Account();
        }
        canvas.RestoreToCount(state);
    }

    internal static Picture From(SKImage image) => new(new Vector2(image.Width, image.Height), pixels: image);

    internal static Picture? Load(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (!file.EndsWith(".skp", StringComparison.Ordinal))
            return Decode(bytes);
        if (SKPicture.Deserialize(bytes) is not { CullRect: var box } vector)
            return null;
        return Draw(box.Width, box.Height, canvas => canvas.DrawPicture(vector, -box.Left, -box.Top));
    }

    /// <summary>
    /// Makes a copy at that size in the background, for a photograph that is about to grow up to it: it is then drawn
    /// from the copy while it grows, and shows the copy itself at rest. Done at once for a drawing or a copy made.
    /// </summary>
    public Task Prepare(int width, int height)
    {
        if (
            encoded is null
            || pixels is not { } own
            || renditions.Exists(copy => copy.Width == width && copy.Height == height)
        )
            return Task.CompletedTask;
        if (sharpening is { } job && (job.Width != width || job.Height != height))
            Forget();
        sharpening ??= new(width, height, Background.Run(() => Scaled(own, width, height, own.AlphaType)));
        return sharpening.Value.Image;
    }

    /// <summary>A rendition of exactly that size, or, while the size keeps changing, any that will scale well.</summary>
    internal SKImage Rendition(int width, int height, bool exact)
    {
        LastUsed = Stage.Current.Frame;
        if (sharpening is { Image.IsCompletedSuccessfully: true } made)
        {
            sharpening = null;
            Keep(made.Image.GetAwaiter().GetResult());
        }
        var near = -1;
        for (var i = 0; i < renditions.Count; i++)
        {
            var rendition = renditions[i];
            if (rendition.Width == width && rendition.Height == height)
                return Used(i);
            if (rendition.Height >= height * 0.8f && (near < 0 || rendition.Height < renditions[near].Height))
                near = i;
        }
        var grew = hasGrown;
        hasGrown = !exact;
        if (!exact && near >= 0)
            return Used(near);
        // A photograph's own pixels scale as well as a copy would, and copying a big one costs a frame: while it grows
        // they are shown as they are, and once it comes to rest they stand in until the sharp copy is made in the
        // background. A picture shown at rest from the start is copied at once, so that it needs no second frame.
        if (encoded is not null && pixels is { } own && (grew || !exact))
        {
            var scales = width >= Width * 0.45f && height >= Height * 0.45f;
            var standIn =
                scales ? own
                : near >= 0 ? renditions[near]
                : null;
            if (standIn is not null)
                return exact ? Sharpened(own, width, height, standIn) : standIn;
        }
        return Keep(Render((int)(width * (exact ? 1 : 1.3f)), (int)(height * (exact ? 1 : 1.3f))));
    }

    /// <summary>True while a rendition is being made in the background, which the picture shows until it is done.</summary>
    internal bool IsSharpening => sharpening is not null;

    private SKImage Sharpened(SKImage own, int width, int height, SKImage standIn)
    {
        if (sharpening is { } job && (job.Width != width || job.Height != height))
            Forget();
        sharpening ??= new(width, height, Background.Run(() => Scaled(own, width, height, own.AlphaType)));
        if (!sharpening.Value.Image.IsCompleted)
            return standIn;
        var image = sharpening.Value.Image.GetAwaiter().GetResult();
        sharpening = null;
        return Keep(image);
    }

    // The renditions are kept in the order of their last use, the least recent first, so that one shown every frame
    // stays while others come and go.
    private SKImage Used(int index)
    {
        var rendition = renditions[index];
        if (index < renditions.Count - 1)
        {
            renditions.RemoveAt(index);
            renditions.Add(rendition);
        }
        return rendition;
    }

    private SKImage Keep(SKImage rendition)
    {
        renditions.Add(rendition);
        var bytes = 0L;
        foreach (var kept in renditions)
            bytes += kept.Info.BytesSize64;
        while (renditions.Count > FewRenditions && (renditions.Count > MostRenditions || bytes > MostSmallBytes))
        {
            bytes -= renditions[0].Info.BytesSize64;
            renditions[0].Dispose();
            renditions.RemoveAt(0);
        }
        Account();
        return rendition;
    }

    private void Forget()
    {
        sharpening?.Image.ContinueWith(static job => job.GetAwaiter().GetResult().Dispose(), TaskScheduler.Default);
        sharpening = null;
    }

    internal void Release()
    {
        renditions.ForEach(static rendition => rendition.Dispose());
        renditions.Clear();
        // Pixels that a background job still reads stay; the next use accounts for them again.
        var isRead = sharpening is { Image.IsCompleted: false };
        Forget();
        if (encoded is not null && !isRead)
        {
            pixels?.Dispose();
            pixels = null;
        }
        ReleasableBytes = 0;
    }

    private static SKImage? DecodePixels(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(
            new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, alpha)
        );
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private SKImage Render(int width, int height)
    {
        var alpha = IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = Surfaces.Lend(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, alpha));
        Paint(surface.Canvas, SKRect.Create(width, height));
        return surface.Snapshot();
    }

    // Draws decoded pixels as Paint does, without touching the picture; safe on any thread.
    private static SKImage Scaled(SKImage source, int width, int height, SKAlphaType alpha)
    {
        using var surface = Surfaces.Lend(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, alpha));
        surface.Canvas.Scale((float)width / source.Width, (float)height / source.Height);
        var mipmaps = surface.Canvas.TotalMatrix.ScaleX < 0.45f ? SKMipmapMode.Nearest : SKMipmapMode.None;
        surface.Canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, mipmaps));
        return surface.Snapshot();
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = Render(Width, Height);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }

    private void Account()
    {
        ReleasableBytes = 0;
        foreach (var rendition in renditions)
            ReleasableBytes += rendition.Info.BytesSize64;
        if (encoded is not null && pixels is not null)
            ReleasableBytes += pixels.Info.BytesSize64;
        Stage.Current.Pictures.Track(this);
    }
}
