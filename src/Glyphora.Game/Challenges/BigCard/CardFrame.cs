using SkiaSharp;

namespace Vantrel.Cards;

/// <summary>
/// The big card's frame. Its paper border is baked once for each window size, at the size of the card at rest, and only
/// its rim is copied to the screen, never the empty middle through which the picture shows. The thin trim in the
/// category's colour is drawn as it is, which costs next to nothing.
/// </summary>
public sealed class CardFrame : Graphic
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // Plain filtering skips pixels when it shrinks by more than half, as the card does early in its flight.
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    private static readonly Picture PaperBorder = CardArt.PaperBorder();

    private static readonly SKPaint Line = new()
    {
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = CardArt.TrimWidth,
    };

    private static (SKSizeI Size, SKImage Image, SKRectI[] Rim)? baked;

    /// <summary>The colour of the trim, which is the category's.</summary>
    public Color Trim
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How many times the border has been baked, for as long as the game runs.</summary>
    public static int Bakes { get; private set; }

    protected override void Paint(SKCanvas canvas, float opacity)
    {
        var (image, rim) = Baked();
        var toNode = new SKSize(Node.Width / image.Width, Node.Height / image.Height);
        var paint = Fill(Color.White.WithAlpha(opacity));
        var matrix = canvas.TotalMatrix;
        var place = matrix.MapRect(Area);
        var sampling = matrix.ScaleX * Node.Width < image.Width * 0.55f ? Shrunk : Smooth;
        var seam = 1;
        if (
            matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }
            && Math.Abs(place.Width - image.Width) < 1
            && Math.Abs(place.Height - image.Height) < 1
        )
        {
            // At rest it is a plain copy, pixel for pixel.
            canvas.ResetMatrix();
            canvas.Translate(MathF.Round(place.Left), MathF.Round(place.Top));
            (toNode, sampling, seam) = (new SKSize(1, 1), SKSamplingOptions.Default, 0);
        }
        for (var i = 0; i < rim.Length; i++)
        {
            // Scaled, the side bands reach a pixel into the top and bottom ones, or their smoothed ends would leave
            // a seam. At rest they meet exactly.
            var reach = i < 2 ? rim[i] : SKRectI.Inflate(rim[i], 0, seam);
            canvas.DrawImage(image, reach, Scale(reach, toNode), sampling, paint);
        }

        canvas.Scale(toNode.Width * image.Width / CardArt.Width, toNode.Height * image.Height / CardArt.Height);
        Line.Color = Trim.Faded(opacity);
        CardArt.DrawTrim(canvas, Line);
    }

    // As a picture's rendition is sized, so that the two agree to the pixel.
    private static int Pixels(float length) => Math.Max(1, (int)MathF.Ceiling(length - 0.01f));

    private static SKRect Scale(SKRectI rect, SKSize by) =>
        SKRect.Create(rect.Left * by.Width, rect.Top * by.Height, rect.Width * by.Width, rect.Height * by.Height);

    // At rest the card is drawn at the window's own scale, whatever it grows from.
    private (SKImage Image, SKRectI[] Rim) Baked()
    {
        var scale = Stage.Current.Viewport.Scale;
        var size = new SKSizeI(Pixels(Node.Width * scale), Pixels(Node.Height * scale));
        if (baked is { } done && done.Size == size)
            return (done.Image, done.Rim);
        baked?.Image.Dispose();
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        PaperBorder.Paint(surface.Canvas, SKRect.Create(size.Width, size.Height));
        Bakes++;
        // Everything that the border draws lies within a corner's radius of the edge, in four bands of whole pixels.
        var (across, down) = (
            Pixels(CardArt.Radius * size.Width / CardArt.Width),
            Pixels(CardArt.Radius * size.Height / CardArt.Height)
        );
        SKRectI[] rim =
        [
            SKRectI.Create(0, 0, size.Width, down),
            SKRectI.Create(0, size.Height - down, size.Width, down),
            SKRectI.Create(0, down, across, size.Height - 2 * down),
            SKRectI.Create(size.Width - across, down, across, size.Height - 2 * down),
        ];
        baked = (size, surface.Snapshot(), rim);
        return (baked.Value.Image, rim);
    }
}
