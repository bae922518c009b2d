/*
 * Plays the lucky wheel from the video that pays for a spin to the prize, including interrupted
 * spins, doubled prizes, used-up spins and videos that do not appear. OnWheel starts a game with
 * the wheel open, StartSpin gets through the video, and Spin waits for the payment and returns the
 * number under the pointer. The tests compare that number with the change in gold and with the
 * stored spin count. Spin recognises the payment by a change in gold, so nothing else may pay or
 * spend gold while it waits.
 */
using ABTest;
using Glyphora.Engine;
using Glyphora.Journeys.Frame;
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay;
using Vantrel.Storage;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class LuckyWheelJourneys
{
    /// <summary>The number nearest to the pointer, as a player would read it.</summary>
    private static int UnderPointer
    {
        get
        {
            var wheel = Scene.Find<PrizeWheel>()!.Node;
            // The pointer sits above the wheel's centre, so the label highest in the world is the
            // one it points to. The check on X allows 1 unit of difference, which fails if the
            // wheel has stopped between two slices or is still turning.
            var top = wheel.GetAllInChildren<Label>().MaxBy(label => label.Node.WorldPosition.Y)!;
            Assert.Equal(wheel.Child("pointer")!.WorldPosition.X, top.Node.WorldPosition.X, tolerance: 1);
            return int.Parse(top.Text);
        }
    }

    [Fact]
    public void A_video_left_early_changes_nothing_and_a_full_one_pays_the_slice_under_the_pointer() =>
        OnWheel(game =>
        {
            game.Tap("spinButton");
            game.Until("VideoDialog");
            game.Tap("closeButton");
            // Waits long enough for a spin to have paid, so that the unchanged gold and the count
            // of 0 mean that none took place.
            game.Wait(7);
            Assert.Equal((StartingGold, 0), (Purse.Gold, PlayerProgress.GetSpinCount()));

            // Spins until as many different numbers have been won as the wheel has slices, so each
            // slice gets its turn. This relies on the slices having different amounts.
            HashSet<int> prizes = [];
            for (var spins = 0; prizes.Count < PrizeWheel.RewardCount; spins++)
            {
                // Ends the test with a failure if 100 rounds do not bring up each prize, instead
                // of looping on.
                Assert.InRange(spins, 0, 100);
                var before = Purse.Gold;
                prizes.Add(Spin(game));
                game.Wait(4);
                // Read again after the wait, so the number that was paid must still be under the
                // pointer and must not have been paid a second time.
                Assert.Equal((before + UnderPointer, 1), (Purse.Gold, PlayerProgress.GetSpinCount()));
                Assert.Contains(Numbers.Amount(Purse.Gold), game.Texts("shopButton"));
                // Sets the count back so that the daily limit does not end the loop, and so that
                // each round expects a count of exactly 1.
                game.Preferences.SetInt("spin_count", 0);
            }
        });

    [Fact]
    public void The_pointer_clicks_once_for_every_slice_that_passes() =>
        OnWheel(game =>
        {
            var heard = Board.Listen(game);
            var wheel = game.Until<PrizeWheel>();
            // The slice and the listener must both be in place before the spin, or clicks would be
            // missed and the sum below would not work out.
            var start = wheel.SliceUnderPointer;
            Spin(game);
            var clicks = heard.Count(sound => sound == AudioId.Spinner);
            Assert.InRange(clicks, 28, 44);
            // Each click moves the index back by one, and it wraps at the number of slices. On a
            // wheel of 8, starting at 3 and hearing 30 clicks ends at 5, and (5 + 30) % 8 is 3
            // again.
            Assert.Equal(start, (wheel.SliceUnderPointer + clicks) % PrizeWheel.RewardCount);
        });

    [Theory]
    [InlineData("close the popup")]
    [InlineData("close the game")]
    public void A_spin_that_is_cut_off_pays_the_same_prize_once(string interruption)
    {
        // With one seed, both games draw the same slice.
        var prize = Play.Game(Options(), game => Spin(Open(game)));
        using var data = new TempFolder();
        // Both games below use the same data folder, so the second finds what the first has saved.
        var options = Options() with { DataFolder = data.Path };
        Play.Game(
            options,
            game =>
            {
                StartSpin(Open(game));
                // The video is over and the wheel is turning, but the prize has not been paid. The
                // interruption has to fall into this gap.
                game.Wait(2);
                Assert.Equal(StartingGold, Purse.Gold);
                // Returning ends this game in the middle of the spin, which leaves the payment to
                // the next start.
                if (interruption == "close the game")
                    return;
                game.Tap("closeButton");
                game.Wait(0.5);
                // Closing the popup pays at once, without the rest of the spin.
                Assert.Contains($"{StartingGold + prize}", game.Texts("shopButton"));
                Open(game).Wait(8);
                // Starts another request after the payment but does not wait for its video, so it
                // must neither pay nor count by the time the totals are checked.
                game.Tap("spinButton");
            }
        );
        // Without Prepare the player is taken as the first game left them. One prize and a count
        // of 1 are expected whether the prize was paid before closing or on this start.
        OnMenu(
            options with
            {
                Prepare = null,
            },
            _ => Assert.Equal((StartingGold + prize, 1), (Purse.Gold, PlayerProgress.GetSpinCount()))
        );
    }

    [Fact]
    public void The_double_window_shows_and_pays_twice_the_gold_for_one_prize() =>
        OnMenu(game =>
        {
            SinglePlayerBroker.LuckyWheel2XTime = Clock.Now.AddMinutes(15);
            // The window was opened behind the menu's back, so the screen is refreshed to pick it
            // up. The timer may already have dropped from 15 to 14 minutes when it is read.
            Navigation.UpdateCurrentScreen();
            Assert.Matches("^1[45]:", game.Texts("luckyTimer")[^1]);
            // Sorted, as is the list read from the wheel, because the order of the slices does not
            // matter here.
            var amounts = LuckyWheelPopupView.Rewards.Select(reward => reward.Value).Order().ToList();
            Assert.Equal(amounts.Select(gold => 2 * gold), Open(game).Texts("PrizeWheel").Select(int.Parse).Order());

            // Spin reads the wheel as soon as the gold arrives, while it still shows doubled
            // numbers. Four seconds later the plain amounts are back, so the two results can be
            // added up as they stand.
            var doubled = Spin(game);
            game.Wait(4);
            Assert.Equal(amounts, game.Texts("PrizeWheel").Select(int.Parse).Order());
            Assert.Empty(game.Texts("luckyTimer"));
            var plain = Spin(game);
            Assert.Equal(StartingGold + doubled + plain, Purse.Gold);
        });

    [Fact]
    public void After_the_last_spin_videos_pay_gold_as_often_as_they_are_watched() =>
        OnWheel(game =>
        {
            // One spin counts as used, so the loop from 1 makes the remaining ones. With a limit
            // of 5 it would spin four times.
            game.Preferences.SetInt("spin_count", 1);
            for (var spin = 1; spin < Config.SpinnerConfig.MaxDailySpinCount; spin++)
                Spin(game);
            Assert.False(game.CanTap("spinButton"));
            Assert.Contains("+ 25 gold", game.Texts("HundoRewardedPopupView"));
            Assert.False(game.IsShown("LuckyWheelPopupView"));

            var before = Purse.Gold;
            // The middle video is left early and pays nothing, so two payments of 25 make the 50
            // expected below.
            foreach (var toTheEnd in new[] { true, false, true })
            {
                game.Tap("videoButton");
                if (!toTheEnd)
                    game.Tap("closeButton");
                game.UntilGone("VideoDialog");
                game.Wait(0.2);
            }
            Assert.Equal(before + 50, Purse.Gold);

            game.Tap("closeButton");
            game.Tap("shopButton");
            game.Until("ShopView");
        });

    [Fact]
    public void Spins_come_back_while_the_wheel_counts_down() =>
        OnMenu(
            Options(profile: TestOptions.B),
            game =>
            {
                UseUpSpins();
                // 3725 seconds are 1 hour, 2 minutes and 5 seconds. The pattern leaves the last
                // digit open because time passes while the wheel opens.
                PlayerProgress.Set(PPK.SpinRenewalTime, Clock.Now.AddSeconds(3725));
                Assert.Matches(@"^01:02:0\d$", Open(game).Texts("timerText")[0]);
                Assert.False(game.CanTap("spinButton"));
                // 3730 seconds go past the renewal time, and the wait gives the countdown over a
                // second to notice with the popup still open.
                game.Minimise(TimeSpan.FromSeconds(3730));
                game.Wait(1.1);
                Assert.Equal((true, false), (game.CanTap("spinButton"), game.IsShown("SpinRenewalTimer")));
            }
        );

    [Fact]
    public void Requests_that_find_no_video_are_counted_until_one_does() =>
        OnWheel(game =>
        {
            // Must be installed before the first request, since the events of all three requests
            // are compared.
            Recorder.Install();
            foreach (var behaviour in new[] { AdBehaviour.FailToShow, AdBehaviour.FailToShow, AdBehaviour.Fill })
            {
                Platform.Settings.Ads.Behaviour = behaviour;
                game.Tap("spinButton");
                // Long enough for the filled request to play its video and pay its spin before the
                // count is read.
                game.Wait(12);
            }
            var attempts = Recorder.Current.Events.Where(sent => sent.Name == "rewardedFail").Select(sent => sent.Data);
            Assert.Equal(
                ["1 False", "2 False", "3 True"],
                attempts.Select(data => $"{data["attemptNumber"]} {data["isBanned"]}")
            );
            // The three requests share one attempt id while their number rises, so they count as a
            // single attempt.
            Assert.Single(attempts.DistinctBy(data => data["attemptId"]));
            // The two requests without a video have not used up a spin.
            Assert.Equal(1, PlayerProgress.GetSpinCount());
        });

    /// <summary>
    /// With spins left the wheel is offered. Once they are used up, one profile offers a video for
    /// 25 gold and the other shows the wheel as disabled, with the shop as the way on.
    /// </summary>
    [Theory]
    [InlineData(TestOptions.G, true, "spinTheWheelOffer", "spinButton", "LuckyWheelPopupView", 0)]
    [InlineData(TestOptions.G, false, "rewardedVideoOffer", "rewardedVideoButton", "MainMenuView", 25)]
    [InlineData(TestOptions.B, false, "spinTheWheelOfferDisabled", "shopButton", "ShopView", 0)]
    public void A_player_out_of_gold_gets_the_one_offer_that_is_open(
        TestOptions profile,
        bool hasSpins,
        string offer,
        string button,
        string leadsTo,
        int gold
    ) =>
        OnMenu(
            Options(profile: profile),
            game =>
            {
                if (!hasSpins)
                    UseUpSpins();
                Navigation.ToScreen<NoGoldRemainedPopupView>();
                string[] offers = ["spinTheWheelOffer", "rewardedVideoOffer", "spinTheWheelOfferDisabled"];
                // Single fails if none or more than one of the three offers is shown, and returns
                // the one that is, so a single line checks both the number and the choice.
                Assert.Equal(offer, Assert.Single(offers, game.IsShown));
                game.Tap(button);
                game.UntilGone("NoGoldRemainedPopupView");
                Assert.Equal((leadsTo, StartingGold + gold), (Navigation.CurrentScreen!.GetType().Name, Purse.Gold));
            }
        );

    [Fact]
    public void The_full_screen_wheel_takes_the_board_s_banner_away_until_it_closes() =>
        OnMenu(game =>
        {
            game.ReachBoard();
            game.Until("BannerStrip");
            Navigation.ToScreen<LuckyWheelPopupView>();
            game.Until("spinButton");
            Assert.False(game.IsShown("BannerStrip"));

            game.Tap("closeButton");
            game.UntilGone("LuckyWheelPopupView");
            game.Until("BannerStrip");
        });

    private static void OnWheel(Action<GameDriver> journey) => OnMenu(game => journey(Open(game)));

    /// <summary>
    /// Expects the menu's wheel button to be within reach. It returns the game so that a call can
    /// be chained onto it.
    /// </summary>
    private static GameDriver Open(GameDriver game)
    {
        game.Tap("luckyWheelButton");
        game.Wait(1);
        return game;
    }

    /// <summary>
    /// Returns when the video has closed by itself, with the wheel's turn still ahead.
    /// </summary>
    private static void StartSpin(GameDriver game)
    {
        game.Tap("spinButton");
        game.Until("VideoDialog");
        game.UntilGone("VideoDialog");
    }

    private static int Spin(GameDriver game)
    {
        var before = Purse.Gold;
        StartSpin(game);
        game.Until(() => Purse.Gold != before);
        return UnderPointer;
    }
}
