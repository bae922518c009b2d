/*
 * Covers the settings read from the server and the fixed tables beside them.
 * RemoteConfig.Initialize fetches a global section, an ad ban entry for the device model and, once
 * a language is set, that language's section; Config then answers from these or from its defaults.
 * Tests of the fetching sign in and fill the fake server themselves, while those that only care
 * how a value is read hand their pairs to Installation.Configure. The last tests check the shop
 * ids, the spinner tables and the weighted pick.
 */
using System.Globalization;
using Extensions;

namespace Glyphora.Game.Tests;

public sealed class ConfigurationTests
{
    [Fact]
    public void The_chosen_language_wins_over_the_global_section_which_wins_over_the_default() =>
        Installation.Run(game =>
        {
            game.Await(Platform.Accounts.SignInAnonymously());
            game.Server.Set("config/global", """{"HintPrice": 7, "TargetedHintPrice": "8", "RatingMultiplier": 9}""");
            game.Server.Set("config/EN", """{"HintPrice": "70", "RatingMultiplier": 9.5, "GameplayHarass": 2}""");
            game.Server.Set($"adBanModel/{Common.CalculateMd5Hash(App.DeviceModel)}", "false");
            Assert.True(game.Await(RemoteConfig.Initialize()));
            // The entry holds false and the flag still ends up true, so the stored value is not
            // taken as the answer.
            Assert.True(AS.AdBanModel);
            Assert.Equal((7, 8, 9, true), Values());

            LSh.SetLanguage(Language.EN);
            game.Play(1);
            // The 9.5 is no whole number, and it gives the default of 30, not the 9 of the global
            // section: a language value that cannot be read still hides the global one. The 2 for
            // GameplayHarass reads as false. TargetedHintPrice is missing from EN and stays at the
            // global 8.
            Assert.Equal((70, 8, 30, false), Values());

            static (int, int, int, bool) Values() =>
                (Config.HintPrice, Config.TargetedHintPrice, Config.RatingMultiplier, Config.GameplayHarass);
        });

    [Fact]
    public void The_global_section_is_fetched_until_it_has_arrived_once() =>
        Installation.Run(game =>
        {
            game.Await(Platform.Accounts.SignInAnonymously());
            game.Preferences.SetString("vireo.user_id_key", "old id");
            game.Database.FailsReads = true;
            Assert.False(game.Await(RemoteConfig.Initialize()));
            // The stored id moves from the dotted key to the one with an underscore even though
            // fetching the configuration failed.
            Assert.Equal("old id", game.Preferences.Find("vireo_user_id_key"));

            game.Database.FailsReads = false;
            // The second round puts 8 on the server, and Initialize still returns true but keeps
            // the 7 that arrived first.
            foreach (var price in new[] { "7", "8" })
            {
                game.Server.Set("config/global/HintPrice", price);
                Assert.True(game.Await(RemoteConfig.Initialize()));
                Assert.Equal(7, Config.HintPrice);
            }
        });

