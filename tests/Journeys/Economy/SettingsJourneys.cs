/*
 * Covers the settings and the dialogs around them: switches, language, addresses, restoring
 * granted gold, the rating request, word reports, the tutorial's congratulation and the terms.
 * Tests about memory start two games on one temporary data folder, so the second sees what the
 * first has stored. Effects outside the game are read from the simulated device, which collects
 * opened addresses and the clipboard, or from the Recorder, which must be installed before the
 * events it is to catch. Tests that need a board start through Board.OnSteam instead of the menu.
 */
using System.Diagnostics;
using Glyphora.Engine;
using Glyphora.Journeys.Frame;
using Glyphora.Levels;
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Storage;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class SettingsJourneys
{
    /// <summary>
    /// Stands for a game whose addresses are set. Tests that pass a plain new GameSettings get the
    /// case without them.
    /// </summary>
    private static readonly GameSettings Addresses = new()
    {
        TermsUrl = "https://example.org/terms",
        PrivacyUrl = "https://example.org/privacy",
        StorePageUrl = "https://example.org/store",
        SupportEmail = "help@example.org",
    };

    [Fact]
    public void The_switches_act_at_once_and_are_remembered()
    {
        using var data = new TempFolder();
        var options = Options() with { DataFolder = data.Path };
        OnMenu(
            options,
            game =>
            {
                game.Run("tap settingsButton\ntap soundToggle\ntap notificationToggle");
                // Listens only after the switches have been tapped, so sounds made before the
                // sound was off do not count. Closing the popup is what could still be heard.
                var heard = Board.Listen(game);
                game.Tap("closeButton");
                game.UntilGone("SettingsPopupView");
                Assert.Empty(heard);
            }
        );
        OnMenu(
            options,
            game =>
            {
                game.Tap("settingsButton");
                // The first and last switch were turned off in the previous game, and the
                // untouched middle one is still on. That leaves a single "On" on the screen.
                Assert.Equal([false, true, false], Scene.FindAll<ToggleButton>().Select(toggle => toggle.IsOn));
                Assert.Single(game.FindAll("\"On\""));
                Assert.False(game.IsShown("managePref"));
                game.Tap("userIdCopyButton");
                Assert.Equal($"User ID: {PlayerProgress.UserId}", game.Device.Clipboard);

                game.Run("tap languageButton\ntap \"Deutsch\"\ntap confirmButton");
                Assert.Equal(["Deutsch"], game.Texts("languageButton"));
            }
        );
    }

    /// <summary>
    /// The addresses are patterns. In the mail, [^ +&amp;]* requires the body to arrive without raw
    /// spaces, plus signs or a further parameter, and USER is replaced by the player's id before
    /// matching.
    /// </summary>
    [Theory]
    [InlineData("privacyButton", "^https://example.org/privacy$")]
    [InlineData(
        "feedbackButton",
        @"^mailto:help@example.org\?subject=Glyphora%20Feedback&body=Please%20[^ +&]*USER%0D%0A"
    )]
    [InlineData("yesButton", "^https://example.org/store$")]
    public void An_address_opens_if_it_is_set_and_otherwise_the_player_is_told(string button, string address)
    {
        foreach (var isSet in new[] { true, false })
            OnMenu(
                Options() with
                {
                    Settings = isSet ? Addresses : new(),
                },
                game =>
                {
                    Navigation.ToScreen<SettingsPopupView>();
                    // The yes button belongs to the rating request, which therefore has to be
                    // opened on top of the settings.
                    if (button == "yesButton")
                        Navigation.ToScreen<AskRatingView>();
                    game.Tap(button);
                    game.Wait(1);
                    // The two results exclude each other: either exactly one address is opened and
                    // no message appears, or the message appears instead.
                    Assert.Equal((isSet, !isSet), (game.Device.Opened.Count == 1, game.IsShown("ToastMessageGlobal")));
                    foreach (var url in game.Device.Opened)
                        Assert.Matches(address.Replace("USER", PlayerProgress.UserId), url.AbsoluteUri);
                }
            );
    }

    [Fact]
    public void Gold_granted_by_the_operator_is_paid_once_by_the_restore_button()
    {
        using var data = new TempFolder();
        var options = Options() with { DataFolder = data.Path };
        // This first game runs only to create the player, because the grant below has to be filed
        // under that player's id.
        var userId = Play.Game(
            options,
            game =>
            {
                game.Until<MainMenuView>();
                return PlayerProgress.UserId;
            }
        );
        string[] grant = ["db", "set", $"remoteActions/{userId}/gift", """{"action": "Gold", "value": 500}"""];
        // Writes the grant into the same data folder. Waiting for the program to end makes sure
        // that it is in place before the next game starts.
        using (var program = Process.Start(ServerProcess.Program, [.. grant, "--data", data.Path]))
            program.WaitForExit();

        OnMenu(
            options,
            game =>
            {
                game.Tap("settingsButton");
                game.Run("offline\ntap restorePurchaseButton");
                Assert.Equal(
                    [TextLocalisation.Text(TextNames.AccountDialogUnreachable)],
                    game.Texts("ToastMessageGlobal")
                );
                // Being online again is not enough: the gold stays as it was until the button is
                // pressed.
                game.Run("online\nwait 5");
                Assert.Equal(StartingGold, Purse.Gold);
                // The second press finds the grant used up, so the total is the same after both
                // rounds.
                for (var press = 0; press < 2; press++)
                {
                    game.Tap("restorePurchaseButton");
                    game.Wait(10);
                    Assert.Equal(StartingGold + 500, Purse.Gold);
                }
            }
        );
    }

    /// <summary>
    /// Closing the request, even after "no", counts as unanswered and sends nothing. "True " ends
    /// in a space because an answer without feedback text leaves the second half empty.
    /// </summary>
    [Theory]
    [InlineData("tap closeButton", true, "")]
    [InlineData("tap noButton\nwait 1\ntap closeButton", true, "")]
    [InlineData("tap yesButton", false, "True ")]
    [InlineData("tap noButton\ntap feedbackTextField\ntype Größer <b>\ntap sendButton", false, "False Größer <b>")]
    public void The_rating_request_comes_back_until_it_is_answered(string steps, bool comesBack, string sent) =>
        OnMenu(
            Options(63),
            game =>
            {
                Recorder.Install();
                Navigation.ToScreen<AskRatingView>();
                game.Run(steps);
                // Sending feedback or closing takes a moment, so the events are read only after
                // the last popup has gone.
                game.Until(() => !Navigation.IsAnyPopupOpen());
                var feedback = Recorder.Current.Events.Where(e => e.Name == "feedback").Select(e => e.Data);
                Assert.Equal(
                    sent,
                    string.Concat(feedback.Select(data => $"{data["like"]} {data.GetValueOrDefault("feedbackText")}"))
                );
                // The request was shown at level 63 and may return 50 levels later, so 112 is
                // still too early and 113 is the first chance. An answered request does not return
                // there either.
                PlayerProgress.SetLevel(112);
                Assert.False(PlayerProgress.ShouldShowAskForRating());
                PlayerProgress.SetLevel(113);
                Assert.Equal(comesBack, PlayerProgress.ShouldShowAskForRating());
            }
        );

    [Fact]
    public void Only_a_word_that_has_counted_can_be_reported_as_invalid() =>
        Board.OnSteam(game =>
        {
            Navigation.ToScreen<BugReportPopupView>();
            // No word has been played yet, so there is nothing that could be reported as invalid.
            // After EAT has counted, the second button appears and can be tapped.
            Assert.Equal((true, false), (game.IsShown("wordMissingButton"), game.IsShown("invalidWordButton")));
            game.Tap("closeButton");
            game.Word("EAT");
            game.Wait(2);
            Navigation.ToScreen<BugReportPopupView>();
            game.Tap("invalidWordButton");
            Assert.Equal((GameMode.Report, ReportType.InvalidWord), (CurrentGame.GameMode, ReportBroker.ReportType));
        });

    [Fact]
    public void The_board_is_locked_until_the_congratulation_is_closed() =>
        Board.OnSteam(game =>
        {
            Navigation.ToScreen<TutorialCompleteView>();
            // The lock holds while the popup is open. That EAT is solved after closing shows that
            // it has been lifted again.
            Assert.True(GameBootstrap.IsGameplayLocked);
            Assert.Equal(["You know everything you need."], game.Texts("text2"));
            game.Tap("closeButton");
            game.Word("EAT");
            Assert.True(GameBootstrap.Puzzle.IsSolved("EAT"));
        });

    // The scene draws in the order of its tree, so whatever comes after the confetti is drawn over it.
    [Fact]
    public void The_congratulation_s_confetti_bursts_behind_its_title_and_words() =>
        Board.OnSteam(game =>
        {
            Navigation.ToScreen<TutorialCompleteView>();
            var drawn = game.Until("TutorialCompleteView").Subtree().ToList();
            var confetti = drawn.FindIndex(node => node.Get<Particles>() is not null);
            // Positions in the flattened tree stand for the drawing order. Labels without text are
            // left out because they draw nothing.
            var words = drawn.FindAll(node => node.Get<Label>() is { Text.Length: > 0 }).ConvertAll(drawn.IndexOf);
            // Assert.All would also pass on an empty list, so the number of texts is checked
            // first.
            Assert.Equal(4, words.Count);
            Assert.All(words, word => Assert.True(word > confetti));
        });

    [Fact]
    public void The_congratulation_follows_a_change_of_language_while_it_is_open() =>
        Board.OnSteam(game =>
        {
            Navigation.ToScreen<TutorialCompleteView>();
            // Changes the language with the popup already open, so its texts must be renewed in
            // place and not just when it is created.
            LSh.SetLanguage(Language.DE);
            game.Wait(1);
            Assert.Equal(
                ["Du bist bereit!", "Du weißt alles, was du brauchst."],
                game.Texts("text1").Concat(game.Texts("text2"))
            );
        });

    [Fact]
    public void The_terms_link_to_their_pages_and_accepting_them_loads_the_game() =>
        OnMenu(
            Options() with
            {
                Settings = Addresses,
            },
            game =>
            {
                Navigation.ToScreen<TermsAndConditionView>();
                game.Wait(1);
                var text = game.Until("termsText").Get<Label>()!;
                // "playing" is ordinary text and must open nothing, which is why three clicks lead
                // to two addresses. Each click goes to the centre of the word's second character,
                // well inside the word.
                foreach (var word in new[] { "playing", "Privacy", "Terms" })
                    game.Click(text.Node.ToWorld(text.CharacterRect(text.PlainText.IndexOf(word) + 1).Center));
                Assert.Equal(["/privacy", "/terms"], game.Device.Opened.Select(url => url.AbsolutePath));

                game.Tap("acceptButton");
                // Accepting stores the event and loads the game, and reaching the board shows that
                // loading has come to an end.
                game.Wait(3);
                Assert.True(PlayerProgress.HasEvent(GameEvent.AcceptedTermsAndCondition));
                game.ReachBoard();
            }
        );
}
