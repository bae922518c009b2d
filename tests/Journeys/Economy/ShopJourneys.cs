/*
 * Checks what purchases grant, what the shop's rows show, and when free gold is offered to a
 * player who leaves the shop without buying. Tests either buy through the screen with game.Buy or
 * hand a purchase directly to ShopManager, as a store would. Shelf stands in for the store: it
 * lists chosen products and notes the gold at the moment a purchase is confirmed, so that the
 * order of granting and confirming can be checked. Purse is compared as gold followed by the two
 * power-up counts.
 */
using ABTest;
using Glyphora.Engine;
using Glyphora.Journeys.Frame;
using Glyphora.Services;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay;
using Vantrel.Storage;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class ShopJourneys
{
    [Fact]
    public void One_time_offers_grant_their_items_and_go_and_a_cancelled_purchase_changes_nothing() =>
        OnMenu(game =>
        {
            game.Tap("shopButton");
            game.Buy("starterpack", confirm: false);
            Assert.Equal((StartingGold, 0, 0), Purse);

            game.Buy("starterpack");
            // The pack adds 2,000 gold to the starting 99 and 10 of each power-up.
            Assert.Equal((2099, 10, 10), Purse);
            Assert.Equal(["2,099"], game.Texts("shopButton"));
            Assert.False(game.IsShown("starterpack"));

            game.Tap("backButton");
            game.Tap("shopButton");
            game.Buy("noads");
            Assert.False(PlayerProgress.HasAds());
            Assert.False(game.IsShown("noads"));
            Assert.DoesNotContain(TextLocalisation.Text(TextNames.ShopNoAdsHeader), game.Texts("ShopView"));

            game.Buy("hintpack_200pu2");
            // The 500 gold on top of 2,099 came with the removal of ads. The hint pack itself
            // changes only the last number, from 10 to 210.
            Assert.Equal((2599, 10, 210), Purse);
        });

    [Fact]
    public void Rows_show_what_the_store_lists_and_what_they_save() =>
        OnMenu(game =>
        {
            // Replaces the store's list with four products, and the shop must then show four rows
            // and no others.
            ShopManager.Instance.OnInitialized(
                new Shelf(("gold1", 1.99m), ("gold3", 7.99m), ("bundle1", 5), ("50pu1", 3))
            );
            game.Tap("shopButton");

            // The saving agrees with the rate of gold1: at 1.99 for 500 gold, 2,700 would cost
            // about 10.75, and 7.99 is roughly 26% less.
            Assert.Equal(["$7.99", "x 2,700", "Gold", "Save 26%"], game.Texts("gold3"));
            Assert.Equal(["$5", "Day trip bundle", "x 2,750", "x 5", "x 5"], game.Texts("bundle1"));
            Assert.Equal(["$3", "x 50", "Hints"], game.Texts("hintpack_50pu1"));
            Assert.Equal(4, Scene.FindAll<ShopRow>().Count);
        });

    /// <summary>
    /// The profile and the remaining spins decide between the wheel, a rewarded video and no offer.
    /// In the last case a purchase cancels the offer that the same player would otherwise get.
    /// </summary>
    [Theory]
    [InlineData(TestOptions.G, true, false, typeof(LuckyWheelPopupView))]
    [InlineData(TestOptions.G, false, false, typeof(HundoRewardedPopupView))]
    [InlineData(TestOptions.H, false, false, typeof(MainMenuView))]
    [InlineData(TestOptions.G, true, true, typeof(MainMenuView))]
    public void Leaving_the_shop_empty_handed_after_a_refused_payment_offers_free_gold_once(
        TestOptions profile,
        bool hasSpins,
        bool buys,
        Type offer
    )
    {
        var expected = offer.Name;
        OnMenu(
            Options(profile: profile),
            game =>
            {
                if (!hasSpins)
                    UseUpSpins();
                // 100 is one more than the starting gold, so the payment is refused and the player
                // ends up in the shop.
                Scene.Find<WalletBehavior>()!.SpendGold(100, PowerUpType.Hint);
                if (buys)
                    game.Buy("gold1");
                game.Tap("backButton");
                Assert.Equal(expected, Navigation.CurrentScreen!.GetType().Name);

                Navigation.CloseAllPopups();
                // The second visit has no refused payment before it, so leaving must not bring the
                // offer back.
                game.Tap("shopButton");
                game.Tap("backButton");
                Assert.False(Navigation.IsAnyPopupOpen());
            }
        );
    }

    [Fact]
    public void A_shop_that_the_game_closes_forgets_the_refused_payment() =>
        OnMenu(game =>
        {
            Scene.Find<WalletBehavior>()!.SpendGold(100, PowerUpType.Hint);
            // The shop is closed by the game and not by the back button, so no offer is made here.
            // The next, ordinary visit must not make up for it.
            Navigation.CloseAllPopups();
            game.Run("tap shopButton\ntap backButton");
            Assert.False(Navigation.IsAnyPopupOpen());
        });

    /// <summary>
    /// From 99 gold, two purchases of gold1 add 500 each and give 1099. The removal of ads pays its
    /// 500 only once, although both purchases are completed, announced and logged.
    /// </summary>
    [Theory]
    [InlineData("20pu2_75discount", 1, 99, 20)]
    [InlineData("noads1", 2, 599, 0)]
    [InlineData("gold1", 2, 1099, 0)]
    public void A_purchase_is_complete_once_granted_and_logged_five_times(
        string id,
        int times,
        int gold,
        int targeted
    ) =>
        OnMenu(game =>
        {
            Recorder.Install();
            var announced = 0;
            // Subscribed before the first purchase, since the number of announcements must equal
            // the number of purchases.
            ShopManager.Instance.OnPurchaseCompleted += _ => announced++;

            for (var i = 0; i < times; i++)
                Assert.Equal(PurchaseProcessingResult.Complete, ShopManager.Instance.ProcessPurchase(PurchaseOf(id)));
            // The five log entries of a purchase are spread over time, so the game runs on before
            // they are counted.
            game.Wait(55);

            Assert.Equal((gold, 0, targeted), Purse);
            Assert.Equal(times, announced);
            var logs = Recorder.Current.Events.Where(sent => sent.Name == "successfulInAppPurchase");
            // Grouped by log id, each purchase forms a group of its own with five entries: two
            // purchases give 5 and 5, not a single group of 10.
            Assert.Equal(
                Enumerable.Repeat(5, times),
                logs.CountBy(sent => sent.Data["logId"]!).Select(log => log.Value)
            );
        });

    /// <summary>
    /// gold2 is listed and can be granted. gold3 is missing from the shelf, and mystery is on it
    /// but grants nothing, so both must end in one error that names them.
    /// </summary>
    [Theory]
    [InlineData("gold2", 1600, 0)]
    [InlineData("gold3", 0, 1)]
    [InlineData("mystery", 0, 1)]
    public void An_early_purchase_is_confirmed_only_after_it_could_be_granted(string id, int gold, int reports) =>
        OnMenu(game =>
        {
            // A fresh manager has no products until OnInitialized is called, so a purchase that
            // arrives now can only be kept as pending.
            var manager = Scene.Root.Spawn(new ShopManager());
            var shelf = new Shelf(("gold1", 1), ("gold2", 2), ("mystery", 3));
            Assert.Empty(manager.GetProducts());
            Assert.Equal(PurchaseProcessingResult.Pending, manager.ProcessPurchase(PurchaseOf(id)));
            game.Wait(1);
            Assert.Equal(StartingGold, Purse.Gold);

            manager.OnInitialized(shelf);
            game.Wait(2);

            Assert.Equal(StartingGold + gold, Purse.Gold);
            // The shelf notes the gold when the confirmation arrives. Seeing 1,699 there, and not
            // 99, proves that the gold was granted first, and the single entry that it was
            // confirmed once. A purchase that was not granted is never confirmed.
            Assert.Equal(gold > 0 ? [Purse.Gold] : [], shelf.GoldWhenConfirmed);
            Assert.Equal(reports, game.Errors.Count(error => error.Contains(id)));
        });

    private static Purchase PurchaseOf(string id) => new(Shelf.Product((id, 1)), "receipt");

    private sealed class Shelf(params (string Id, decimal Price)[] prices) : IStoreController
    {
        public IReadOnlyList<StoreProduct> Products { get; } = [.. prices.Select(Product)];

        public List<int> GoldWhenConfirmed { get; } = [];

        /// <summary>
        /// The price text is built with the invariant culture, so 7.99 reads "$7.99" on machines
        /// that write decimals with a comma too.
        /// </summary>
        public static StoreProduct Product((string Id, decimal Price) offer) =>
            new(
                offer.Id,
                ProductKind.Consumable,
                new(FormattableString.Invariant($"${offer.Price}"), offer.Price, "USD")
            );

        /// <summary>
        /// Does nothing, because the tests that use a shelf deliver purchases through
        /// ProcessPurchase themselves.
        /// </summary>
        public void InitiatePurchase(string productId) { }

        public void ConfirmPendingPurchase(Purchase purchase) => GoldWhenConfirmed.Add(Purse.Gold);
    }
}
