/*
 * Checks that loading stops until the player has answered the consent question, and that the
 * answer decides which ad vendors, analytics and attribution stay on. AskedVendorByVendor swaps
 * two platform services before the game starts: ScriptedConsent, which answers when the test tells
 * it to, and WatchedAds, which notes the vendors it is told about. The test then compares those
 * notes and the state of analytics and the recorder with the expected values.
 */
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Init;

namespace Glyphora.Journeys.Frame;

public sealed class ConsentTests
{
    [Theory]
    [InlineData("", "", false, false)]
    [InlineData("c:admost unknown c:googleana-4TXnJigR", "ADMOST", true, false)]
    [InlineData("fyber facebook singularl-EVfqt4nB", "FACEBOOK FYBER", false, true)]
    public void Loading_waits_for_the_answer_and_only_what_was_agreed_to_stays_on(
        string answer,
        string vendors,
        bool analytics,
        bool attribution
    ) =>
        Play.Game(
            AskedVendorByVendor(required: true),
            game =>
            {
                game.Wait(20);
                Assert.False(GameBootstrap.IsGameLoaded());
                // Null means that no vendor consent has been passed on yet; an answer that agrees
                // to nothing gives an empty list instead, as in the first case.
                Assert.Null(Ads.Agreed);

                ((ScriptedConsent)Platform.ConsentPlatform).Answer(
                    answer.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                );
                game.Until(GameBootstrap.IsGameLoaded);

                // The order is not that of the answer: "fyber facebook" comes out as "FACEBOOK
                // FYBER". An id that is not known, as in the second case, adds no vendor.
                Assert.Equal(vendors, string.Join(' ', Ads.Agreed!));
                Assert.Equal(analytics, Platform.Analytics.CollectionEnabled);
                Assert.Equal(attribution, !Recorder.Current.IsStopped);
            }
        );

    [Fact]
    public void Where_no_consent_is_required_every_vendor_is_on() =>
        Play.Game(
            AskedVendorByVendor(required: false),
            game =>
            {
                game.Until(GameBootstrap.IsGameLoaded);
                Assert.Equal(9, Ads.Agreed!.Count);
                Assert.True(Platform.Analytics.CollectionEnabled);
            }
        );

    private static WatchedAds Ads => (WatchedAds)Platform.Ads;

    private static PlaytestOptions AskedVendorByVendor(bool required) =>
        Players.Returning(game =>
        {
            game.Preferences.SetInt("DidomiTest__ABTEST__value", 1);
            Recorder.Install();
            // Platform.Ads is read before the new services are assigned, so WatchedAds wraps the
            // previous ads and not itself.
            Platform.Services = Platform.Services with
            {
                ConsentPlatform = new ScriptedConsent(required),
                Ads = new WatchedAds(Platform.Ads),
            };
        });

    private sealed class ScriptedConsent(bool required) : IConsentPlatform
    {
        public event Action? ConsentChanged;

        /// <summary>
        /// Ready from the start, and OnReady runs its action at once, so the player's answer is all
        /// that loading can be waiting for here.
        /// </summary>
        public bool IsReady => true;
        public bool IsConsentRequired => required;
        public IReadOnlyList<string> EnabledVendorIds { get; private set; } = [];

        public void Answer(string[] vendorIds)
        {
            // The ids are set before the event is raised, so that a handler reading
            // EnabledVendorIds sees the new answer.
            EnabledVendorIds = vendorIds;
            ConsentChanged?.Invoke();
        }

        public void OnReady(Action action) => action();

        public void Start(string apiKey, string noticeId, IEnumerable<string> vendorIds) { }

        public void SetUpUi() { }

        public void ShowPreferences() { }
    }

    private sealed class WatchedAds(IAds inner) : IAds
    {
        public List<string>? Agreed { get; private set; }

        public IBannerAd Banner => inner.Banner;
        public IFullScreenAd Interstitial => inner.Interstitial;
        public IFullScreenAd Rewarded => inner.Rewarded;

        public void Start(AdsConfiguration configuration, Action<bool, string> started) =>
            inner.Start(configuration, started);

        /// <summary>
        /// Keeps the vendors whose value is true and does not pass the call on to the inner ads; a
        /// later call replaces the list.
        /// </summary>
        public void SetVendorConsent(IReadOnlyDictionary<string, bool> vendors) =>
            Agreed = [.. vendors.Where(vendor => vendor.Value).Select(vendor => vendor.Key)];
    }
}
