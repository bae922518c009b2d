namespace Vantrel.Anim;

/// <summary>A sun with rays, which can show how much brilliance it has gathered. It is placed once.</summary>
public sealed class Sun : Component
{
    private readonly Label text;
    private Sequence? animationSequence;

    public Sun() =>
        this.Add(
            new Sunburst(620, Palette.Gold.WithAlpha(0.7f)).Named(Brilliance.SUNRAYS_IMAGE),
            new Circle(Palette.Gold).Sized(300).Add(Kit.Heading(size: 52).Stretched(30).Hidden().As(out text))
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
