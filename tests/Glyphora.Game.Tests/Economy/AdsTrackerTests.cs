/*
 * Pins down when AdsTracker reports its revenue event as due and what it keeps in the preferences
 * until then. Each test shows ads inside Installation.Run and compares the tracker's static totals
 * with the stored ones. The totals are stored as ads are shown, but a later run does not take them
 * up again.
 */
namespace Glyphora.Game.Tests;

public sealed class AdsTrackerTests
{
    /// <summary>Banners count a fifth each, added in single precision, so five of them fall just short of a whole ad.</summary>
    [Theory]
    [InlineData(0, 35, false)]
    [InlineData(0, 36, true)]
    [InlineData(6, 5, false)]
    [InlineData(6, 6, true)]
    [InlineData(7, 0, true)]
    public void The_revenue_event_waits_for_seven_ads(int fullScreen, int banners, bool isDue) =>
        Installation.Run(game =>
        {
            for (var i = 0; i < fullScreen; i++)
                AdsTracker.AdShown(1, 250);
            for (var i = 0; i < banners; i++)
                AdsTracker.AdShown(0.2f, 40);

            Assert.Equal(isDue, AdsTracker.ShouldFlushFacebook);
            // The second argument of AdShown counts hundred-thousandths of the money total, so 250
            // adds 0.0025 and 40 adds 0.0004.
            var money = fullScreen * 0.0025f + banners * 0.0004f;
            Assert.Equal(money, AdsTracker.TotalEarnedMoney, tolerance: 1e-6f);
            Assert.Equal(
                (AdsTracker.AdCount, AdsTracker.TotalEarnedMoney),
                (game.Preferences.GetFloat("AdCount"), game.Preferences.GetFloat("TotalEarnedMoney"))
            );

            AdsTracker.FlushFacebook();
            Assert.False(AdsTracker.ShouldFlushFacebook);
            // The default of -1 tells a written zero from a missing key, so flushing has to store
            // zeros, not just drop the entries.
            Assert.Equal(
                (0f, 0f),
                (game.Preferences.GetFloat("AdCount", -1), game.Preferences.GetFloat("TotalEarnedMoney", -1))
            );
        });

    [Fact]
    public void A_new_run_counts_from_nothing_whatever_was_stored() =>
        Installation.Run(
            _ =>
            {
                for (var i = 0; i < 6; i++)
                    AdsTracker.AdShown(1, 100);
            },
            game =>
            {
                Assert.Equal(6f, game.Preferences.GetFloat("AdCount"));
                AdsTracker.AdShown(1, 100);
                // Carrying on from the stored 6 would make this the seventh ad, and the event
                // would be due.
                Assert.Equal(1f, AdsTracker.AdCount);
                Assert.False(AdsTracker.ShouldFlushFacebook);
            }
        );
}
