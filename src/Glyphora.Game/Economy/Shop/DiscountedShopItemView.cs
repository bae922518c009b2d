/*
 * Builds the shop row for the hint-pack discount kept in the player's progress. Initialize shows
 * the row only for an unexpired discount whose target product the store sells, fills it in and
 * starts CountDown, which refreshes the timer and deactivates the row at expiry. The shop manager
 * must be ready before Initialize runs with a live discount, because GetProduct throws until then.
 */
using Discount;

namespace Vantrel.Economy;

/// <summary>The row of the running hint-pack discount, which counts down and goes when the offer does.</summary>
public sealed class DiscountedShopItemView : ShopRow
{
    private readonly Label itemName;
    private readonly Label shopItemAmount;
    private readonly Label timerText;
    private readonly Image typeIcon;
    private readonly OldPrice originalPrice;

    public DiscountedShopItemView()
        : base(Palette.Red)
    {
        BuyButton.At(-24, -26);
        this.Add(
            Line(Kit.Heading("", 56).Aligned(Align.Start), 42, 90).As(out itemName),
            Line(FromLeft(8), -44, 64)
                .Add(
                    new Image().Sized(48).As(out typeIcon),
                    Kit.Note("", 40).Sized(0, 64).Hugging().As(out shopItemAmount),
                    new Node("Gap").Sized(24),
                    Kit.Icon("clock", 46, Palette.Red),
                    Kit.Heading("", 42).Colored(Palette.Red.Darker(0.2f)).Sized(0, 64).Hugging().As(out timerText)
                ),
            new OldPrice(42).At(Anchor.Right, -146, 70).As(out originalPrice)
        );
    }

    /// <summary>Shows the stored offer, or hides the row when there is none to buy.</summary>
    public void Initialize()
    {
        // Initialize runs again after a purchase; without this, the earlier countdown would go on
        // writing the timer and could hide the row at the old offer's expiry.
        StopAllRoutines();
        // The stored discount is tested first, so a missing or expired one hides the row without
        // asking the store.
        if (
            PlayerProgress.Get<HintpackDiscount?>(PPK.CurrentHintPackDiscount, null)
                is not { IsExpired: false } discount
            || ShopManager.Instance.GetProduct(discount.TargetProductId) is not { } targetProduct
        )
        {
            Active = false;
            return;
        }

        Active = true;
        ShopProductId = discount.TargetProductId;
        Icon.Picture = Assets.Picture(discount.PackIconPath);
        typeIcon.Picture = Assets.Picture(discount.TypePackIconPath);
        itemName.Text = $"{Numbers.Amount(discount.ShopItem.Amount)}X {TextLocalisation.Text(TextNames.ingame88)}";
        shopItemAmount.Text = Numbers.Amount(discount.ShopItem.Amount);
        ShowPrice(targetProduct.Metadata);
        originalPrice.Show(ShopManager.Instance.GetProduct(discount.OriginalProductId));
        Run(CountDown(discount));
    }

    private IEnumerator CountDown(HintpackDiscount discount)
    {
        // Hours, minutes and seconds.
        var units = TextLocalisation.Text(TextNames.ingame136).Split('-');
        while (!discount.IsExpired)
        {
            var left = discount.ExpireTime - Clock.Now;
            // A unit missing from the split text comes out as null and prints as nothing. With
            // units "h-m-s", 4 minutes and 7 seconds read "04m 07s".
            timerText.Text =
                $"{left.Minutes:00}{units.ElementAtOrDefault(1)} {left.Seconds:00}{units.ElementAtOrDefault(2)}";
            yield return Wait.Seconds(0.2f);
        }
        Active = false;
    }
}
