namespace Vantrel.Gameplay;

/// <summary>
/// The button of a power-up. It shows the free units or, when they are used up, what the next one costs.
/// </summary>
public sealed class PowerUpButton : BoardButton
{
    private readonly AmountIndicatorView amountIndicator;
    private readonly Box priceTag;
    private readonly Label priceText;

    public PowerUpButton(string spriteName, string icon)
        : base(spriteName, icon) =>
        Node.Add(
            new AmountIndicatorView().As(out amountIndicator),
            Kit.Pill(150, 54, Palette.Night.WithAlpha(0.85f))
                .At(Anchor.Bottom, 0, -12)
                .With(Kit.Across(6))
                .As(out priceTag)
                .Add(Kit.Coin(40), Kit.Light("", 36).Sized(0, 50).Hugging().As(out priceText))
        );

    public void Show(int amount, int price)
    {
        amountIndicator.SetAmount(amount);
        priceText.Text = Numbers.Amount(price);
        priceTag.Active = amount <= 0 && price > 0 && !CurrentGame.IsChallenge;
        // In a challenge no more can be bought.
        Node.Alpha = amount <= 0 && CurrentGame.IsChallenge ? 0.5f : 1;
    }
}