    [Fact]
    public void The_sections_and_the_ad_ban_are_asked_for_together() =>
        Installation.Run(game =>
        {
            game.Await(Platform.Accounts.SignInAnonymously());
            LSh.SetLanguage(Language.EN);
            game.Server.Set("config/global", """{"HintPrice": 7, "TargetedHintPrice": 8}""");
            game.Server.Set("config/EN", """{"HintPrice": 70}""");
            var answers = new TaskCompletionSource();
            game.Database.ReadDelay = answers.Task;

            // Not awaited, because the held reads would keep it from finishing before the test has
            // looked at them.
            var initialized = RemoteConfig.Initialize();
            game.Play(0.2);
            // No read has been answered yet, so all three can be waiting only if none was held
            // back for the result of another.
            Assert.Equal(
                ["config/global", $"adBanModel/{Common.CalculateMd5Hash(App.DeviceModel)}", "config/EN"],
                game.Database.WaitingReads
            );
            answers.SetResult();
            Assert.True(game.Await(initialized));
            Assert.Equal((70, 8), (Config.HintPrice, Config.TargetedHintPrice));
        });

    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("NaN", 10)]
    [InlineData("1e99", 10)]
    public void A_float_is_a_finite_number_with_a_point_also_on_a_device_with_a_decimal_comma(
        string text,
        float read
    ) =>
        Installation.Run(game =>
        {
            // German uses the point to group thousands, so reading "1.5" by the device's culture
            // would give 15. NaN and 1e99, which is too large for a float, fall back to 10.
            CultureInfo.CurrentCulture = new("de-DE");
            Installation.Configure("global", $"RewardedAdWait={text}");
            Assert.Equal(read, Config.RewardedAdWait);
        });

    /// <summary>
    /// Zero is a valid price and stays zero; only the negative price falls back to the defaults of
    /// 100, 200 and 100.
    /// </summary>
    [Theory]
    [InlineData("-5", 100, 200, 100)]
    [InlineData("0", 0, 0, 0)]
    [InlineData("40", 40, 40, 40)]
    public void A_price_below_zero_counts_as_unset_so_that_paying_never_gives_gold(
        string price,
        int hint,
        int targetedHint,
        int ticket
    ) =>
        Installation.Run(_ =>
        {
            Installation.Configure(
                "global",
                $"HintPrice={price}",
                $"TargetedHintPrice={price}",
                $"ChallengeBasePrice={price}"
            );
            Assert.Equal(
                (hint, targetedHint, ticket),
                (Config.HintPrice, Config.TargetedHintPrice, Config.ChallengeBasePrice)
            );
        });

    /// <summary>
    /// One banner key sets both low-memory times, which are 600 and 300 when it is absent. An
    /// explicit 600 turns destroying the banner off, although the default time is also 600.
    /// OfflineTimeInSeconds and HundoTestPercentages are ignored under their own names; the server
    /// has to use OfflineTimeInSeconds1 and NewHundoTestPercentages.
    /// </summary>
    [Theory]
    [InlineData("Unrelated=1", true, 600, 300, 14400, "10|0|10|0|10|10|10|0|0")]
    [InlineData("LowMemoryBannerTimeInSeconds=1", true, 1, 1, 14400, "10|0|10|0|10|10|10|0|0")]
    [InlineData("LowMemoryBannerTimeInSeconds=600", false, 600, 600, 14400, "10|0|10|0|10|10|10|0|0")]
    [InlineData("OfflineTimeInSeconds=60", true, 600, 300, 14400, "10|0|10|0|10|10|10|0|0")]
    [InlineData("OfflineTimeInSeconds1=60", true, 600, 300, 60, "10|0|10|0|10|10|10|0|0")]
    [InlineData("HundoTestPercentages=1|1", true, 600, 300, 14400, "10|0|10|0|10|10|10|0|0")]
    [InlineData("NewHundoTestPercentages=1|1", true, 600, 300, 14400, "1|1")]
    public void Some_settings_go_by_a_key_of_their_own_on_the_server(
        string pair,
        bool destroysBanner,
        int bannerSeconds,
        int interSeconds,
        int offlineSeconds,
        string profileWeights
    ) =>
        Installation.Run(game =>
        {
            Installation.Configure("global", pair);
            Assert.Equal(
                (destroysBanner, bannerSeconds, interSeconds, offlineSeconds, profileWeights),
                (
                    Config.ShouldDestroyBannerOnLowMemory,
                    Config.LowMemoryBannerTimeInSeconds,
                    Config.LowMemoryInterTimeInSeconds,
                    Config.OfflineTimeInSeconds,
                    Config.HundoTestPercentages
                )
            );
        });

    [Fact]
    public void Product_ids_and_store_ids_convert_both_ways()
    {
        Assert.All(
            Enum.GetValues<ProductId>(),
            id => Assert.Equal(id, Config.Shop.StringToProductId(Config.Shop.ProductIdToString(id)))
        );
        Assert.Equal("noads1_25discount", Config.Shop.ProductIdToString(ProductId.noads_25discount));
        // A C# name cannot begin with a digit, so the enum member carries a prefix that the store
        // id lacks.
        Assert.Equal("20pu2_50discount", Config.Shop.ProductIdToString(ProductId.hintpack_20pu2_50discount));
        // Enum.Parse would accept "7", "-7" and the comma list as values, so the conversion has to
        // be stricter than that. Whatever it does not know becomes gold1.
        Assert.All(
            ["", "7", "-7", "NOADS", "gold2,gold3"],
            text => Assert.Equal(ProductId.gold1, Config.Shop.StringToProductId(text))
        );
    }

    [Fact]
    public void The_wheel_tables_pay_what_the_economy_was_balanced_for()
    {
        var tables = new[]
        {
            Config.SpinnerConfig.X,
            Config.SpinnerConfig.Y,
            Config.SpinnerConfig.Z,
            Config.SpinnerConfig.T,
        };
        // Probability times value, summed over the slots, is the average payout of one spin.
        // Changing a slot shifts these averages, and the probabilities of its table must still add
        // up to exactly 1.
        Assert.Equal(
            [99.6875f, 81.25f, 72.5f, 60.9375f],
            tables.Select(table => table.Sum(slot => slot.Probability * slot.Value))
        );
        Assert.All(tables, table => Assert.Equal(1, table.Sum(slot => slot.Probability)));
    }

    [Fact]
    public void A_weighted_pick_follows_the_weights() =>
        Installation.Run(game =>
        {
            int[] weights = [1, 0, 3];
            var picks = Enumerable.Range(0, 4000).Select(_ => weights.RandomElementByWeight(weight => weight)).ToList();
            Assert.DoesNotContain(0, picks);
            // A weight of 1 out of 4 should come up about 1000 times in 4000 picks; the range
            // leaves room for chance.
            Assert.InRange(picks.Count(pick => pick == 1), 900, 1100);
            // When no element has any weight, the pick falls to the first one.
            Assert.Equal(1, weights.RandomElementByWeight(_ => 0));
        });
}
