namespace Vantrel.Economy;

/// <summary>Offers the removal of ads at a quarter off, and from the tenth showing on at half price.</summary>
public sealed class NoAdsDiscountPopupView() : DiscountPopupView(TextNames.ShopNoAds, TextNames.DiscountNoAdsMessage)
{
    protected override void MakeOffer()
    {
        PlayerProgress.MarkDate(PPK.NoAdsDiscountDate);
        var (target, discountAmount) =
            CountShowing(PPK.NoAdsDiscountShowCount) < 10
                ? (ProductId.noads_25discount, 25)
                : (ProductId.noads_50discount, 50);
        DrawPrices(ProductId.noads, target, discountAmount);
        DrawGoods(ProductId.noads, Config.Shop.ShopItemsByProductId[target][0], TextNames.ShopGold);
    }
}
