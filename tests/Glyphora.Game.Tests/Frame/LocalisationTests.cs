/*
 * Checks that labels keep up with LSh.SetLanguage and that texts and numbers take the form their
 * language uses. Labels are spawned into the scene, because they have to follow a change made
 * after they exist, while Numbers gets its language as an argument and needs no game.
 */
namespace Glyphora.Game.Tests;

public sealed class LocalisationTests
{
    [Fact]
    public void A_shown_label_follows_the_language_at_once_and_a_hidden_one_when_it_is_shown() =>
        Installation.Run(_ =>
        {
            var shown = Scene.Root.Spawn(new Label().With(new LocalisedText(TextNames.ConfirmText, capitalize: true)));
            var hidden = Scene.Root.Spawn(Kit.Body(TextNames.ConfirmText)).Hidden();
            // Asking for German by argument leaves the current language alone, as the English
            // label below shows.
            Assert.Equal("Bestätigen", TextLocalisation.Text(TextNames.ConfirmText, Language.DE));
            Assert.Equal("CONFIRM", shown.Text);

            // Azerbaijani keeps the dot on a capital i.
            LSh.SetLanguage(Language.AZ);
            Assert.Equal("TƏSDİQLƏ", shown.Text);
            // The language changed while this label was off, so switching it on has to bring the
            // new text.
            hidden.Active = true;
            Assert.Equal("Təsdiqlə", hidden.Text);

            // Greek capitals carry no stress mark.
            LSh.SetLanguage(Language.GR);
            Assert.Equal("ΕΠΙΒΕΒΑΙΩΣΗ", shown.Text);
        });

    [Fact]
    public void A_label_fills_in_and_removes_before_it_capitalises() =>
        Installation.Run(_ =>
        {
            // Capitalising first would leave "five" in small letters, and " to win" would no
            // longer match the text it should remove.
            var text = new LocalisedText(TextNames.ingame184, true) { XXXReplace = "five", RemoveString = " to win" };
            Assert.Equal("FILL FIVE BOXES", Scene.Root.Spawn(new Label().With(text)).Text);
        });

    // Each language groups thousands and places the percent sign its own way, whatever the machine is set to.
    [Theory]
    [InlineData(Language.EN, "12,500", "80.5%")]
    [InlineData(Language.DE, "12.500", "80,5 %")]
    [InlineData(Language.FR, "12\u202F500", "80,5 %")]
    [InlineData(Language.RU, "12\u00A0500", "80,5 %")]
    [InlineData(Language.TR, "12.500", "%80,5")]
    public void Amounts_and_shares_are_written_as_the_language_writes_them(
        Language language,
        string amount,
        string percent
    )
    {
        Assert.Equal(amount, Numbers.Amount(12_500, language));
        // The share is rounded to one decimal, and the no-break space is evened out here, while
        // amounts must match to the exact space.
        Assert.Equal(percent, Numbers.Percent(80.54, language).Replace('\u00A0', ' '));
    }
}
