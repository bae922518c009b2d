/*
 * Draws the lucky wheel's artwork in code with SkiaSharp. The fixed pictures are static
 * properties, each made through Centred on a square of 1000 units with a paint of its own, and
 * built from the helpers Disc and Glow. The turning face is different: PaintFace is handed to a
 * Drawing by PrizeWheel and paints straight onto the canvas it receives. Sizes here must agree
 * with PrizeWheel, which places lamps, hub and labels over this art.
 */
using SkiaSharp;

namespace Vantrel.Economy;

/// <summary>The pictures that the lucky wheel is made of.</summary>
internal static class WheelArt
{
    /// <summary>
    /// Static initialisers run in textual order, so these colours must stay above the pictures: one
    /// drawn during initialisation would otherwise read unset values.
    /// </summary>
    private static readonly Color Brass = Color.Hex(0xcf8a12);
    private static readonly Color Cream = Color.Hex(0xfff3b8);
    private static readonly Color Velvet = Color.Hex(0x3b2a86);

    private static readonly Color[] SliceColors =
    [
        Palette.Red,
        Palette.Blue,
        Palette.Orange,
        Palette.Purple,
        Palette.Go,
        Color.Hex(0xe0489b),
        Color.Hex(0x12a5b0),
        Color.Hex(0xf0a91c),
    ];

    /// <summary>
    /// Reused by each call of PaintFace to spare an allocation per frame. It keeps the last colour
    /// used, so set the colour before drawing.
    /// </summary>
    private static readonly SKPaint FacePaint = new() { IsAntialias = true };

    /// <summary>A dark stage, lit from behind the wheel.</summary>
    public static Picture Backdrop { get; } =
        Centred(
            (canvas, paint) =>
            {
                const int rays = 18;
                canvas.DrawColor(Palette.Night);
                canvas.Translate(0, -50);
                Glow(canvas, paint, 640, [Palette.Purple.Lighter(0.2f), Velvet, Velvet.WithAlpha(0)]);
                // Each ray starts 360 / 18 = 20 degrees after the last and is 10 wide, so ray 1
                // covers 25 to 35 and the gaps equal the rays. The radius of 800 reaches past the
                // farthest corner, about 743 from the shifted centre.
                for (var ray = 0; ray < rays; ray++)
                {
                    paint.Color = Color.White.WithAlpha(0.055f);
                    canvas.DrawArc(new SKRect(-800, -800, 800, 800), 360f * ray / rays + 5, 180f / rays, true, paint);
                }
            }
        );

    /// <summary>The light that lies on the middle of the face.</summary>
    public static Picture Sheen { get; } =
        Centred(
            (canvas, paint) =>
                Glow(canvas, paint, 500, [.. new[] { 0.6f, 0.2f, 0 }.Select(a => (SKColor)Color.White.WithAlpha(a))])
        );

    /// <summary>The fixed ring that carries the lamps.</summary>
    public static Picture Rim { get; } =
        Centred(
            (canvas, paint) =>
            {
                // Each disc covers the middle of the one before, leaving rings. Velvet shows from
                // 424 to 478, and its midline, 451, is where PrizeWheel sets the lamps (0.451 of
                // the diameter). The face, with a radius of 410, fits inside the last disc.
                Disc(canvas, paint, Brass.Darker(0.25f), 492, y: 8);
                Disc(canvas, paint, Palette.Gold, 492);
                Disc(canvas, paint, Velvet, 478);
                Disc(canvas, paint, Palette.Gold, 424);
                Disc(canvas, paint, Brass, 414);
            }
        );

    public static Picture LampOff { get; } =
        Centred(
            (canvas, paint) =>
            {
                Disc(canvas, paint, Velvet.Darker(0.4f), 230);
                Disc(canvas, paint, Color.Hex(0xc9a45a), 180);
                Disc(canvas, paint, Color.Hex(0xe8d2a0), 60, -55, -55);
            }
        );

    public static Picture LampOn { get; } =
        Centred(
            (canvas, paint) =>
            {
                // The glow fills the same square as LampOff, so PrizeWheel can swap the two
                // pictures without resizing the lamp.
                Glow(canvas, paint, 500, [Palette.Gold, Palette.Gold.WithAlpha(0.75f), Palette.Gold.WithAlpha(0)]);
                Disc(canvas, paint, Cream, 220);
                Disc(canvas, paint, Color.White, 160);
            }
        );

