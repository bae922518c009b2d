/*
 * Plays through the time-limited offers for hint packs and for removing ads, in a running game
 * that OnMenu hands to each test. Offers are opened through Navigation, purchases go through
 * game.Buy, and results are read back from stored progress, the gold balance and the texts on
 * screen. Time matters here: the game is minimised to move its clock up to and past an offer's
 * expiry.
 */
using Discount;
using Glyphora.Engine;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Navigation;
using Vantrel.Storage;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class DiscountJourneys
{
    [Fact]
    public void Discounts_deepen_with_the_number_of_showings() =>
        OnMenu(game =>
        {
            // Each pair is a percentage and the number of showings that carried it. For hints, 9 +
            // 10 + 2 makes the 21 showings: 25% for the first nine, 50% for the next ten and 75%
            // for the last two. The offer without ads stops at 50%, so its second tier takes the
            // remaining 12.
            Assert.Equal([(25, 9), (50, 10), (75, 2)], Offers<HintpackDiscountPopupView>());
            Assert.Equal([(25, 9), (50, 12)], Offers<NoAdsDiscountPopupView>());
            // Both offers have been shown 21 times by now, so 21 rather than 42 means that
            // showings of the other offer do not add to this daily count.
            Assert.Equal(21, PlayerProgress.GetDaily(PPK.HintPackDiscountShowCountDaily, 0));
            Assert.False(PlayerProgress.CanShowNoadsDiscountRandomly());

            List<(int Percent, int Showings)> Offers<T>()
                where T : PopupView
            {
                List<int> offers = [];
                for (var showing = 0; showing < 21; showing++)
                {
                    Navigation.ToScreen<T>();
                    // Keeps the digits of the text alone, so a text such as "-25%" would be read
                    // as 25.
                    offers.Add(int.Parse(game.Texts("discountText")[0].Where(char.IsDigit).ToArray()));
                    Navigation.ClosePopup();
                }
                // CountBy merges equal percentages wherever they occur, so the result holds one
                // entry for each tier with its total.
                return [.. offers.CountBy(percent => percent).Select(tier => (tier.Key, tier.Value))];
            }
        });

    [Fact]
    public void A_hint_offer_stays_in_the_shop_for_half_an_hour_also_once_bought() =>
        OnMenu(game =>
        {
            const string Row = nameof(DiscountedShopItemView);
            Navigation.ToScreen<HintpackDiscountPopupView>();
            // Has to be read after the popup has been opened: the null-forgiving operator relies
            // on a stored discount, which supplies the product, the item and the expiry used
            // below.
            var offer = PlayerProgress.Get<HintpackDiscount?>(PPK.CurrentHintPackDiscount, null)!;
            var price = ShopManager.Instance.GetProduct(offer.TargetProductId)!.Metadata.LocalizedPriceString;
            // The cancelled purchase comes first and must leave the popup open, because the next
            // line buys from the same popup. Once confirmed, the purchase closes it.
            game.Buy(nameof(HintpackDiscountPopupView), confirm: false);
            game.Buy(nameof(HintpackDiscountPopupView));
            Assert.False(Navigation.IsAnyPopupOpen());

            game.Tap("shopButton");
            Assert.Contains(price, game.Texts(Row));
            game.Buy(Row);
            // Two confirmed purchases, one in the popup and one in the shop row, give twice the
            // amount. The cancelled one adds nothing.
            Assert.Equal(2 * offer.ShopItem.Amount, PlayerProgress.TotalPowerUpAmount());

            // Jumps to 66 seconds before expiry. Half a second later about 65.5 seconds are left,
            // which the timer shows as 01m 05s.
            game.Minimise(offer.ExpireTime - Clock.Now - TimeSpan.FromSeconds(66));
            game.Wait(0.5);
            Assert.Equal(["01m 05s"], game.Texts("timerText"));
            // Another 66 seconds overshoot the expiry by about half a second, so the row has to
            // go.
            game.Minimise(TimeSpan.FromSeconds(66));
            game.Wait(0.5);
            Assert.False(game.IsShown(Row));
        });

    [Theory]
    [InlineData(nameof(NoAdsDiscountPopupView))]
    [InlineData("noads")]
    public void Removing_ads_takes_the_banner_off_the_board(string offer) =>
        OnMenu(game =>
        {
            // The banner must be seen on the board before the purchase, otherwise its absence at
            // the end would prove nothing.
            game.ReachBoard();
            game.Until("BannerStrip");
            if (offer == "noads")
                game.Tap("shopButton");
            else
                Navigation.ToScreen<NoAdsDiscountPopupView>();

            // The string from the test data serves twice: it chose the way to the offer above, and
            // here it names the element to buy from.
            game.Buy(offer);
            Navigation.CloseAllPopups();
            game.Wait(5);

            // Either way of removing the ads also pays 500 gold.
            Assert.Equal(StartingGold + 500, Purse.Gold);
            Assert.False(game.IsShown("BannerStrip"));
        });
}
