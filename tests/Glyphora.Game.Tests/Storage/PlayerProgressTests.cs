/*
 * Pins down the rules by which PlayerProgress decides about first runs, the lasting user id, gold,
 * purchases, spins, ads and discounts. Its state is static, so each test works inside
 * Installation.Run, sets up conditions through the setters and then asks the questions the game
 * would ask. Limits in time are tested by advancing game.Time exactly to the limit and then beyond
 * it, which shows on which side the limit itself falls.
 */
using Discount;

namespace Glyphora.Game.Tests;

public sealed class PlayerProgressTests
{
    [Fact]
    public void Every_start_is_a_first_run_until_a_language_is_chosen() =>
        Installation.Run(game =>
        {
            PlayerProgress.SetLoginInfo("left over");
            // A first run also clears login data found in the preferences, hence the unregistered
            // user below.
            Assert.True(PlayerProgress.HandleFirstRun());
            Assert.False(PlayerProgress.IsRegisteredUser());
            Assert.Equal(791, PlayerProgress.InstallationVersion);

            var firstRun = Clock.Now;
            // Choosing a language is what ends the first run. Later starts must leave FirstRunDate
            // at the moment taken just before.
            LSh.SetLanguage(Language.EN);
            game.Play(1);
            Assert.False(PlayerProgress.HandleFirstRun());
            Assert.Equal(firstRun, PlayerProgress.FirstRunDate);
        });

    [Fact]
    public void The_lasting_id_is_the_first_user_ever_seen() =>
        Installation.Run(game =>
        {
            // The device id merely fills in until somebody signs in. The first user id then
            // sticks, even if that user was anonymous and a login follows.
            Assert.Equal(App.DeviceId, PlayerProgress.UserId);
            var first = game.Await(Platform.Accounts.SignInAnonymously()).UserId;
            Assert.Equal(first, PlayerProgress.UserId);
            game.LogIn();
            Assert.Equal(first, PlayerProgress.UserId);
        });

    [Fact]
    public void Gold_never_goes_below_zero_and_a_purchase_grants_every_item() =>
        Installation.Run(game =>
        {
            var redraws = 0;
            PlayerProgress.GoldListener += () => redraws++;
            PlayerProgress.SetGold(10);
            // With 10 gold, -11 would give -1 and int.MaxValue would overflow, so both are refused
            // and the amount stays. Taking exactly 10 is allowed and leaves 0. No redraw is
            // counted so far: refused updates do not notify, nor does an update whose last
            // argument is false.
            Assert.False(PlayerProgress.UpdateGold(-11, "", true));
            Assert.False(PlayerProgress.UpdateGold(int.MaxValue, "", true));
            Assert.True(PlayerProgress.UpdateGold(-10, "", false));
            Assert.Equal(0, redraws);

            // Starting from 0 gold, the two purchases together lead to the amounts below, with one
            // redraw for each purchase.
            PlayerProgress.UpdatePurchasedShopItems(Config.Shop.ShopItemsByProductId[ProductId.event_pack]);
            PlayerProgress.UpdatePurchasedShopItems(Config.Shop.ShopItemsByProductId[ProductId.noads]);
            Assert.Equal(5500, game.Preferences.Find("gold"));
            Assert.Equal(25, game.Preferences.Find("powerUp1_amount"));
            Assert.Equal(25, game.Preferences.Find("powerUp2_amount"));
            Assert.False(PlayerProgress.HasAds());
            Assert.Equal(2, redraws);
        });

    [Fact]
    public void The_second_spin_opens_the_window_after_which_all_spins_come_back() =>
        Installation.Run(game =>
        {
            PlayerProgress.IncreaseSpinCount();
            // One spin alone starts no countdown, so even nine days later the count is still 1.
            game.Time.Advance(TimeSpan.FromDays(9));
            Assert.Equal(1, PlayerProgress.GetSpinCount());

            // The first of these is the second spin and opens the window. Nine spins have then
            // been counted in, but the count stops at 6.
            for (var spin = 0; spin < 8; spin++)
                PlayerProgress.IncreaseSpinCount();
            // At exactly three hours the spins are still used up; one second later the count is 0
            // again.
            game.Time.Advance(TimeSpan.FromHours(3));
            Assert.Equal(6, PlayerProgress.GetSpinCount());
            Assert.False(PlayerProgress.IsSpinAvailable());

            game.Time.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal(0, PlayerProgress.GetSpinCount());
        });

