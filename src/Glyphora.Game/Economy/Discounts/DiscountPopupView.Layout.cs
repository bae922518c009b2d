/*
 * Lays out the popup that the discount offers share, with the title and message given by the
 * derived class. Whatever depends on the offer starts out empty: DrawGoods fills the pictures and
 * the item line, and DrawPrices in the other half fills the ribbon, the old price and the buy
 * button. A derived MakeOffer has to call both, which happens on each showing before the popup
 * appears.
 */
namespace Vantrel.Economy;

public abstract partial class DiscountPopupView
{
    private readonly Image icon;
    private readonly Image typeIcon;
    private readonly Label amountText;
    private readonly Label itemText;
    private readonly Ribbon discountText;
    private readonly OldPrice originalPrice;
    private readonly TextButton buyButton;
    private readonly IconButton closeButton;

    protected DiscountPopupView(TextNames title, TextNames message)
    {
        this.Add(
            Kit.Shade(),
            Kit.Popup(title, 1000, 1420)
                .Add(
                    new Sunburst(720, Palette.Gold.WithAlpha(0.6f)) { DegreesPerSecond = 0 }.At(0, 300),
                    new Image().Sized(430).At(0, 340).As(out icon),
                    new Ribbon("", Palette.Red, 860, 170).At(0, 20).As(out discountText),
                    Kit.Across(16)
                        .Sized(900, 110)
                        .At(0, -140)
                        .Add(
                            new Image().Sized(92).As(out typeIcon),
                            Kit.Heading("", 76).Sized(0, 110).Hugging().As(out amountText),
                            Kit.Heading("", 52).Sized(0, 110).Hugging().As(out itemText)
                        ),
                    Kit.Note(message, 44).Sized(840, 130).At(0, -270),
                    new OldPrice(60).At(0, -405).As(out originalPrice),
                    new TextButton(width: 600, height: 170).At(0, -550).As(out buyButton),
                    Kit.CloseButton().As(out closeButton)
                )
        );
        // DrawPrices puts the store's own price string on this button, not one of the TextNames,
        // so its label is marked verbatim like the one in OldPrice.
        buyButton.Label.Verbatim();
    }

    /// <summary>Draws the offer's picture, and under it an item that it grants.</summary>
    protected void DrawGoods(ProductId product, ShopItem item, TextNames itemName)
    {
        // The large picture goes by product and the small one by item type. The caller chooses the
        // two separately: the offer to remove ads passes the full-price product with an item of
        // the discounted one.
        icon.Picture = Assets.Picture(ShopIcons.PathOf(product));
        typeIcon.Picture = Assets.Picture(ShopIcons.PathOf(item.ItemType));
        amountText.Text = Numbers.Amount(item.Amount);
        itemText.Say(itemName);
    }
}