    /// <summary>A drop that hangs from the picture's centre with its tip down.</summary>
    public static Picture Pointer { get; } =
        Centred(
            (canvas, paint) =>
            {
                // The arc's centre lies almost at the origin, so the drop swings about its round
                // head when the pointer is rotated.
                using var drop = SKPath.ParseSvgPathData("M0 450 L-168 88 A190 190 0 1 1 168 88 Z");
                // Rounded, the widest outline adds 90 / 2 = 45 at the tip and ends at 495, inside
                // the picture's edge at 500; a mitred corner would be cut off.
                paint.StrokeJoin = SKStrokeJoin.Round;
                paint.Style = SKPaintStyle.StrokeAndFill;
                foreach (var (color, edge) in new[] { (Velvet.Darker(0.4f), 90), (Color.White, 64), (Palette.Red, 4) })
                {
                    (paint.Color, paint.StrokeWidth) = (color, edge);
                    canvas.DrawPath(drop, paint);
                }
                // The paint still strokes with a width of 4, so this disc and the next come out 2
                // units larger in radius.
                Disc(canvas, paint, Palette.Red.Darker(0.3f), 86, y: 10);
                Disc(canvas, paint, Palette.Gold, 76);
            }
        );

    public static Picture Stand { get; } =
        Centred(
            (canvas, paint) =>
            {
                using var foot = Shapes.Polygon(new(-150, -500), new(150, -500), new(480, 500), new(-480, 500));
                paint.Color = Brass;
                canvas.DrawPath(foot, paint);
                // Narrows the second foot in x only, so brass is left showing along the two
                // sloping sides and not at top or bottom.
                canvas.Scale(0.72f, 1);
                paint.Color = Palette.Gold;
                canvas.DrawPath(foot, paint);
            }
        );

    /// <summary>The jagged ground of the double-reward badge.</summary>
    public static Picture Seal { get; } =
        Centred(
            (canvas, paint) =>
            {
                using var star = Shapes.Star(12, 490, 400);
                paint.Color = Color.White;
                canvas.DrawPath(star, paint);
                // Shrinks about the centre, so the red star's 490 becomes 441 and a white border
                // remains.
                canvas.Scale(0.9f);
                paint.Color = Palette.Red;
                canvas.DrawPath(star, paint);
            }
        );

    /// <summary>
    /// PrizeWheel also uses this for the ground of the amounts, which keeps labels and slices in
    /// step. Past the last colour it starts over: slice 8 is red again.
    /// </summary>
    public static Color ColorOf(int slice) => SliceColors[slice % SliceColors.Length];

    /// <summary>
    /// The slices, clockwise from the first, whose middle points straight up. They are painted anew in every frame,
    /// which costs a fraction of turning a picture of them.
    /// </summary>
    public static void PaintFace(SKCanvas canvas, SKRect area, Color spokes)
    {
        const float sweep = 360f / PrizeWheel.RewardCount;
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(area.Width / 1000);
        for (var slice = 0; slice < PrizeWheel.RewardCount; slice++)
        {
            FacePaint.Color = ColorOf(slice);
            // Skia measures angles clockwise from three o'clock, so 90 is taken off to start at
            // the top. With sweeps of 45 degrees, slice 0 runs from -112.5 to -67.5, centred on
            // straight up.
            canvas.DrawArc(new SKRect(-500, -500, 500, 500), (slice - 0.5f) * sweep - 90, sweep, true, FacePaint);
        }
        // Half a slice, 22.5 degrees, moves the spokes from the middles of the slices to their
        // borders.
        canvas.RotateDegrees(sweep / 2);
        for (var slice = 0; slice < PrizeWheel.RewardCount; slice++)
        {
            FacePaint.Color = spokes;
            // Runs from the peg at 478 in to 98, where the hub, about 109 in these units, hides
            // its end.
            canvas.DrawRect(-3.5f, -478, 7, 380, FacePaint);
            Disc(canvas, FacePaint, Brass, 17, y: -478);
            Disc(canvas, FacePaint, Cream, 12, y: -478);
            canvas.RotateDegrees(sweep);
        }
    }

    /// <summary>A drawing 1000 units square with the origin in its middle.</summary>
    private static Picture Centred(Action<SKCanvas, SKPaint> draw) =>
        Picture.Draw(
            1000,
            1000,
            canvas =>
            {
                // A fresh paint for each picture keeps the stroke settings of one, such as the
                // pointer's, out of the next.
                using var paint = new SKPaint { IsAntialias = true };
                canvas.Translate(500, 500);
                draw(canvas, paint);
            }
        );

    private static void Disc(SKCanvas canvas, SKPaint paint, Color color, float radius, float x = 0, float y = 0)
    {
        paint.Color = color;
        canvas.DrawCircle(x, y, radius, paint);
    }

    private static void Glow(SKCanvas canvas, SKPaint paint, float radius, SKColor[] colors)
    {
        // Without positions the colours are spaced evenly: the sheen's alphas 0.6, 0.2 and 0 fall
        // at radius 0, 250 and 500. Ending on 0 leaves no visible edge.
        using var glow = SKShader.CreateRadialGradient(SKPoint.Empty, radius, colors, SKShaderTileMode.Clamp);
        paint.Shader = glow;
        // Opaque white, because the paint's alpha would also thin the gradient.
        Disc(canvas, paint, Color.White, radius);
        // The shader is disposed on return and would override the colour of later shapes, so it
        // must be taken off the paint.
        paint.Shader = null;
    }
}
