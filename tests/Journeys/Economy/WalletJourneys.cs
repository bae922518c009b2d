/*
 * Plays through what happens to gold when it is spent, refused or earned, in a running game that
 * Shopper opens on the main menu with 99 gold and no free hints. Payments are made by tapping the
 * hint button or by calling WalletBehavior, credits by calling GoldButtonView. The results are
 * read from Purse, the popup in front and the text of the shop button. A payment takes effect at
 * once while a credit is animated and lands later, so the waits between the calls are part of what
 * is tested.
 */
using ABTest;
using Glyphora.Engine;
using Vantrel.Economy;
using Vantrel.Gameplay;
using Vantrel.Look;
using Vantrel.Storage;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class WalletJourneys
{
    private static WalletBehavior Wallet => Scene.Find<WalletBehavior>()!;

    private static GoldButtonView Counter => Scene.Find<GoldButtonView>()!;

    [Theory]
    [InlineData(true, nameof(LuckyWheelPopupView))]
    [InlineData(false, nameof(HundoRewardedPopupView))]
    public void A_hint_that_cannot_be_paid_leads_through_the_shop_to_free_gold(bool hasSpins, string offer) =>
        OnMenu(game =>
        {
            if (!hasSpins)
                UseUpSpins();
            game.ReachBoard();
            game.Tap("hintButton");
            game.Until<ShopView>();
            game.Tap("backButton");

            Assert.True(game.IsShown(offer));
            // With spins left this passes without a look at the offer; without them the popup has
            // to name 25.
            Assert.True(hasSpins || game.Texts(offer).Exists(text => text.Contains("25")));
            Assert.Equal((StartingGold, 0, 0), Purse);
        });

    [Fact]
    public void A_free_unit_goes_before_gold_and_gold_can_be_spent_to_the_last_coin() =>
        OnMenu(game =>
        {
            PlayerProgress.AddPowerUpAmount(PowerUpType.Hint, 1);
            // No power-up is named, so the free hint stays and gold pays: 99 - 9 = 90.
            Assert.True(Wallet.SpendGold(9, PowerUpType.None));
            Assert.Equal((90, 1, 0), Purse);
            Assert.True(Wallet.SpendGold(90, PowerUpType.Hint));
            Assert.Equal((90, 0, 0), Purse);
            // The free hint went in the call before, so the same call now takes gold: 90 - 90 = 0,
            // which still counts as paid and opens no offer.
            Assert.True(Wallet.SpendGold(90, PowerUpType.Hint));
            Assert.Equal(["0"], game.Texts("shopButton"));
            Assert.False(Navigation.IsAnyPopupOpen());
        });

    [Theory]
    [InlineData(TestOptions.J, true, nameof(ShopView))]
    [InlineData(TestOptions.B, true, nameof(NoGoldRemainedPopupView))]
    [InlineData(TestOptions.C, true, nameof(LuckyWheelPopupView))]
    [InlineData(TestOptions.C, false, nameof(HundoRewardedPopupView))]
    [InlineData(TestOptions.D, false, nameof(NoGoldRemainedPopupView))]
    public void A_refused_payment_opens_the_offer_of_the_profile_once(
        TestOptions profile,
        bool hasSpins,
        string offer
    ) =>
        OnMenu(
            Options(profile: profile),
            _ =>
            {
                if (!hasSpins)
                    UseUpSpins();
                // 100 is one more than the purse holds. Two refusals in a row must leave one
                // popup, which is why a single ClosePopup below has to clear the screen.
                Assert.False(Wallet.SpendGold(100, PowerUpType.Hint));
                Assert.False(Wallet.SpendGold(100, PowerUpType.None));

                Assert.Equal(StartingGold, Purse.Gold);
                Assert.Equal(offer, Navigation.CurrentPopup.GetType().Name);
                Navigation.ClosePopup();
                Assert.False(Navigation.IsAnyPopupOpen());
            }
        );

    [Fact]
    public void A_credit_lands_late_or_when_the_next_starts_and_undoes_no_payment() =>
        OnMenu(game =>
        {
            Counter.InsertedGoldAnimation(30);
            game.Wait(1);
            Assert.Equal(["+30"], game.Texts("shopButton"));
            // Starting a second credit pays out the first at once: 99 + 30 = 129, with the 20
            // still on its way.
            Counter.InsertedGoldAnimation(20);
            Assert.Equal(129, Purse.Gold);

            // The payment leaves 129 - 100 = 29. The 20 must be added to that balance when it
            // lands, giving 49; writing back a total worked out when the credit started would give
            // 149 and undo the payment.
            Wallet.SpendGold(100, PowerUpType.None);
            game.Wait(3.4);
            Assert.Equal(29, Purse.Gold);
            game.Wait(0.7);
            Assert.Equal(["49"], game.Texts("shopButton"));
        });

    [Theory]
    [InlineData("nothing")]
    [InlineData("quit")]
    [InlineData("pause")]
    [InlineData("quit under a question")]
    public void Gold_on_its_way_is_paid_exactly_once_whatever_cuts_it_off(string interruption)
    {
        using var folder = new TempFolder();
        OnMenu(
            Options() with
            {
                DataFolder = folder.Path,
            },
            game =>
            {
                if (interruption == "quit under a question")
                    HeaderView.Instance.GrammarQuestion();
                game.Wait(1.1);
                // Three credits overlap: 1 + 20 + 300 = 321, so 99 must become 420 however the
                // flight ends.
                Counter.InsertedGoldAnimation(1);
                foreach (var amount in new[] { 20, 300 })
                {
                    GoldButtonView.ScreenCoin = Scene.Root.Spawn(Kit.Coin(80));
                    Counter.EarnedGold(amount);
                }
                game.Frame();
                Assert.Equal(StartingGold, Purse.Gold);

                if (interruption == "pause")
                {
                    game.Minimise(TimeSpan.FromSeconds(1));
                    Assert.Equal(420, Purse.Gold);
                }
                // Returning ends the game with the coins still in the air, so for these cases the
                // check after the restart is the one that counts.
                if (interruption.StartsWith("quit"))
                    return;
                game.Wait(6);
                Assert.Equal(["420"], game.Texts("shopButton"));
                Assert.Empty(game.Until("flyingCoins").Children);
            }
        );

        // A second game on the same folder reads the saved purse: less than 420 means lost gold,
        // more means a credit paid twice.
        Assert.Equal(420, Play.Game(new() { DataFolder = folder.Path }, _ => Purse.Gold));
    }
}
