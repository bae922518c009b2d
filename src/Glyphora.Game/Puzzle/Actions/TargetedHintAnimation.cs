/*
 * Plays a targeted hint on a box as two tween sequences. Being shown scales the target up and then
 * fades the arrow in; Shoot flies the arrow into the target, sets off the stars and fades both
 * images out. The two share one field, so that Shoot can cut the entrance short. The node destroys
 * itself after a shot, so an instance serves for one.
 */
using SkiaSharp;

namespace Vantrel.Gameplay;

/// <summary>The target that a box shows while the targeted hint is armed, and the arrow that opens the box.</summary>
public sealed class TargetedHintAnimation : Component
{
    private const float AnimationStartDuration = 0.7f;
    private const float ArrowTravelDuration = 0.5f;

    private static readonly Picture TargetPicture = Picture.Draw(100, 100, DrawTarget);
    private static readonly Picture ArrowPicture = Picture.Draw(100, 100, DrawArrow);

    private readonly Image targetImage = new(TargetPicture);
    private readonly Image arrowImage = new(ArrowPicture) { Alpha = 0 };
    private readonly Particles arrowParticle = new()
    {
        Colors = [Palette.Gold],
        Speed = (20, 120),
        Size = (10, 20),
    };
    private readonly Particles starParticles = new()
    {
        Shape = Particles.Form.Star,
        Colors = [Palette.Gold, Color.White],
        BurstWhenShown = 14,
        Lifetime = (0.3f, 0.5f),
        Speed = (400, 800),
    };

    private Tween? sequence;

    public TargetedHintAnimation()
    {
        // The arrow is placed by its tip.
        arrowImage.Node.Pivot = Vector2.Zero;
        // Scale 0 keeps the target unseen until OnShown grows it. The stars stay hidden because
        // showing them sets off their burst.
        Node.Scaled(0)
            .Add(targetImage, arrowImage.Add(arrowParticle), starParticles.DrawnAt(BoardLayout.FlightOrder).Hidden());
    }

    /// <param name="callback">Runs when the arrow has hit and faded.</param>
    public void Shoot(Action callback)
    {
        // Completing the entrance leaves the target at full scale and the arrow opaque, even if
        // the shot comes within its 0.95 seconds (0.7 + 0.25).
        sequence?.Kill(complete: true);
        arrowParticle.Rate = 40;
        arrowImage.DrawnAt(BoardLayout.FlightOrder).Node.Position = Node.Size;
        // The callback hangs on the arrow's fade and runs after about 0.7 seconds (0.5 + 0.2),
        // while the target fades on until 1 second, when the node goes.
        sequence = Tween
            .Sequence()
            .Append(arrowImage.SlideTo(Vector2.Zero, ArrowTravelDuration).SetEase(Ease.InFlash))
            .AppendCallback(() => (arrowParticle.Rate, starParticles.Active) = (0, true))
            .Append(targetImage.DOFade(0, 0.5f))
            .Join(arrowImage.DOFade(0, 0.2f).OnComplete(callback))
            .SetTarget(Node)
            .OnComplete(Node.Destroy);
    }

    protected override void OnShown()
    {
        targetImage.Sized(Node.Width * 0.62f);
        arrowImage.Sized(Node.Width * 0.4f).Node.Position = Node.Size * 0.1f;
        sequence = Tween
            .Sequence()
            .Append(Node.ScaleTo(1, AnimationStartDuration).SetEase(Ease.InOutBack))
            .Append(arrowImage.DOFade(1, 0.25f));
    }

    protected override void OnHidden() => starParticles.Active = false;

    private static void DrawTarget(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var ring = 0; ring < 4; ring++)
        {
            paint.Color = ring % 2 == 0 ? Color.White : Palette.Red;
            // Larger discs come first, since each covers the middle of the one before. The radii
            // are 50, 44, 30 and 16; the formula alone would make the first 58, too wide for the
            // picture.
            canvas.DrawCircle(50, 50, ring == 0 ? 50 : 58 - 14 * ring, paint);
        }
    }

    private static void DrawArrow(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = 9,
            Color = Palette.Ink,
        };
        // The tip is at the lower left, as y points down here, which matches the arrow's zero
        // pivot.
        using var head = Shapes.Polygon(new(0, 100), new(12, 62), new(38, 88));
        using var feathers = Shapes.Polygon(
            new(50, 50),
            new(52, 22),
            new(74, 0),
            new(76, 24),
            new(100, 26),
            new(78, 48)
        );
        canvas.DrawLine(16, 84, 70, 30, paint);
        canvas.DrawPath(head, paint);
        paint.Color = Palette.Blue;
        canvas.DrawPath(feathers, paint);
    }
}
