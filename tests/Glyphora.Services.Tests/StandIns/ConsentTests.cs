/*
 * Checks two ways of asking for consent, the message form and the vendor platform, across restarts
 * on one data folder. Each pass restarts the desk, starts the service, runs a frame so that posted
 * callbacks arrive, and then answers the dialog if one is due.
 */
namespace Glyphora.Services.Tests;

public sealed class ConsentTests
{
    [Theory]
    [InlineData(false, ConsentStatus.NotRequired)]
    [InlineData(true, ConsentStatus.Obtained)]
    public void The_form_is_shown_only_where_required_and_only_once(bool required, ConsentStatus status)
    {
        using var desk = new Desk();
        desk.Settings.Consent.Required = required;
        // Unreadable saved consent must count as no answer, so a required form is still asked for.
        File.WriteAllText(desk.Data["consent.json"], "{oops");

        foreach (var asks in new[] { required, false })
        {
            desk.Restart();
            var consent = desk.Services.ConsentMessage;
            var dismissals = 0;
            consent.Update(underAgeOfConsent: false, _ => consent.ShowFormIfRequired(_ => dismissals++));
            desk.RunFrame();
            Assert.Equal(asks, !consent.CanRequestAds);
            if (asks)
                desk.Answer(false);

            // The dismissal callback comes once per pass, even when no form was shown.
            Assert.Equal((1, status), (dismissals, consent.Status));
        }
    }

    [Fact]
    public void Vendors_follow_the_latest_answer_which_is_told_again_at_the_next_start()
    {
        using var desk = new Desk();
        desk.Settings.Consent.Required = true;
        var heard = new List<string>();

        Start();
        Assert.Empty(heard);
        desk.Answer(true);
        desk.Services.ConsentPlatform.ShowPreferences();
        desk.Answer(false);
        Start();

        Assert.Null(desk.Dialog);
        // The entries are the yes, the later no, and that no told again after the restart.
        Assert.Equal(["a,b", "", ""], heard);

        void Start()
        {
            desk.Restart();
            var platform = desk.Services.ConsentPlatform;
            platform.ConsentChanged += () => heard.Add(string.Join(',', platform.EnabledVendorIds));
            platform.Start("", "", ["a", "b"]);
            platform.SetUpUi();
            desk.RunFrame();
        }
    }
}
