/*
 * Draws a random hint pack, sets its cut by how often the offer has been shown, and fills the
 * inherited popup with it. The base class calls MakeOffer on each showing. Two counters go up
 * there, but only the lifetime one decides the cut; the daily one is just recorded.
 */
using Discount;
using static Vantrel.ProductId;

namespace Vantrel.Economy;

/// <summary>Offers a random pack of hints for half an hour. The more often it has been shown, the deeper the cut.</summary>
public sealed class HintpackDiscountPopupView()
    : DiscountPopupView(TextNames.DiscountTitle, TextNames.DiscountHintsMessage)
{
    private static readonly ProductId[] PossibleProducts =
    [
        hintpack_20pu1,
        hintpack_20pu2,
        hintpack_50pu1,
        hintpack_50pu2,
        hintpack_100pu1,
        hintpack_100pu2,
        hintpack_200pu1,
        hintpack_200pu2,
    ];

    protected override void MakeOffer()
    {
        var shownToday = PlayerProgress.GetDaily(PPK.HintPackDiscountShowCountDaily, 0);
        PlayerProgress.SetDaily(PPK.HintPackDiscountShowCountDaily, shownToday + 1);
        // The count includes this showing, so the 9th still gets 25, the 10th gets 50 and the 20th
        // gets 75.
        var discountAmount = CountShowing(PPK.HintPackDiscountShowCount) switch
        {
            < 10 => 25,
            < 20 => 50,
            _ => 75,
        };

        // The discounted id is built from the name, as in hintpack_20pu1_25discount, so a pack
        // added above needs one for each cut.
        var discount = new HintpackDiscount(PossibleProducts.Random(), discountAmount);
        // Stored only if the store could be asked; otherwise an earlier stored offer stays.
        if (DrawPrices(discount.OriginalProductId, discount.TargetProductId, discountAmount))
            PlayerProgress.Set(PPK.CurrentHintPackDiscount, discount);
        var isPlainHint = discount.ShopItem.ItemType == ShopItemType.HintPowerUp;
        DrawGoods(
            discount.OriginalProductId,
            discount.ShopItem,
            isPlainHint ? TextNames.ingame88 : TextNames.ShopTargetedHints
        );
    }
}
