using SkiaSharp;

namespace Glyphora.Content.Cards;

/// <summary>The few marks that every picture is made of.</summary>
internal class Brush(SKCanvas canvas, Dice dice)
{
    public SKCanvas Canvas => canvas;

    public Dice Dice => dice;

    public void Fill(SKPath shape, SKColor colour, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = Paint(colour);
        paint.BlendMode = blend;
        canvas.DrawPath(shape, paint);
    }

    public void Fill(SKRect area, SKColor colour) => Fill(Shapes.Box(area), colour);

    public void Disc(float x, float y, float radius, SKColor colour)
    {
        using var paint = Paint(colour);
        canvas.DrawCircle(x, y, radius, paint);
    }

    public void Stroke(SKPath shape, float width, SKColor colour)
    {
        using var paint = Paint(colour);
        paint.IsStroke = true;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(shape, paint);
    }

    public void Line(float x0, float y0, float x1, float y1, float width, SKColor colour) =>
        Stroke(Shapes.Polyline([new(x0, y0), new(x1, y1)]), width, colour);

    /// <summary>Fills a shape with colours that blend evenly from one height to another.</summary>
    public void Blend(SKPath shape, float fromY, float toY, params SKColor[] colours)
    {
        using var shader = SKShader.CreateLinearGradient(new(0, fromY), new(0, toY), colours, SKShaderTileMode.Clamp);
        using var paint = Paint(SKColors.White);
        paint.Shader = shader;
        canvas.DrawPath(shape, paint);
    }

    public void Glow(float x, float y, float radius, SKColor colour)
    {
        SKColor[] fading = [colour, colour.Faded(0.35f), colour.Faded(0)];
        using var shader = SKShader.CreateRadialGradient(new(x, y), radius, fading, SKShaderTileMode.Clamp);
        using var paint = Paint(SKColors.White);
        paint.Shader = shader;
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>The soft shadow that a shape casts on what lies just behind it.</summary>
    public void Shadow(SKPath shape, float softness, float strength = 0.35f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        using var paint = Paint(Colours.Shadow.Faded(strength));
        paint.MaskFilter = blur;
        using (At(0, softness * 0.6f))
            canvas.DrawPath(shape, paint);
    }

    /// <summary>Moves, turns and scales what is drawn until the result is disposed.</summary>
    public SKAutoCanvasRestore At(float x, float y, float degrees = 0, float scale = 1)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        return scope;
    }

    /// <summary>Keeps what is drawn inside a shape until the result is disposed.</summary>
    public SKAutoCanvasRestore Inside(SKPath shape)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape, antialias: true);
        return scope;
    }

    private static SKPaint Paint(SKColor colour) => new() { Color = colour, IsAntialias = true };
}
