/*
 * Follows the choice of a language from the first launch to later changes in the settings. The
 * first three tests start without a stored player, where the language popup comes before loading
 * and confirming leads into level one. The others start as a returning player and reach the same
 * popup through the settings. What a choice did is read from the stored preferences, the current
 * language and the texts on screen; where something must survive a restart, two games share one
 * data folder.
 */
using Glyphora.Engine;
using Glyphora.Levels;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Init;
using Vantrel.Navigation;

namespace Glyphora.Journeys.Frame;

public sealed class LanguageJourneys
{
    [Fact]
    public void The_first_launch_offers_every_language_and_no_way_round_choosing() =>
        Play.Game(game =>
        {
            game.Until<LanguagePopupView>();
            game.Wait(1);

            var buttons = Scene.FindAll<LanguageButtonView>();
            Assert.Equal(28, buttons.Count);
            Assert.All(buttons, button => Assert.NotNull(button.Node.GetInChildren<Image>()?.Picture));
            // Buttons at exactly the same height form a row, and the fullest row holds three.
            Assert.Equal(3, buttons.CountBy(button => button.Node.WorldPosition.Y).Max(row => row.Value));
            Assert.DoesNotContain(buttons, button => button.Node.GetInChildren<Toggle>()!.IsOn);
            // With no language picked there is neither a way to confirm nor a way to close, so the
            // player has to choose.
            Assert.False(game.IsShown("confirmButton") || game.IsShown("closeButton"));
            Assert.False(GameBootstrap.IsGameLoaded());
        });

    [Fact]
    public void Confirming_opens_level_one_with_a_gift_that_a_restart_does_not_repeat()
    {
        using var data = new TempFolder();
        var options = new PlaytestOptions { DataFolder = data.Path };
        Play.Game(
            options,
            game =>
            {
                game.Tap("\"Deutsch\"");
                // The button is found by its German text, so the popup must change its language on
                // the choice itself, before it is confirmed.
                game.Tap("\"Bestätigen\"");
                game.Until("GameplayView");
                // The pattern does not match while there is no level information, so this also
                // waits out the loading.
                game.Until(() => GameBootstrap.LevelInformation is { LevelId: 1, Language: Language.DE });
                AssertFreshGermanPlayer(game);
            }
        );
        Play.Game(
            options,
            game =>
            {
                game.Until("MainMenuView");
                // Runs the same check on the second start: a repeated gift would show as more than
                // 500 gold or more than one of a power-up.
                AssertFreshGermanPlayer(game);
            }
        );

        static void AssertFreshGermanPlayer(GameDriver game)
        {
            string[] keys = ["current_language", "gold", "powerUp1_amount", "powerUp2_amount", "installation_version"];
            // The values stand in the order of the keys. A key that is not stored would come out
            // as an empty text and fail the comparison.
            Assert.Equal(["6", "500", "1", "1", "791"], keys.Select(key => $"{game.Preferences.Find(key)}"));
        }
    }

    [Fact]
    public void A_double_click_on_confirm_loads_the_game_once() =>
        Play.Game(game =>
        {
            game.Tap("\"English\"");
            game.Wait(1);
            var confirm = game.Until("confirmButton").WorldPosition;

            game.Click(confirm);
            // The button is looked up again after the first click, so the second click lands on a
            // button that is still there and no time is spent between the two.
            game.Click(game.Until("confirmButton").WorldPosition);
            game.Until("GameplayView");
            game.Wait(1);

            // Both numbers must be 1 although confirm was clicked twice.
            Assert.Equal(1, game.Preferences.GetInt("LanguageSelected"));
            Assert.Equal(1, game.Preferences.GetInt("AcceptedTermsAndCondition"));
        });

    [Theory]
    [InlineData("confirmButton", Language.FR, "Confirmer")]
    [InlineData("closeButton", Language.EN, "Confirm")]
    public void Later_the_popup_starts_on_the_current_language_and_only_confirming_changes_it(
        string button,
        Language language,
        string confirmWord
    ) =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                game.Tap("settingsButton");
                game.Tap("languageButton");
                game.Wait(1);
                Assert.Equal(["English"], game.Texts("title"));

                game.Tap("\"Français\"");
                // Both cases pick French first; closing must drop that choice and leave English in
                // force.
                game.Tap(button);
                game.UntilGone("LanguagePopupView");

                Assert.Equal(language, LSh.Language);
                Assert.Equal(confirmWord, TextLocalisation.Text(TextNames.ConfirmText));
                // The settings lie under the popup and must show the outcome too, with the
                // language's name in that language.
                Assert.Equal([LanguageUtil.GetNativeLanguageName(language)], game.Texts("languageButton"));
            }
        );

    [Fact]
    public void A_new_language_changes_every_shown_text_at_once_and_each_language_keeps_its_own_level()
    {
        var changed = Play.Game(
            OnLevels(Language.EN),
            game =>
            {
                game.Tap("settingsButton");
                game.Tap("languageButton");
                game.Tap("\"Deutsch\"");
                game.Tap("confirmButton");
                game.UntilGone("LanguagePopupView");
                // Taken right after the switch with the settings still open, so a text that did
                // not follow the change is caught here.
                var shown = game.Texts("Scene");

                game.Tap("languageButton");
                game.Tap("\"English\"");
                game.Tap("confirmButton");
                game.UntilGone("LanguagePopupView");
                game.Tap("closeButton");
                // Back in English the level is 7 again, so the time in German, which stands at 3,
                // did not touch it.
                Assert.Equal(["LEVEL 7"], game.Texts("playButton"));
                return shown;
            }
        );
        // A second game starts in German and opens the same settings. Its texts are the measure: a
        // single one left in English after the switch makes the two lists differ.
        var german = Play.Game(
            OnLevels(Language.DE),
            game =>
            {
                game.Tap("settingsButton");
                game.Wait(1);
                return game.Texts("Scene");
            }
        );

        Assert.Contains("LEVEL 3", changed);
        Assert.Equal(german, changed);
    }

    /// <summary>At level 7 in English and 3 in German, with no offer in the way.</summary>
    private static PlaytestOptions OnLevels(Language current) =>
        Players.Returning(game =>
        {
            game.Preferences.SetInt("current_language", (int)current);
            game.Preferences.SetInt("EN_level_number", 7);
            game.Preferences.SetInt("DE_level_number", 3);
            GamePopupsManager.LastShowed = DateTime.MaxValue;
        });
}
