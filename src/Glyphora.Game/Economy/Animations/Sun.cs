namespace Vantrel.Anim;

/// <summary>
/// The menu's sun: a pale disc the size of the one painted in the landscape, with faint rays that stand still. It can
/// show how much brilliance it has gathered, and it is placed once.
/// </summary>
public sealed class Sun : Component
{
    /// <summary>The disc of the landscape's sun, which this one lies over.</summary>
    public const float Diameter = 344;

    public static readonly Color Light = Color.Hex(0xfff6d8);

    private readonly Label text;
    private Sequence? animationSequence;

    public Sun() =>
        this.Add(
            new Sunburst(760, Light.WithAlpha(0.2f)) { DegreesPerSecond = 0 }.Named(Brilliance.SUNRAYS_IMAGE),
            new Circle(Light)
                .Sized(Diameter)
                .Add(Kit.Heading(size: 52).Colored(Palette.Orange).Stretched(30).Hidden().As(out text))
        );

    public void SetPosition(Vector2 position)
    {
        if (animationSequence is not null)
            throw new InvalidOperationException("Initial position is already set");
        animationSequence = Tween.Sequence();
        Node.WorldPosition = position;
    }

    public void AddDestroyItself(Node obj, float time) =>
        animationSequence?.OnComplete(() => Tween.Sequence().InsertCallback(time, obj.Destroy));

    public void SetBrilliance(int n) => (text.Text, text.Active) = ($"Brilliance\n{n}", true);
}
