/*
 * Builds the box from layered nodes and plays two animations on it, a looping rattle and a one-off
 * opening. Both share one tween field, and each call kills the running tween before it starts
 * another, so two never pull at the same nodes. The last state given to Close is remembered and
 * applied again whenever the component is shown.
 */
namespace Vantrel.Gameplay;

/// <summary>
/// The cache box as the player sees it: shut, rattling when it is full, and thrown open when it pays.
/// </summary>
public sealed class Chest : Component
{
    private static readonly Color Wood = Color.Hex(0xb0622c);
    private static readonly Vector2 Shut = new(0, 72);
    private static readonly Vector2 Ajar = new(0, 112);

    private readonly Node body = new("body");
    private readonly Box lid;
    private readonly Node coins;
    private bool isFull;
    private Tween? animation;

    /// <summary>
    /// The order of adding is the drawing order: the coins lie over the lid but behind the front
    /// plank, which hides their lower part. The middle coin comes last and highest, at 44, while
    /// those at 120 to either side sit at 24.
    /// </summary>
    public Chest() =>
        Node.Sized(380, 320)
            .Add(
                body.Add(
                    new Box(Wood.Darker(0.55f), 20).Sized(330, 80).At(0, 10),
                    Plank(380, 130, radius: 58).As(out lid),
                    new Node()
                        .As(out coins)
                        .Add(
                            new[] { -120, 120, -62, 62, 0 }.Select(x =>
                                Kit.Coin(96).At(x, 44 - Math.Abs(x) / 6f).Rotated(x)
                            )
                        ),
                    Plank(360, 170, radius: 28)
                        .At(0, -68)
                        .Add(
                            Band(372, 30).At(Anchor.Top, 0, -8),
                            Band(78, 92).At(Anchor.Top, 0, -26).Add(Kit.Pill(20, 40, Wood.Darker(0.6f)).At(0, 2))
                        )
                )
            );

    /// <summary>
    /// Resets lid, body scale and tilt outright, because a killed tween leaves them wherever it had
    /// got to. While hidden it only sets the pose; OnShown calls it again to start the rattle. One
    /// round is 0.46 s of shaking and 1.6 s of rest.
    /// </summary>
    public void Close(bool full)
    {
        animation?.Kill();
        isFull = coins.Active = full;
        lid.Rotated(0).Node.Position = full ? Ajar : Shut;
        body.Scaled(1).Rotated(0);
        if (!full || !IsShown)
            return;
        animation = Tween
            .Sequence()
            .Append(body.RotateTo(7, 0.1f))
            .Append(body.RotateTo(-7, 0.14f))
            .Append(body.RotateTo(4, 0.12f))
            .Append(body.RotateTo(0, 0.1f))
            .AppendInterval(1.6f)
            .SetLoops(Tween.Forever);
    }

    public void Open()
    {
        animation?.Kill();
        // A rattle cut short may leave the body tilted, and nothing below turns it back.
        body.Rotation = 0;
        coins.Active = true;
        animation = Tween
            .Sequence()
            .Append(lid.SlideTo(new Vector2(-26, 150), 0.4f).SetEase(Ease.OutBack))
            .Join(lid.RotateTo(11, 0.4f))
            .Join(body.PunchScale(new Vector2(0.14f), 0.6f, vibrato: 5))
            .InsertCallback(1.2f, () => coins.Active = false);
    }

    /// <summary>
    /// Leaves isFull as the last Close set it, since Open does not change it.
    /// </summary>
    protected override void OnShown() => Close(isFull);

    protected override void OnHidden() => animation?.Kill();

    private static Box Plank(float width, float height, float radius) =>
        new Box(Wood, radius) { Lip = 14, Gloss = 0.16f }
            .Sized(width, height)
            .Add(Band(44, height + 4).At(-112, 0), Band(44, height + 4).At(112, 0));

    private static Box Band(float width, float height) => new Box(Palette.Gold, 12) { Lip = 7 }.Sized(width, height);
}
