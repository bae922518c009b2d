namespace Discount;

/// <summary>A running offer of a hint pack at a reduced price, stored so that the shop can show it until it ends.</summary>
public sealed class HintpackDiscount(ProductId originalProductId, int discountAmount)
{
    public ProductId OriginalProductId { get; set; } = originalProductId;
    public int DiscountAmount { get; set; } = discountAmount;

    public ProductId TargetProductId { get; set; } =
        Config.Shop.StringToProductId($"{originalProductId}_{discountAmount}discount");

    public ShopItem ShopItem { get; set; } = Config.Shop.ShopItemsByProductId[originalProductId][0];
    public DateTime ExpireTime { get; set; } = Clock.Now.AddMinutes(30);

    public bool IsExpired => Clock.Now > ExpireTime;
    public string PackIconPath => ShopIcons.PathOf(OriginalProductId);
    public string TypePackIconPath => ShopIcons.PathOf(ShopItem.ItemType);
}
