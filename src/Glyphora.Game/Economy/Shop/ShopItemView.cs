/*
 * Shows one fixed product as a shop row. The constructor settles the layout from the configured
 * items alone, before any store data is needed. UpdateView later adds the price and the saving
 * badge and switches the row on or off; it can run repeatedly, and ShopSection reads the resulting
 * Active to decide on its heading.
 */
namespace Vantrel.Economy;

/// <summary>The row of one standing offer.</summary>
public sealed class ShopItemView : ShopRow
{
    private readonly Badge discountText;

    /// <summary>A pack of one item leads with its amount; any other offer leads with its name.</summary>
    public ShopItemView(ProductId shopProductId, TextNames name, Color? accent = null)
        : base(accent)
    {
        ShopProductId = shopProductId;
        Icon.Picture = Assets.Picture(ShopIcons.PathOf(shopProductId));
        // The indexer throws for an unlisted product, so each id given to a row needs its items in
        // the configuration.
        var items = Config.Shop.ShopItemsByProductId[shopProductId];
        if (items is [var only])
            this.Add(
                Line(Kit.Heading(Amount(only), 70).Aligned(Align.Start), 36, 90),
                Line(Kit.Note(name, 44).Aligned(Align.Start), -44, 64)
            );
        else
            this.With(new ShopBundleView())
                .Add(
                    Line(Kit.Heading(name, 56).Aligned(Align.Start), 42, 90),
                    Line(FromLeft(4), -44, 64)
                        .Add(items.Where(item => item.ItemType != ShopItemType.NoAds).SelectMany(Chip))
                );
        this.Named(shopProductId.ToString())
            .Add(new Badge("", Palette.Red, 54).Docked(Anchor.TopRight, -30, 14).Hidden().As(out discountText));
    }

    /// <summary>
    /// The starter pack goes once bought, and the removal of ads once the player has no ads; other
    /// products stay on offer.
    /// </summary>
    private bool IsStillOnOffer =>
        ShopProductId switch
        {
            ProductId.starterpack => !PlayerProgress.Get(PPK.BoughtStarterPack, false),
            ProductId.noads => PlayerProgress.HasAds(),
            _ => true,
        };

    /// <param name="basePrice">The unit price that the saving is measured against; 0 for none.</param>
    public void UpdateView(ShopProduct? shopProduct, decimal basePrice)
    {
        // The pattern also fails on a null product or price text, so a row never shows without a
        // price.
        if (shopProduct is not { ProductMetadata.LocalizedPriceString.Length: > 0 } || !IsStillOnOffer)
        {
            Active = false;
            return;
        }
        Active = true;
        ShowPrice(shopProduct.ProductMetadata);
        // Saving divides by the full price, so a base price of 0 must not reach it. If 20 units
        // cost 2.00, the base is 0.10; 50 units at 4.00 instead of 5.00 save 20 percent.
        var saving = basePrice > 0 ? ShopPrices.Saving(shopProduct, basePrice) : 0;
        discountText.Text = ShopPrices.SavingText(saving);
        discountText.Active = saving > 0 && Config.ShowDiscountPercentage > 0;
    }

    private static string Amount(ShopItem item) => $"x {Numbers.Amount(item.Amount)}";

    private static IElement[] Chip(ShopItem item) =>
        [
            new Image(ShopIcons.PathOf(item.ItemType)).Sized(48),
            Kit.Note(Amount(item), 37).Sized(0, 64).Hugging(),
            new Node("Gap").Sized(8),
        ];
}
