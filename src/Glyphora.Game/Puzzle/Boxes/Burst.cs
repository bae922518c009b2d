/*
 * Draws a ring of two-coloured sparks from a single progress value that a tween moves from 0 to 1.
 * The two factories fix size, count and colours, showing the burst starts the tween, and its end
 * destroys the node.
 */
using SkiaSharp;

namespace Vantrel.Gameplay;

/// <summary>Sparks that fly apart from a box and shrink away, after which it removes itself.</summary>
internal sealed class Burst : Graphic
{
    private readonly int count;
    private readonly float sparkSize;
    private readonly float duration;
    private readonly Color rim;
    private readonly float turn = App.Random.NextSingle() * MathF.Tau;
    private float progress;

    private Burst(float side, int count, float sparkSize, float duration, Color core, Color rim)
    {
        (this.count, this.sparkSize, this.duration, this.rim, Color) = (count, sparkSize, duration, rim, core);
        this.Sized(side);
    }

    /// <summary>Where a hint opens a cell.</summary>
    public static Burst Magic(float cellSize) => new(cellSize * 2.8f, 14, 0.04f, 1.1f, Color.White, Palette.Gold);

    /// <summary>Where a tile turns into gold.</summary>
    public static Burst Reward(float cellSize) =>
        new(cellSize * 2, 6, 0.08f, 0.9f, Palette.Gold, Palette.Gold.Darker(0.22f));

    protected override void OnShown() =>
        Tween.Progress(this, duration, t => Change(ref progress, t)).OnComplete(Node.Destroy);

    protected override void Paint(SKCanvas canvas, float opacity)
    {
        // The fourth power keeps the sparks near full size until late: at half time they still
        // have 94% of their radius, at the end none.
        var radius = Area.Width * sparkSize * (1 - MathF.Pow(progress, 4));
        for (var i = 0; i < count; i++)
        {
            // Subtracting the spark size keeps even sparks inside the area. With a side of 280 and
            // a size of 0.04 they end 128.8 out, and odd ones stop at 68% of that, which gives two
            // rings.
            var reach = Area.Width * (0.5f - sparkSize) * progress * (i % 2 == 0 ? 1 : 0.68f);
            var (sin, cos) = MathF.SinCos(turn + MathF.Tau * i / count);
            var centre = OnPaper(new Vector2(cos, sin) * reach);
            canvas.DrawCircle(centre, radius, Fill(rim.Faded(opacity)));
            canvas.DrawCircle(centre, radius * 0.7f, Fill(Color.WithAlpha(opacity)));
        }
    }
}
