using System.Numerics;
using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>Shows a <see cref="Engine.Picture"/>, multiplied by its colour. Without a picture it shows nothing.</summary>
public class Image : Graphic
{
    private const int LargestRendition = 4096;

    // How many frames a size must hold for a rendition of exactly that size.
    private const int SteadyFrames = 3;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    // How much larger than its place a copy may be and still be sampled at the nearest pixel while it is resized.
    private const float NearestUpTo = 1.6f;

    private SKColorFilter? tint;
    private Color tinted = Color.White;
    private SKSizeI lastSize;
    private long lastFrame = long.MinValue;
    private long resizedAt = long.MinValue;

    public Image(Picture? picture = null) => Picture = picture;

    /// <summary>Shows a built-in picture, which must exist.</summary>
    public Image(string path)
        : this(Assets.Picture(path) ?? throw new FileNotFoundException($"There is no picture {path}.")) { }

    public Picture? Picture
    {
        get;
        set => Change(ref field, value);
    }

    public ImageFit Fit
    {
        get;
        set => Change(ref field, value);
    }

    public float CornerRadius
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// While its size changes, it is drawn from a copy near its size at the nearest pixel: some eight times cheaper
    /// than smoothing, and alike in motion. For a large picture that grows or shrinks for a moment; at rest it is
    /// smoothed as ever.
    /// </summary>
    public bool QuickWhileResized { get; init; }

    /// <summary>How much of it shows, from the left.</summary>
    public float FillAmount
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>Drops a picture that nothing else is likely to show, and frees its pixels at once.</summary>
    public void Unload()
    {
        if (Picture is { } picture)
            Stage.Current.Pictures.Release(picture);
        Picture = null;
    }

    internal override SKRect SolidArea =>
        Picture is { IsOpaque: true }
        && Fit is ImageFit.Cover or ImageFit.Stretch
        && CornerRadius == 0
        && FillAmount == 1
            ? Area
            : SKRect.Empty;

    internal override bool IsCostly(bool isTurned) => isTurned || CornerRadius > 0 || Color.WithAlpha(1) != Color.White;

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        if (Picture is not { } picture)
            return;
        var target = Place(picture.Size);
        var matrix = canvas.TotalMatrix;
        var size = new SKSizeI(
            Pixels(target.Width * float.Hypot(matrix.ScaleX, matrix.SkewY)),
            Pixels(target.Height * float.Hypot(matrix.SkewX, matrix.ScaleY))
        );
        // A size that changes every other frame, such as that of a coin that shrinks as it flies, is not at rest.
        // Shown afresh, it is at rest at once.
        if (Clock.Frame > lastFrame + 2)
            resizedAt = long.MinValue;
        else if (size != lastSize)
            resizedAt = Clock.Frame;
        (lastSize, lastFrame) = (size, Clock.Frame);
        var resting = Clock.Frame >= resizedAt + SteadyFrames;
        var rendition = picture.Rendition(size.Width, size.Height, exact: resting);
        if (!resting || picture.IsSharpening)
            Invalidate(); // One more frame once it has stopped growing, to show it sharp.

        if (CornerRadius > 0)
        {
            using var corners = new SKRoundRect(SKRect.Intersect(Area, target), CornerRadius);
            canvas.ClipRoundRect(corners, antialias: true);
        }
        else if (Fit == ImageFit.Cover)
        {
            canvas.ClipRect(Area);
        }
        if (FillAmount < 1)
            canvas.ClipRect(SKRect.Create(Area.Width * FillAmount, Area.Height));

        var paint = Fill(Color.White.WithAlpha(opacity));
        paint.ColorFilter = Tint();
        if (Fit == ImageFit.Widen)
        {
            var scale = Area.Height / rendition.Height;
            var middle = SKRectI.Create(rendition.Width / 2, 0, 1, rendition.Height);
            canvas.Scale(scale);
            canvas.DrawImageNinePatch(
                rendition,
                middle,
                SKRect.Create(Area.Width / scale, rendition.Height),
                SKFilterMode.Linear,
                paint
            );
            return;
        }
        var upright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        var place = matrix.MapRect(target);
        if (upright && Math.Abs(rendition.Width - place.Width) < 1 && Math.Abs(rendition.Height - place.Height) < 1)
        {
            // Pixel for pixel, which is a plain copy.
            canvas.ResetMatrix();
            canvas.DrawImage(
                rendition,
                MathF.Round(place.Left),
                MathF.Round(place.Top),
                SKSamplingOptions.Default,
                paint
            );
        }
        else
        {
            var quick =
                QuickWhileResized
                && !resting
                && rendition.Width <= place.Width * NearestUpTo
                && rendition.Height <= place.Height * NearestUpTo;
            canvas.DrawImage(rendition, target, quick ? Nearest : Smooth, paint);
        }
    }

    private static int Pixels(float length) => Math.Clamp((int)MathF.Ceiling(length - 0.01f), 1, LargestRendition);

    private SKRect Place(Vector2 natural)
    {
        var room = Node.Size;
        var ratio = room / natural;
        var size = Fit switch
        {
            ImageFit.Contain => natural * Math.Min(ratio.X, ratio.Y),
            ImageFit.Cover => natural * Math.Max(ratio.X, ratio.Y),
            ImageFit.Widen => natural * ratio.Y,
            _ => room,
        };
        return SKRect.Create((room.X - size.X) / 2, (room.Y - size.Y) / 2, size.X, size.Y);
    }

    private SKColorFilter? Tint()
    {
        var color = Color.WithAlpha(1);
        if (color != tinted)
        {
            tinted = color;
            tint?.Dispose();
            tint = color == Color.White ? null : SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }
        return tint;
    }
}