    [Fact]
    public void Each_gate_opens_at_its_own_level() =>
        Installation.Run(game =>
        {
            (int Level, Func<bool> IsOpen)[] gates =
            [
                (5, PlayerProgress.ShouldShowBannerAds),
                (10, () => PlayerProgress.IsChallengeUnlocked),
                (11, PlayerProgress.ShouldLoadIntersitialAds),
                (13, PlayerProgress.ShouldShowIntersitialAds),
                (13, PlayerProgress.ShouldShowAskForRating),
                (13, PlayerProgress.CanShowDiscountRandomly),
                (20, () => PlayerProgress.IsMultiplayerUnlocked),
            ];
            // All gates are asked at each level, so one that opens too early or too late shows up.
            // At level 12, for example, the gates of 5, 10 and 11 are open and those of 13 and 20
            // are closed.
            for (var level = 1; level <= 21; level++)
            {
                PlayerProgress.SetLevel(level);
                Assert.Equal(gates.Select(gate => level >= gate.Level), gates.Select(gate => gate.IsOpen()));
            }
        });

    [Fact]
    public void Low_memory_the_spacing_and_a_purchase_hold_ads_back() =>
        Installation.Run(game =>
        {
            static (bool Banner, bool Load, bool Show) Ads() =>
                (
                    PlayerProgress.ShouldShowBannerAds(),
                    PlayerProgress.ShouldLoadIntersitialAds(),
                    PlayerProgress.ShouldShowIntersitialAds()
                );

            // No level is set in this test, yet all three answers are true: in this mode the level
            // gates seen above do not hold ads back.
            CurrentGame.GameMode = GameMode.Challenge;
            Installation.Configure("global", "InterBufferInSeconds=45");
            Assert.Equal((true, true, true), Ads());

            (AS.LowMemory, AS.LowMemoryMarkTime) = (true, Clock.Now);
            PlayerProgress.MarkDate(PPK.InterstialAdShowTime);
            Assert.Equal((false, false, false), Ads());
            // The spacing of 45 seconds is over once exactly 45 have passed, so showing is allowed
            // again. Loading and banners still wait because of low memory.
            game.Time.Advance(TimeSpan.FromSeconds(45));
            Assert.Equal((false, false, true), Ads());
            // An hour later loading is allowed again while LowMemory is still set; banners stay
            // off as long as the flag does.
            game.Time.Advance(TimeSpan.FromHours(1));
            Assert.Equal((false, true, true), Ads());

            // With the flag cleared and the spacing long over, the purchase alone must account for
            // the three refusals.
            AS.LowMemory = false;
            PlayerProgress.Set(PPK.BoughtNoAds, 1);
            Assert.Equal((false, false, false), Ads());
        });

    [Fact]
    public void No_second_discount_is_offered_while_a_stored_one_runs() =>
        Installation.Run(game =>
        {
            // Level 13 opens the gate for discounts, so a refusal below comes from the stored
            // discount or the daily count. The discount still counts as running after exactly 30
            // minutes and has ended a second later.
            PlayerProgress.SetLevel(13);
            PlayerProgress.Set(PPK.CurrentHintPackDiscount, new HintpackDiscount(ProductId.hintpack_50pu2, 75));
            game.Time.Advance(TimeSpan.FromMinutes(30));
            Assert.False(PlayerProgress.CanShowDiscountRandomly());
            game.Time.Advance(TimeSpan.FromSeconds(1));
            Assert.True(PlayerProgress.CanShowDiscountRandomly());

            // Two showings in one day are enough to refuse another, although no discount is
            // running.
            PlayerProgress.SetDaily(PPK.HintPackDiscountShowCountDaily, 2);
            Assert.False(PlayerProgress.CanShowDiscountRandomly());
        });
}
