namespace Vantrel.Navigation;

/// <summary>Shows that the game is busy, and keeps the player's clicks away until it is done.</summary>
public sealed class ProgressIndicator : Component
{
    public ProgressIndicator() =>
        this.DrawnAt(Layers.Overlay)
            .Add(
                Kit.Shade().Colored(Palette.Shade.Faded(0.5f)),
                Kit.Panel(260, 260).Add(new Spinner(150, Palette.Blue))
            );
}
