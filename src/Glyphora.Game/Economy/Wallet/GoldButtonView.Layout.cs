namespace Vantrel.Economy;

public sealed partial class GoldButtonView
{
    /// <summary>Flying gold passes over every popup that it may come from.</summary>
    public const int FlightLayer = Layers.Overlay - 1;

    private readonly Image coin;
    private readonly Label text;
    private readonly Node flyingCoins;

    public GoldButtonView()
    {
        // The balance shrinks to its room, which keeps a clear gap before the plus for the widest one.
        var button = new KitButton(Palette.Glass, 366, 100, Box.Round).Named("shopButton").With(new ShopButtonView());
        button.Face.Add(
            Kit.Coin(116).Docked(Anchor.Left, -14).As(out coin),
            Kit.Light("", 54).Verbatim().Stretched(108, 6, 102, 6).As(out text),
            new Circle(Palette.Go).Named("plus").Sized(68).Docked(Anchor.Right, -16).Add(Kit.Icon("plus", 40))
        );
        Counter = button.Node;
        this.Sized(Counter.Width, Counter.Height).Add(Counter, new Node().DrawnAt(FlightLayer).As(out flyingCoins));
    }

    /// <summary>What there is to see and to press: the coin, the balance and the way to the shop.</summary>
    public Node Counter { get; }
}
