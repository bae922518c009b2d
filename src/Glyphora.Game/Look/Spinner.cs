namespace Vantrel.Look;

/// <summary>An arc chasing round a ring, while the game waits for something.</summary>
public sealed class Spinner : Component
{
    public Spinner(float size = 140, Color? color = null)
    {
        var ink = color ?? Palette.Gold;
        var arc = new Circle(ink) { Thickness = size / 7, FillAmount = 0.3f };
        Node.Sized(size)
            .With(new Circle(ink.Faded(0.25f)) { Thickness = size / 7 })
            .Add(arc.Stretched().With(new LoadingCircle(-300)));
    }
}
