using System.Text.RegularExpressions;

namespace Vantrel.Economy;

/// <summary>A product of the store as the shop sees it: its price, and what it grants.</summary>
public sealed partial class ShopProduct
{
    public ShopProduct(ProductId id, ProductMetadata productMetadata)
    {
        (Id, OriginalProductId, ProductMetadata) = (id, id, productMetadata);
        if (DiscountedPack().Match(id.ToString()) is { Success: true, Groups: var parts })
        {
            OriginalProductId = Config.Shop.StringToProductId(parts["pack"].Value);
            DiscountAmount = int.Parse(parts["percent"].Value);
        }
        ShopItems = Config.Shop.ShopItemsByProductId[OriginalProductId];
    }

    public ProductId Id { get; }

    public ProductMetadata ProductMetadata { get; }

    public IReadOnlyList<ShopItem> ShopItems { get; }

    /// <summary>In percent. Only hint packs have one: the cheaper removals of ads are products in their own right.</summary>
    public int DiscountAmount { get; }

    /// <summary>The full-price pack whose items a discounted one grants; otherwise its own id.</summary>
    public ProductId OriginalProductId { get; }

    public bool RemovesAds => ShopItems.Any(item => item.ItemType == ShopItemType.NoAds);

    [GeneratedRegex(@"^(?!noads)(?<pack>.+)_(?<percent>\d+)discount$")]
    private static partial Regex DiscountedPack();
}
