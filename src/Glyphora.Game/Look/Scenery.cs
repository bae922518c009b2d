/*
 * Paints a layered landscape into one picture the size of the visible window, and paints it again
 * only when that size changes. Draw goes from back to front with a single shared paint: sky, sun,
 * clouds, then ridges, so that each layer covers what lies behind it. The scene is laid out in
 * fixed world coordinates, and a wider window simply uncovers more of it.
 */
using SkiaSharp;

namespace Vantrel.Look;

/// <summary>The sunny mountain landscape behind the menus, painted as wide as the window is.</summary>
public sealed class Scenery : Image
{
    /// <summary>Where the sun stands, in world units, so that what lies over the landscape can find it.</summary>
    public static readonly Vector2 SunCentre = new(820, 1308);

    private static readonly SKColor[] Sky = [new(0xff2f7fd6), new(0xff7cc4f0), new(0xffcfe8ee), new(0xffffe9bd)];
    private static readonly float[] SkyStops = [0, 0.28f, 0.48f, 0.66f];

    /// <summary>
    /// In painting order, farthest first; a later ridge hides the foot of the one before it.
    /// </summary>
    private static readonly Ridge[] Ridges =
    [
        new(0xc3c9b2, Base: 1500, Height: 400, Length: 190, Phase: 1.9f, Sharp: true),
        new(0x93ab97, Base: 1640, Height: 300, Length: 230, Phase: 4.4f, Sharp: true),
        new(0x568a80, Base: 1700, Height: 130, Length: 330, Phase: 2.2f, Sharp: false),
        new(0x2d6f6c, Base: 1860, Height: 110, Length: 290, Phase: 5.3f, Sharp: false),
        new(0x1d5860, Base: 2040, Height: 90, Length: 370, Phase: 0.6f, Sharp: false),
    ];

    private static readonly (float X, float Y, float Size)[] Clouds =
    [
        (260, 860, 1.1f),
        (1090, 800, 0.9f),
        (1040, 330, 1),
        (130, 270, 0.7f),
        (-420, 520, 1.3f),
        (-1000, 860, 1),
        (1720, 560, 1.2f),
        (2250, 300, 0.9f),
    ];

    public Scenery() => Node.CoveringWindow();

    protected override void OnShown() => OnFrame();

    protected override void OnFrame()
    {
        var window = Screen.Visible;
        if (Picture?.Size != window.Size)
            Picture = Picture.Draw(window.Width, window.Height, canvas => Draw(canvas, window));
    }

    private static void Draw(SKCanvas canvas, Rect window)
    {
        // Moves the window's corner to the picture's origin, so that world positions, negative
        // ones included, can be used below.
        canvas.Translate(-window.Min.X, -window.Min.Y);
        using var paint = new SKPaint { IsAntialias = true, IsDither = true };
        using (
            var sky = SKShader.CreateLinearGradient(
                SKPoint.Empty,
                new SKPoint(0, Screen.Height),
                Sky,
                SkyStops,
                SKShaderTileMode.Clamp
            )
        )
        {
            paint.Shader = sky;
            canvas.DrawPaint(paint);
            // A shader would override the solid colours set from here on, and this one is disposed
            // at the end of the block.
            paint.Shader = null;
        }
        foreach (var (radius, alpha) in new[] { (350, 0.13f), (255, 0.2f), (172, 1) })
        {
            paint.Color = Color.Hex(0xfff6d8).WithAlpha(alpha);
            // SunCentre counts upwards from the bottom while canvas y grows downwards, hence the
            // subtraction.
            canvas.DrawCircle(SunCentre.X, Screen.Height - SunCentre.Y, radius, paint);
        }
        paint.Color = Color.White.WithAlpha(0.5f);
        foreach (var (x, y, size) in Clouds)
            DrawCloud(canvas, new Vector2(x, y), size, paint);
        foreach (var ridge in Ridges)
            DrawRidge(canvas, window, ridge, paint);
    }

    private static void DrawCloud(SKCanvas canvas, Vector2 centre, float size, SKPaint paint)
    {
        // One path for all three shapes, so that the half-transparent paint covers their overlaps
        // just once.
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(
            SKRect.Create(centre.X - 190 * size, centre.Y, 380 * size, 60 * size),
            30 * size,
            30 * size
        );
        builder.AddCircle(centre.X - 60 * size, centre.Y, 56 * size);
        builder.AddCircle(centre.X + 36 * size, centre.Y - 16 * size, 74 * size);
        using var cloud = builder.Detach();
        canvas.DrawPath(cloud, paint);
    }

    private static void DrawRidge(SKCanvas canvas, Rect window, Ridge ridge, SKPaint paint)
    {
        List<SKPoint> outline = [new(window.Max.X + 8, window.Max.Y), new(window.Min.X, window.Max.Y)];
        // Sampling runs past the right edge, at least to Max.X + 2, so the closing side of the
        // outline stays out of sight.
        for (var x = window.Min.X; x < window.Max.X + 8; x += 6)
            outline.Add(new SKPoint(x, ridge.Top(x)));
        using var hill = Shapes.Polygon([.. outline]);
        paint.Color = Color.Hex(ridge.Color);
        canvas.DrawPath(hill, paint);
    }

    private sealed record Ridge(uint Color, float Base, float Height, float Length, float Phase, bool Sharp)
    {
        public float Top(float x)
        {
            var t = x / Length + Phase;
            // Both forms repeat every 2π of t, so a Length of 190 sets the main peaks about 1194
            // units apart. The smooth one runs from 0 to 1; the sharp one runs from 0.1 to 1, with
            // a pointed summit where the sine crosses zero.
            var rise = Sharp ? 1 - Math.Abs(MathF.Sin(t / 2)) * 0.9f : MathF.Sin(t) / 2 + 0.5f;
            return Base
                - Height * (0.8f * rise + 0.12f * MathF.Sin(t * 2.3f) + (Sharp ? 0.03f * MathF.Sin(t * 7.1f) : 0));
        }
    }
}
