using SkiaSharp;

namespace Vantrel.Cards;

/// <summary>
/// The big card's frame. At rest its paper border is baked once for each window size, and only its rim is copied to the
/// screen, never the empty middle through which the picture shows; while the card grows, shrinks or turns, the border
/// is drawn as the line it is. The thin trim in the category's colour is always drawn as it is, which costs next to
/// nothing.
/// </summary>
public sealed class CardFrame : Graphic
{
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
        var matrix = canvas.TotalMatrix;
        var place = matrix.MapRect(Area);
        var atRest = RestingSize();
        if (
            matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }
            || Math.Abs(place.Width - atRest.Width) >= 1
            || Math.Abs(place.Height - atRest.Height) >= 1
        )
        {
            // Growing or turning, the border is drawn as it is: a line costs less than the baked rim scaled.
            FadeAsOne(canvas, opacity);
            PaperBorder.Paint(canvas, Area);
            canvas.Scale(Node.Width / CardArt.Width, Node.Height / CardArt.Height);
            Line.Color = Trim;
            CardArt.DrawTrim(canvas, Line);
            return;
        }

        // At rest it is a plain copy, pixel for pixel.
        var (image, rim) = Baked(atRest);
        var paint = Fill(Color.White.WithAlpha(opacity));
        canvas.ResetMatrix();
        canvas.Translate(MathF.Round(place.Left), MathF.Round(place.Top));
        foreach (var band in rim)
            canvas.DrawImage(image, band, band, SKSamplingOptions.Default, paint);
        canvas.Scale((float)image.Width / CardArt.Width, (float)image.Height / CardArt.Height);
        Line.Color = Trim.Faded(opacity);
        CardArt.DrawTrim(canvas, Line);
    }

    // At rest the card is drawn at the window's own scale, whatever it grows from.
    private SKSizeI RestingSize()
    {
        var scale = Stage.Current.Viewport.Scale;
        return new SKSizeI(Pixels(Node.Width * scale), Pixels(Node.Height * scale));
    }

    // As a picture's rendition is sized, so that the two agree to the pixel.
    private static int Pixels(float length) => Math.Max(1, (int)MathF.Ceiling(length - 0.01f));

    private static (SKImage Image, SKRectI[] Rim) Baked(SKSizeI size)
    {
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
