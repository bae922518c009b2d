using SkiaSharp;

namespace Vantrel.Cards;

/// <summary>Draws what all cards of a category share: the frame, the closed face and the icon.</summary>
public static class CardArt
{
    public const float Width = 360;
    public const float Height = 616;
    public const float Radius = 36;

    /// <summary>How far inside the card a picture lies, so that the frame hides its square corners.</summary>
    public const float PictureInset = 12;

    /// <summary>The paper border's width, and how far inside it the trim in the category's colour runs.</summary>
    public const float Border = 14;

    public const float TrimWidth = 3;
    private const float LatticeStep = 60;

    private static readonly SKRect Card = SKRect.Create(Width, Height);

    /// <summary>Stands in for a picture that has not arrived.</summary>
    public static Picture Blank() => Picture.FromPixels(2, 2, [.. Enumerable.Repeat<SKColor>(Palette.SoftInk, 4)]);

    public static Picture Frame(CardStyle style) =>
        Picture.Draw(Width, Height, canvas => DrawFrame(canvas, style.Color));

    /// <summary>Veils the picture, so that the back's texts can be read on it.</summary>
    public static Picture BackFrame() =>
        Picture.Draw(
            Width,
            Height,
            canvas =>
            {
                using var veil = Fill(Palette.Night.WithAlpha(0.84f));
                canvas.DrawRect(Inset(PictureInset), veil);
                DrawFrame(canvas, Palette.Gold);
            }
        );

    public static Picture Closed(CardStyle style) =>
        Picture.Draw(
            Width,
            Height,
            canvas =>
            {
                var ground = Color.Lerp(style.Color, Palette.Night, 0.3f);
                using var paint = Fill(ground);
                canvas.DrawRect(Card, paint);
                DrawLattice(canvas, ground.Lighter(0.09f));

                var rule = ground.Lighter(0.4f);
                using var line = Stroke(rule, 3);
                canvas.DrawRoundRect(Inset(24), 14, 14, line);
                canvas.Translate(Card.MidX, Card.MidY);
                paint.Color = ground.Darker(0.25f);
                canvas.DrawCircle(0, 0, 104, paint);
                canvas.DrawCircle(0, 0, 104, line);
                DrawGlyph(canvas, style, 120, ground.Lighter(0.62f));

                using var sparkle = Shapes.Star(4, 26, 8);
                paint.Color = rule;
                canvas.Translate(0, -160);
                canvas.DrawPath(sparkle, paint);
                canvas.Translate(0, 320);
                canvas.DrawPath(sparkle, paint);
            }
        );

    public static Picture Icon(CardStyle style) =>
        Picture.Draw(
            100,
            100,
            canvas =>
            {
                canvas.Translate(50, 50);
                using var paint = Fill(Palette.Paper);
                canvas.DrawCircle(0, 0, 49, paint);
                paint.Color = style.Color;
                canvas.DrawCircle(0, 0, 42, paint);
                DrawGlyph(canvas, style, 52, Color.White);
            }
        );

    /// <summary>The frame's paper border alone, which is the same for every category.</summary>
    public static Picture PaperBorder() => Picture.Draw(Width, Height, DrawPaperBorder);

    /// <summary>The frame's thin trim, drawn with a stroke of <see cref="TrimWidth"/> in the category's colour.</summary>
    public static void DrawTrim(SKCanvas canvas, SKPaint line) =>
        canvas.DrawRoundRect(Inset(Border), Radius - Border, Radius - Border, line);

    private static void DrawFrame(SKCanvas canvas, Color trim)
    {
        DrawPaperBorder(canvas);
        using var line = Stroke(trim, TrimWidth);
        DrawTrim(canvas, line);
    }

    private static void DrawPaperBorder(SKCanvas canvas)
    {
        using var paper = Stroke(Palette.Paper, Border);
        canvas.DrawRoundRect(Inset(Border / 2), Radius - Border / 2, Radius - Border / 2, paper);
    }

    private static void DrawLattice(SKCanvas canvas, Color color)
    {
        using var diamond = Shapes.Star(2, LatticeStep * 0.64f, LatticeStep / 2);
        using var paint = Fill(color);
        for (var y = 0f; y < Height + LatticeStep; y += Height / 8)
        {
            for (var x = 0f; x <= Width; x += LatticeStep)
            {
                canvas.Save();
                canvas.Translate(x, y);
                canvas.DrawPath(diamond, paint);
                canvas.Restore();
            }
        }
    }

    /// <summary>The category's plain icon, centred on the origin.</summary>
    private static void DrawGlyph(SKCanvas canvas, CardStyle style, float size, Color color)
    {
        var area = SKRect.Create(-size / 2, -size / 2, size, size);
        using var tint = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        using var layer = new SKPaint { ColorFilter = tint };
        canvas.SaveLayer(area, layer);
        Assets.Picture($"UI/Icons/{style.Icon}")?.Paint(canvas, area);
        canvas.Restore();
    }

    private static SKRect Inset(float by) => SKRect.Inflate(Card, -by, -by);

    private static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = color };

    private static SKPaint Stroke(Color color, float width) =>
        new()
        {
            IsAntialias = true,
            Color = color,
            IsStroke = true,
            StrokeWidth = width,
        };
}
