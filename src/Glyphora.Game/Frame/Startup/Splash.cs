namespace Vantrel.Init;

/// <summary>The landscape behind every screen. Until the first screen opens it also carries the game's name.</summary>
public sealed class Splash : VantrelGameObject
{
    private readonly Node loading;

    public Splash() =>
        this.Stretched()
            .DrawnAt(Layers.Backdrop)
            .Add(
                new Scenery(),
                new Node()
                    .Stretched()
                    .As(out loading)
                    .Add(
                        new Logo().At(0, 580),
                        Kit.Pill(460, 120)
                            .At(Anchor.Bottom, 0, 420)
                            .Add(
                                new Spinner(68).Docked(Anchor.Left, 30),
                                Kit.Light(TextNames.Loading, 50).Stretched(110, 8, 36, 8)
                            )
                    )
            );

    protected override void OnShown() => Run(WaitForFirstScreen());

    private IEnumerator WaitForFirstScreen()
    {
        // The language popup may come first; the loading then goes on behind it.
        while (!GameBootstrap.IsGameLoaded() || Navigation.CurrentScreen is null)
        {
            loading.Active = !Navigation.IsAnyPopupOpen();
            yield return Wait.NextFrame;
        }
        loading.Active = false;
    }
}
