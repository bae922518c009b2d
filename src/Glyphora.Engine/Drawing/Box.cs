using SkiaSharp;

namespace Glyphora.Engine;

/// <summary>A rounded rectangle, optionally with a border, a darker lip along its lower edge and a soft shadow.</summary>
public class Box : Graphic
{
    /// <summary>A radius that makes a pill of any box, and a disc of a square one.</summary>
    public const float Round = float.MaxValue;

    private static readonly Dictionary<float, SKMaskFilter> Blurs = [];

    private SKShader? sheen;
    private (Color Color, float Gloss, float Height) sheenOf;

    public Box() { }

    public Box(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public float Radius
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The height of the lip, which is part of the node's rectangle.</summary>
    public float Lip
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How much lighter the top is than the bottom, 0 to 1. Gradients are slow: keep it to small boxes.</summary>
    public float Gloss
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How far the shadow spreads.</summary>
    public float Shadow
    {
        get;
        set => Change(ref field, value);
    }

    public float BorderWidth
    {
        get;
        set => Change(ref field, value);
    }

    public Color BorderColor
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>Leaves out the fill, so that only the border shows.</summary>
    public bool Hollow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How much of its width it covers, from the left.</summary>
    public float FillAmount
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    protected internal override SKRect Bounds => SKRect.Inflate(Area, Shadow * 1.5f, Shadow * 2);

    // The band between the rounded corners.
    internal override SKRect SolidArea =>
        FillAmount < 1 || Hollow || 2 * Radius + Lip >= Area.Height
            ? SKRect.Empty
            : Area with
            {
                Top = Radius,
                Bottom = Area.Height - Radius - Lip,
            };

    internal override bool IsCostly(bool isTurned) => Gloss > 0 || (Shadow > 0 && (isTurned || Area.Width < 400));

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        var body = SKRect.Create(Area.Width * FillAmount, Area.Height);
        var radius = Math.Min(Radius, Math.Min(body.Width, body.Height - Lip) / 2);
        if (Shadow > 0)
            PaintShadow(canvas, body, radius, opacity);
        if (Lip > 0)
        {
            FadeAsOne(canvas, opacity);
            opacity = 1;
            var under = body with { Top = Math.Max(Lip, body.Bottom - Lip - 2 * radius) };
            canvas.DrawRoundRect(under, radius, radius, Fill(Color.Darker(0.27f).WithAlpha(1)));
        }

        var face = body with { Bottom = body.Bottom - Lip };
        if (!Hollow)
        {
            var paint = Fill(Color.WithAlpha(opacity));
            paint.Shader = Sheen(face.Height);
            canvas.DrawRoundRect(face, radius, radius, paint);
        }
        if (BorderWidth > 0)
        {
            var inset = BorderWidth / 2;
            var inner = Math.Max(radius - inset, 0);
            canvas.DrawRoundRect(
                SKRect.Inflate(face, -inset, -inset),
                inner,
                inner,
                Stroke(BorderColor.Faded(opacity), BorderWidth)
            );
        }
    }

    private void PaintShadow(SKCanvas canvas, SKRect body, float radius, float opacity)
    {
        if (!Blurs.TryGetValue(Shadow, out var blur))
            Blurs[Shadow] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 2);
        var paint = Fill(new Color(0.04f, 0.06f, 0.16f, 0.3f * opacity * opacity));
        paint.MaskFilter = blur;
        body.Offset(0, Shadow / 2);
        canvas.DrawRoundRect(body, radius, radius, paint);
    }

    private SKShader? Sheen(float height)
    {
        var wanted = (Color: Color.WithAlpha(1), Gloss, height);
        if (Gloss > 0 && sheenOf != wanted)
        {
            sheenOf = wanted;
            sheen?.Dispose();
            SKColor[] colors = [wanted.Color.Lighter(Gloss), wanted.Color];
            sheen = SKShader.CreateLinearGradient(
                SKPoint.Empty,
                new SKPoint(0, height),
                colors,
                SKShaderTileMode.Clamp
            );
        }
        return Gloss > 0 ? sheen : null;
    }
}
