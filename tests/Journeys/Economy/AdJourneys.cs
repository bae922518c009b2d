/*
 * Checks at which levels and in which states ads appear, and how often a request for a full-screen
 * ad is answered. Each test starts a game on the menu, arranges the level, the purchases or the
 * behaviour of the ad network, and then mostly calls AdsService directly. ShowInterstitial and
 * ShowVideo gather the answers in a list and let time pass, so a missing or repeated answer shows
 * as a wrong list. BrokenAds puts a network that throws in place of the working one.
 */
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Storage;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class AdJourneys
{
    private static AdsService Ads => AdsService.Instance;

    /// <summary>
    /// The rows at 4 and 5 enclose the first level with banners, those at 12 and 13 the first with
    /// interstitials. The others stay at 13, where both would appear, and change one circumstance
    /// each.
    /// </summary>
    [Theory]
    [InlineData(4, "", false, false)]
    [InlineData(5, "", true, false)]
    [InlineData(12, "", true, false)]
    [InlineData(13, "", true, true)]
    [InlineData(13, "no ads", false, false)]
    [InlineData(13, "banned model", true, true)]
    [InlineData(13, "banned model, ban enforced", false, false)]
    [InlineData(13, "low memory", false, false)]
    public void Banners_and_interstitials_are_gated_and_videos_never(
        int level,
        string state,
        bool banner,
        bool interstitial
    ) =>
        OnMenu(
            Options(level),
            game =>
            {
                PlayerProgress.Set(PPK.BoughtNoAds, state == "no ads" ? 1 : 0);
                // True for both rows with a banned model; only the enforced one also changes the
                // configuration, and only there do the ads stay away.
                AS.AdBanModel = state.StartsWith("banned");
                if (state.EndsWith("enforced"))
                    RemoteConfig.UpdateConfig(
                        "global",
                        new Dictionary<string, string> { ["ShowBannerBanned"] = "0", ["ShowInterBanned"] = "0" }
                    );
                if (state == "low memory")
                    game.Stage.WarnOfLowMemory();

                Ads.ShowBannerAd(AdsPlacement.SinglePlayerBanner);
                // Loaded ahead and given a second, so an interstitial that is allowed is ready
                // when asked for.
                Ads.LoadInterstitialAd();
                game.Wait(1);
                Assert.Equal(banner, game.IsShown("BannerStrip"));
                Assert.Equal([interstitial ? AdViewResult.Viewed : AdViewResult.NotDisplayed], ShowInterstitial(game));
                Assert.Equal([AdViewResult.Viewed], ShowVideo(game));
                // A video and an interstitial count 1 each and a banner 0.2: 2.2 at level 13, 1.2
                // at level 5 and 1 at level 4.
                Assert.Equal(1 + (interstitial ? 1 : 0) + (banner ? 0.2f : 0), AdsTracker.AdCount, tolerance: 0.001);
            }
        );

    [Theory]
    [InlineData(AdBehaviour.NoFill)]
    [InlineData(AdBehaviour.FailToShow)]
    public void An_ad_that_does_not_come_is_answered_once(AdBehaviour behaviour) =>
        OnMenu(
            With(behaviour, level: 13),
            game =>
            {
                Ads.LoadInterstitialAd();
                game.Wait(1);
                Assert.Equal([AdViewResult.NotDisplayed], ShowInterstitial(game));
                Assert.Equal([AdViewResult.NotDisplayed], ShowVideo(game));
                // The failed video must also take its waiting indicator away.
                Assert.False(game.IsShown("ProgressIndicator"));
            }
        );

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_network_that_throws_is_answered_once(bool claimsToBeReady) =>
        OnMenu(
            Options(13),
            game =>
            {
                // The working ads are read before the assignment, so BrokenAds wraps them and not
                // itself. The other services stay as they were.
                Platform.Services = Platform.Services with { Ads = new BrokenAds(Platform.Ads, claimsToBeReady) };
                // An exception that got through this call would end the test, so reaching the next
                // line is part of the check.
                Ads.LoadInterstitialAd();
                Assert.Equal([AdViewResult.NotDisplayed], ShowInterstitial(game));
                Assert.Equal([AdViewResult.NotDisplayed], ShowVideo(game));
            }
        );

    [Fact]
    public void A_video_that_loads_during_the_wait_is_shown_to_the_first_who_asked() =>
        OnMenu(
            With(AdBehaviour.NoFill),
            game =>
            {
                // Each answer carries the name of its request, since both ask for the same
                // placement.
                List<string> answers = [];
                Ads.ShowRewardedAd(result => answers.Add($"first {result}"), AdsPlacement.HundoRewarded);
                // Four seconds in, the first request is still waiting, so the second one meets it.
                game.Wait(4);
                Ads.ShowRewardedAd(result => answers.Add($"second {result}"), AdsPlacement.HundoRewarded);
                Assert.True(game.IsShown("ProgressIndicator"));
                // Changes the network under the running game, so that a later attempt to load
                // finds a video.
                Platform.Settings.Ads.Behaviour = AdBehaviour.Fill;
                game.Until("VideoDialog", seconds: 3);
                Assert.False(game.IsShown("ProgressIndicator"));
                game.Wait(15);
                // The second request gets no answer, not even a refusal.
                Assert.Equal(["first Viewed"], answers);
            }
        );

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_banner_that_loads_late_appears_only_if_it_is_still_wanted(bool wanted) =>
        OnMenu(
            With(AdBehaviour.NoFill),
            game =>
            {
                Ads.ShowBannerAd(AdsPlacement.SinglePlayerBanner);
                game.Wait(40);
                if (!wanted)
                    Ads.HideBanners();
                Platform.Settings.Ads.Behaviour = AdBehaviour.Fill;
                // Leaves time for another attempt to load, which comes without a new call to
                // ShowBannerAd.
                game.Wait(30);
                Assert.Equal(wanted, game.IsShown("BannerStrip"));
            }
        );

    [Theory]
    [InlineData(AdBehaviour.NoFill)]
    [InlineData(AdBehaviour.FailToShow)]
    public void Twenty_levels_play_through_without_ads(AdBehaviour behaviour) =>
        OnMenu(
            With(behaviour, level: 1),
            game =>
            {
                // Twenty levels from level 1 pass both thresholds, 5 and 13, so ads are wanted on
                // the way but do not come.
                game.Play(20);
                game.ReachBoard();
                Assert.Equal((21, 0), (LSh.CurrentLevel, AdsTracker.IntersititialCount));
            }
        );

    /// <summary>
    /// The default level 6 lies between the thresholds: banners are allowed, interstitials not yet.
    /// </summary>
    private static PlaytestOptions With(AdBehaviour behaviour, int level = 6) =>
        Options(level) with
        {
            Settings = new() { Ads = new() { Behaviour = behaviour } },
        };

    private static List<AdViewResult> ShowInterstitial(GameDriver game)
    {
        List<AdViewResult> answers = [];
        Ads.ShowIntersitialAd(answers.Add, AdsPlacement.SinglePlayerIntersititial);
        // An interstitial that comes is on screen as soon as it is asked for, and is closed here
        // to get its answer; a refusal needs no tap.
        if (game.IsShown("InterstitialDialog"))
            game.Tap("closeButton");
        game.Wait(1);
        return answers;
    }

    private static List<AdViewResult> ShowVideo(GameDriver game)
    {
        List<AdViewResult> answers = [];
        Ads.ShowRewardedAd(answers.Add, AdsPlacement.HundoRewarded);
        game.Until(() => answers.Count > 0);
        // The toast goes with a refusal only. It is checked at the moment of the answer, before
        // the long wait that would reveal a second one.
        Assert.Equal(answers[0] == AdViewResult.NotDisplayed, game.IsShown("ToastMessageGlobal"));
        game.Wait(15);
        return answers;
    }

    /// <summary>Its full-screen ads throw at every call, but for readiness if they are to claim it.</summary>
    private sealed class BrokenAds(IAds working, bool claimsToBeReady) : IAds
    {
        public IBannerAd Banner => working.Banner;

        public IFullScreenAd Interstitial { get; } = new Thrower(claimsToBeReady);

        public IFullScreenAd Rewarded => Interstitial;

        public void Start(AdsConfiguration configuration, Action<bool, string> started) { }

        public void SetVendorConsent(IReadOnlyDictionary<string, bool> vendors) { }
    }

    private sealed class Thrower(bool claimsToBeReady) : IFullScreenAd
    {
        /// <summary>
        /// These empty accessors accept a handler and drop it, as a Thrower raises no events.
        /// </summary>
        event Action<string, double>? IAd.Ready
        {
            add { }
            remove { }
        }
        event Action<string>? IAd.Failed
        {
            add { }
            remove { }
        }
        event Action<string>? IAd.Clicked
        {
            add { }
            remove { }
        }
        event Action? IFullScreenAd.Shown
        {
            add { }
            remove { }
        }
        event Action? IFullScreenAd.FailedToShow
        {
            add { }
            remove { }
        }
        event Action? IFullScreenAd.Completed
        {
            add { }
            remove { }
        }
        event Action? IFullScreenAd.Dismissed
        {
            add { }
            remove { }
        }
        event Action<int>? IFullScreenAd.StatusChanged
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Gives two places of failure: a claim of readiness leads the caller on to Show, which
        /// throws, while without it the question itself throws.
        /// </summary>
        public bool IsReady => claimsToBeReady ? true : throw new InvalidOperationException("Broken");

        public void Load() => throw new InvalidOperationException("Broken");

        public void Show(string tag) => throw new InvalidOperationException("Broken");
    }
}
