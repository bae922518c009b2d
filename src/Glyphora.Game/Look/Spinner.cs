namespace Vantrel.Look;

/// <summary>An arc chasing round a ring, while the game waits for something.</summary>
public sealed class Spinner : Component
{
    private readonly Circle arc;

    public Spinner(float size = 140, Color? color = null)
    {
        var ink = color ?? Palette.Gold;
        arc = new Circle(ink) { Thickness = size / 7, FillAmount = 0.3f };
        Node.Sized(size).With(new Circle(ink.Faded(0.25f)) { Thickness = size / 7 }).Add(arc.Stretched());
    }

    protected override void OnFrame() => arc.Node.Rotation = (arc.Node.Rotation - 300 * Clock.DeltaTime) % 360;
}
