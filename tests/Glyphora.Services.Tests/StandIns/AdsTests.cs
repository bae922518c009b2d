/*
 * Drives the rewarded, interstitial and banner ads through loading, showing and closing, and
 * checks which events come out and in what order. The desk plays the main thread: what an ad posts
 * waits in a queue until RunFrame, so the tests alternate calls and frames to see what happens
 * during a call and what comes after it.
 */
namespace Glyphora.Services.Tests;

public sealed class AdsTests
{
    [Theory]
    [InlineData(AdBehaviour.Fill, true, true, "ready shown completed dismissed")]
    [InlineData(AdBehaviour.Fill, true, false, "ready shown dismissed")]
    [InlineData(AdBehaviour.Fill, false, true, "ready shown dismissed")]
    [InlineData(AdBehaviour.NoFill, true, true, "failed failedToShow")]
    [InlineData(AdBehaviour.FailToShow, false, true, "ready failedToShow")]
    public void Each_request_has_one_outcome_after_its_call(
        AdBehaviour behaviour,
        bool video,
        bool watched,
        string expected
    )
    {
        using var desk = new Desk();
        desk.Settings.Ads.Behaviour = behaviour;
        var ad = video ? desk.Services.Ads.Rewarded : desk.Services.Ads.Interstitial;
        var events = new List<string>();
        ad.Ready += (_, _) => events.Add("ready");
        ad.Failed += _ => events.Add("failed");
        ad.Shown += () => events.Add("shown");
        ad.FailedToShow += () => events.Add("failedToShow");
        ad.Completed += () => events.Add("completed");
        ad.Dismissed += () => events.Add("dismissed");

        ad.Load();
        Assert.Empty(events);
        desk.RunFrame();
        ad.Show("anywhere");
        // The one event so far comes from loading, so Show has reported nothing during its own
        // call.
        Assert.Single(events);
        desk.RunFrame();
        // Answer asserts that a dialog is open, so cases in which no ad came up must skip it.
        if (desk.Dialog is not null)
            desk.Answer(watched);

        Assert.Equal(expected, string.Join(' ', events));
        Assert.False(ad.IsReady);
    }

    [Fact]
    public void A_banner_hidden_while_it_loads_waits_to_be_asked_for()
    {
        using var desk = new Desk();
        var banner = desk.Services.Ads.Banner;

        banner.Load();
        banner.Hide();
        desk.RunFrame();
        Assert.False(desk.BannerShown);

        banner.Show();
        Assert.True(desk.BannerShown);

        banner.Destroy();
        banner.Show();
        Assert.False(desk.BannerShown);

        // Destroy also ends the effect of the earlier Hide: this load shows the banner without a
        // call to Show.
        banner.Load();
        desk.RunFrame();
        Assert.True(desk.BannerShown);
    }
}
