using SkiaSharp;

namespace Vantrel;

/// <summary>
/// The one shape that all the board's pictures are cut from: a rounded square, or a disc at full roundness.
/// Every measure is a share of its height.
/// </summary>
internal sealed record Plate(Color Fill, float Roundness = Plate.Disc)
{
    public const float Disc = 0.5f;
    private const float Side = 256;

    public float Lip { get; init; }
    public float Gloss { get; init; }
    public float Rim { get; init; }
    public Color RimColor { get; init; } = Color.White;

    /// <summary>How far inside the edge the rim runs.</summary>
    public float RimInset { get; init; }

    public Picture ToPicture() => Picture.Draw(Side, Side, Paint);

    private void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var face = SKRect.Create(Side, Side * (1 - Lip));
        if (Lip > 0)
        {
            paint.Color = Fill.Darker(0.28f);
            Round(SKRect.Create(Side, Side), inset: 0);
        }

        paint.Color = Color.White;
        using var sheen = SKShader.CreateLinearGradient(
            SKPoint.Empty,
            new SKPoint(0, face.Bottom),
            new SKColor[] { Fill.Lighter(Gloss), Fill },
            SKShaderTileMode.Clamp
        );
        paint.Shader = sheen;
        Round(face, inset: 0);

        if (Rim > 0)
        {
            (paint.Shader, paint.Color, paint.IsStroke, paint.StrokeWidth) = (null, RimColor, true, Side * Rim);
            Round(face, inset: Side * (RimInset + Rim / 2));
        }

        void Round(SKRect area, float inset)
        {
            var radius = Math.Max(Side * Roundness - inset, 0);
            canvas.DrawRoundRect(SKRect.Inflate(area, -inset, -inset), radius, radius, paint);
        }
    }
}
