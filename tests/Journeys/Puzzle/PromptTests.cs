/*
 * Covers what the game offers a player unasked: popups at the start of a level, the note after the
 * tutorials, and the buttons that prompt during play. Each test starts levels through Start, which
 * overlays its settings on NoOffers, so that only the offers it names can turn up. Rest periods
 * and the double spin window are tested by minimising the game for a span of time and then asking
 * again.
 */
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class PromptTests
{
    // No offer comes by chance unless a test asks for it.
    private static readonly string[] NoOffers =
    [
        "NoadsDiscountShowPercentageMax=-1",
        "HintpackDiscountShowPercentageMax=0",
        "RandomChangeOfShowingWheelOnBeginning=0",
        "FirstLevelToAskForRating=1000",
    ];

    /// <summary>
    /// Three of the rows make two offers due at once and expect the earlier in the order rating, no
    /// ads, hint pack, wheel. The row for the rating view also sets the no ads offer to 99, for
    /// example, and that one must stay away.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("AskRatingView", "FirstLevelToAskForRating=13 NoadsDiscountShowPercentageMax=99")]
    [InlineData("NoAdsDiscountPopupView", "NoadsDiscountShowPercentageMax=99 HintpackDiscountShowPercentageMax=100")]
    [InlineData(
        "HintpackDiscountPopupView",
        "HintpackDiscountShowPercentageMax=100 RandomChangeOfShowingWheelOnBeginning=100"
    )]
    [InlineData("LuckyWheelPopupView", "RandomChangeOfShowingWheelOnBeginning=100")]
    public void A_level_starts_with_the_first_offer_that_is_due_and_no_other(string popup, string settings) =>
        Board.OnSteam(game =>
        {
            game.Minimise(TimeSpan.FromMinutes(1));
            Start(game, 21, settings.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            game.Wait(3);

            var navigation = GameBootstrap.GetNavigation();
            Assert.Equal(popup, navigation.IsAnyPopupOpen() ? navigation.CurrentPopup.GetType().Name : "");
            // Closing the first popup must not uncover a second one that was waiting behind it.
            navigation.ClosePopup();
            Assert.False(navigation.IsAnyPopupOpen());
        });

    [Fact]
    public void A_player_past_the_tutorials_is_congratulated_once_after_a_first_bonus_word() =>
        Board.OnSteam(game =>
        {
            game.Word("TEAMS");
            game.Wait(1);
            Start(game, 9);
            game.Until("TutorialCompleteView", 1);
            game.ReachBoard();
            // On the second start of the same level the board has to be ready after two seconds,
            // with no congratulation in the way.
            Start(game, 9);
            game.Wait(2);
            Assert.True(game.IsBoardReady);
        });

    [Fact]
    public void A_tapped_prompt_rests_for_two_hours_and_the_other_for_two_minutes() =>
        Board.OnSteam(game =>
        {
            Assert.Equal("", PromptOf(game, "GameplayHarass=0"));
            Assert.Equal("luckyWheelButton", PromptOf(game));
            game.Tap("luckyWheelButton");
            game.Until("LuckyWheelPopupView", 1);
            Assert.Equal("", PromptOf(game));

            // Two minutes are enough for the button that was not tapped.
            game.Minimise(TimeSpan.FromMinutes(2));
            Assert.Equal("challengesButton", PromptOf(game));
            game.Tap("challengesButton");
            game.Until("UnlockChallenges", 1);

            // With the two minutes before, this makes about 112 since the wheel was tapped, still
            // short of 120. The next ten minutes go past it, and the wheel prompts again.
            game.Minimise(TimeSpan.FromMinutes(110));
            Assert.Equal("", PromptOf(game));
            game.Minimise(TimeSpan.FromMinutes(10));
            Assert.Equal("luckyWheelButton", PromptOf(game));
        });

    [Fact]
    public void Under_the_double_spin_a_word_opens_the_window_and_a_later_level_pushes_the_challenges() =>
        Play.Game(
            new() { Prepare = game => game.Preferences.SetInt(new X2Spin().Key, 1) },
            game =>
            {
                game.OpenLevel(16, Board.Steam());
                Start(game, 16, "Lucky2XPercentage=99");
                // Said straight after the start, the word opens no window; the same word six
                // seconds into the next start does.
                game.Word("EAT");
                game.Wait(6);
                Assert.True(SinglePlayerBroker.LuckyWheel2XTime < Clock.Now);

                Start(game, 16, "Lucky2XPercentage=99");
                game.Wait(6);
                game.Word("EAT");
                // The window lasts 900 seconds, or 15 minutes, which is why the 16 minutes further
                // down are sure to end it.
                Assert.Equal(900, (SinglePlayerBroker.LuckyWheel2XTime - Clock.Now).TotalSeconds, tolerance: 1);
                game.Wait(2);
                game.Until("timerText", 5);
                game.UntilGone("token", 1);

                game.Minimise(TimeSpan.FromMinutes(16));
                Assert.Equal("challengesButton", PromptOf(game, "Lucky2XPercentage=99"));
                game.Word(GameBootstrap.Puzzle.NextUnsolvedWord!);
                Assert.True(SinglePlayerBroker.LuckyWheel2XTime < Clock.Now);
                Assert.Equal("luckyWheelButton", PromptOf(game));
            }
        );

    private static void Start(GameDriver game, int level, params string[] settings)
    {
        // DistinctBy keeps the first setting of each name, so the test's own must come before
        // NoOffers. "FirstLevelToAskForRating=13" thus displaces the 1000 of the defaults.
        Board.Configure([.. settings.Concat(NoOffers).DistinctBy(setting => setting.Split('=')[0])]);
        PlayerProgress.SetLevel(level);
        GameBootstrap.GetNavigation().CloseAllPopups();
        GameBootstrap.GetNavigation().ToGameplayScreen();
        game.Until("GameplayScreensManager");
    }

    /// <summary>
    /// Starts level 17 and gives a prompt 26 seconds to appear. The result is empty when none does,
    /// and two at once would be joined into a name that no test expects.
    /// </summary>
    private static string PromptOf(GameDriver game, params string[] settings)
    {
        Start(game, 17, settings);
        game.Wait(26);
        return string.Concat(game.FindAll("PromptButton").Select(button => button.Name));
    }
}
