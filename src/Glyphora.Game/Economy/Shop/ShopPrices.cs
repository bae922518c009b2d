namespace Vantrel.Economy;

/// <summary>What an offer saves, and how that is worded.</summary>
public static class ShopPrices
{
    /// <summary>Translators have written the placeholder in Latin, Greek and Cyrillic letters.</summary>
    private static readonly string[] Placeholders = ["xx", "\u03a7\u03a7", "\u0425\u0425", "XX"];

    private static readonly Dictionary<ShopItemType, ProductId> SmallestPacks = new()
    {
        [ShopItemType.Gold] = ProductId.gold1,
        [ShopItemType.HintPowerUp] = ProductId.hintpack_20pu1,
        [ShopItemType.TargetedHintPowerUp] = ProductId.hintpack_20pu2,
    };

    /// <summary>What one unit of a single-item product costs in its smallest pack; 0 with nothing to compare to.</summary>
    public static decimal BasePrice(ShopProduct? product, IReadOnlyDictionary<ProductId, ShopProduct> products) =>
        product?.ShopItems is [var item]
        && SmallestPacks.TryGetValue(item.ItemType, out var id)
        && products.TryGetValue(id, out var smallest)
            ? smallest.ProductMetadata.LocalizedPrice / smallest.ShopItems[0].Amount
            : 0;

    /// <summary>In whole percent, against buying as many units at the base price.</summary>
    public static int Saving(ShopProduct product, decimal basePrice)
    {
        var full = product.ShopItems[0].Amount * basePrice;
        return (int)Math.Round(100 * (full - product.ProductMetadata.LocalizedPrice) / full);
    }

    public static string SavingText(int percent) =>
        Placeholders.Aggregate(
            TextLocalisation.Text(TextNames.ingame170),
            (text, mark) => text.Replace(mark, $"{percent}")
        );
}
