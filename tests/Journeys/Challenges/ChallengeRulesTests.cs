/*
 * Checks the rules behind a challenge: scoring, hints, lives, videos, ticket prices, timers and
 * the levels it draws from. Most tests enter the free morning challenge through OpenList and
 * Enter, and wait for the board before touching it. Where play would be slow or inexact they act
 * directly on the game's static state, such as GameBootstrap, Scores, PlayerProgress and
 * ChallengesData. Stored gives the saved challenge, which is compared with what the screens show.
 */
using Glyphora.Engine;
using Glyphora.Journeys.Frame;
using Glyphora.Services;
using Vantrel;
using Vantrel.Challenges;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Storage;
using static Glyphora.Journeys.Challenges.Challenger;

namespace Glyphora.Journeys.Challenges;

public sealed class ChallengeRulesTests
{
    /// <summary>
    /// With a lead of 0 the player solves cells 0 and 1, and the opponent, given cells 0 to 3,
    /// scores only for 2 and 3: a tie at 2 to 2, which loses. With a lead of 1 the player has 0 to
    /// 2 and the opponent gains 3 and 4, so 3 to 2 wins.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Hinted_cells_score_for_nobody_and_a_tie_loses(int lead, bool wins) =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                game.Enter(Morning);
                game.UntilBoardReady();
                var (broker, puzzle) = (GameBootstrap.Broker, GameBootstrap.Puzzle);
                // Copied to an array so that the slices below divide one fixed order of cells.
                var cells = puzzle.PositionToLetter.Keys.ToArray();

                broker.SolvePositions(cells[..(2 + lead)]);
                foreach (var cell in cells[..(4 + lead)])
                    Scores.Solve(cell, playerSolved: false);
                // The remaining cells are filled by hints. They finish the level, yet the scores
                // checked below do not count them.
                foreach (var box in broker.LetterBoxViews.Where(box => cells[(4 + lead)..].Contains(box.Position)))
                    LetterBoxManager.Instance.Hint(box);

                Assert.True(GameBootstrap.IsLevelFinished);
                Assert.Equal((2 + lead, 2), (Scores.MyScore, Scores.OtherScore));
                var stored = Stored(Morning);
                // Entering took one life of three. A win gives it back and moves on to level two,
                // a loss leaves two lives on level one.
                Assert.Equal(
                    wins ? (true, 3, 2) : (false, 2, 1),
                    (stored.IsWonLastGame, stored.Lives, stored.CurrentLevel)
                );
            }
        );

    [Fact]
    public void Power_ups_come_from_the_challenge_alone_and_an_unused_one_goes_back() =>
        Play.Game(
            AtLevelTen(game => game.Preferences.SetInt("powerUp1_amount", 5)),
            game =>
            {
                game.OpenList();
                game.Enter(Morning);
                game.UntilBoardReady();

                // The challenge holds one hint of each kind. The second tap finds none left and
                // must neither solve a cell nor reach for the player's own five or for gold.
                game.Tap("hintButton");
                game.Tap("hintButton");
                game.Tap("targetedHintButton");
                // An armed targeted hint already counts as spent, before a cell is chosen.
                Assert.Equal([0, 0], Stored(Morning).HintAmounts.Values);
                // Tapping the armed hint again disarms it and returns it to the challenge.
                game.Tap("targetedHintButton");

                Assert.Equal([0, 1], Stored(Morning).HintAmounts.Values);
                Assert.Equal(1, GameBootstrap.Puzzle.SolvedPositionCount);
                Assert.Equal((StartingGold, 5), (Gold, game.Preferences.GetInt("powerUp1_amount")));
            }
        );

    [Fact]
    public void A_hint_that_is_still_armed_when_the_player_goes_back_is_kept_for_the_next_game() =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                game.Enter(Morning);
                game.UntilBoardReady();
                game.Tap("targetedHintButton");
                game.Tap("backButton");

                // Going back disarms the hint, and the amounts are read only after that has
                // happened, since arming had lowered one of them.
                game.Until(() => !GameBootstrap.IsPowerUpMode);
                Assert.Equal([1, 1], Stored(Morning).HintAmounts.Values);
            }
        );

    [Fact]
    public void A_hint_that_is_still_armed_when_the_opponent_finishes_is_kept_for_the_next_game() =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                game.Enter(Morning);
                game.UntilBoardReady();
                game.Tap("targetedHintButton");

                // Nothing more is tapped, so the opponent solves the board while the hint is
                // armed. The end of the game has to return it as well.
                game.UntilResult();

                Assert.Equal([1, 1], Stored(Morning).HintAmounts.Values);
                Assert.False(GameBootstrap.IsPowerUpMode);
            }
        );

    [Fact]
    public void Analytics_are_told_of_every_word_formed_the_last_one_too() =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                game.Enter(Morning);
                Recorder.Install();
                game.Solve();

                // Matches part of the name, so a prefix or the case of its first letter does not
                // matter; Single demands exactly one such event.
                var completed = Recorder.Current.Events.Single(sent => sent.Name.Contains("uzzleCompleted"));
                Assert.Equal(ChallengeSolutionManager.WordFormCount, completed.Data["wordFormCount"]);
                // Keeps the comparison above from passing with zero on both sides.
                Assert.NotEqual(0, ChallengeSolutionManager.WordFormCount);
            }
        );

    [Theory]
    [InlineData("nextButton", nameof(ChallengeGameStartManager))]
    [InlineData("exitButton", "MainMenuView")]
    public void The_interstitial_can_be_moved_behind_the_result(string button, string next) =>
        Play.Game(
            AtLevelTen(game => game.Preferences.SetInt("EN_level_number", 40)),
            game =>
            {
                game.OpenList();
                // Set before the game is entered, this puts the advertisement after the result
                // instead of before it.
                Board.Configure("InterBeforeLevelComplete=0");
                game.Enter(Morning);
                game.Solve();

                game.Tap(button);

                game.UntilGone(Result);
                // Searches inside the advertisement only, because other screens have a closeButton
                // of their own.
                game.Tap(game.Until("InterstitialDialog").Subtree().First(node => node.Name == "closeButton"));
                game.Until(next);
                // Whichever button was used, the won level counts.
                Assert.Equal(2, Stored(Morning).CurrentLevel);
            }
        );

    [Fact]
    public void A_game_lost_while_the_player_is_shopping_leaves_no_shop_over_the_next() =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                game.Enter(Morning);
                game.UntilBoardReady();
                game.Tap("shopButton");
                // The opponent finishes the game while the shop is open, and the result must come
                // up all the same.
                game.UntilResult();
                Assert.False(game.CanTap("backButton"));
                game.Tap("nextButtonAds");
                game.Tap("nextButton");

                game.UntilBoardReady();
                // With the shop gone, the new board's back button can be reached again.
                Assert.True(game.CanTap("backButton"));
            }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_challenge_list_and_a_lost_challenge_lead_back_to_the_levels(bool lose) =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                if (lose)
                {
                    // Going back from a running game counts as a loss and leads to its result
                    // rather than straight to the menu.
                    game.Enter(Morning);
                    game.Wait(2);
                    game.Tap("backButton");
                    game.UntilResult();
                }

                var level = LSh.CurrentLevel;
                // Plays one ordinary level from wherever the player ended up, which works only if
                // the way to the levels is open.
                game.Play(1);
                Assert.Equal(level + 1, LSh.CurrentLevel);
            }
        );

    [Fact]
    public void Unwatched_videos_forfeit_the_lives_and_a_retry_costs_double() =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                game.TapEntry(Card);
                // The morning challenge is free and the card's ticket was bought above, so both
                // can be entered. Each is lost, then left by the exit without watching the video
                // owed, which costs all the lives that remained.
                foreach (var rule in new[] { Morning, Card })
                {
                    game.Enter(rule);
                    game.Wait(2);
                    game.Tap("backButton");
                    game.UntilResult();
                    Assert.False(game.IsShown(nameof(GameLockView)));
                    game.Tap("exitButton");
                    game.OpenList();
                    Assert.Equal(0, Stored(rule).Lives);
                }
                // With no lives left the free challenge disappears from the list, while the card
                // challenge stays and asks 200, twice its first fee.
                Assert.Empty(Entries(Morning));
                Assert.Equal("200", Entries(Card).Single().Text("challengePriceText"));

                // One gold short of the price: the shop opens, and neither gold nor lives change.
                PlayerProgress.SetGold(199);
                game.TapEntry(Card);
                game.Until("ShopView");
                game.Tap("backButton");
                // Under the shop lies the wallet's own offer.
                game.Tap("closeButton");
                game.Until<ChallengePopupView>();
                Assert.Equal((199, 0), (Gold, Stored(Card).Lives));

                // Exactly the price is enough. The retry empties the wallet, restores three lives
                // and counts as the first.
                PlayerProgress.SetGold(200);
                game.TapEntry(Card);
                Assert.Equal((0, 3, 1), (Gold, Stored(Card).Lives, Stored(Card).RetryCount));
            }
        );

    [Fact]
    public void A_player_who_is_served_no_videos_gets_on_at_the_seventh_try_and_plays_to_the_last_life() =>
        Play.Game(
            AtLevelTen() with
            {
                Settings = new() { Ads = { Behaviour = AdBehaviour.NoFill } },
            },
            game =>
            {
                game.OpenList();
                game.Enter(Morning);
                // No video is ever filled, so the player has to keep trying: seven times after the
                // first loss, twice that after the second. The third loss leaves no life, so the
                // next button is there at once and leads to the list.
                foreach (var expected in new[] { 7, 14, 0 })
                {
                    // The event must stay unset until the last life has been played, so it is
                    // checked at the start of each round.
                    Assert.False(PlayerProgress.HasEvent(GameEvent.FirstChallengePlayed));
                    game.UntilBoardReady();
                    game.Tap("backButton");
                    game.UntilResult();
                    var tries = 0;
                    for (; !game.IsShown("nextButton"); tries++)
                    {
                        game.Tap("nextButtonAds");
                        // Waits for the attempt to end, as nextButton is looked at only once per
                        // try and an early look would miscount.
                        game.UntilGone("ProgressIndicator");
                    }
                    Assert.Equal(expected, tries);
                    game.Tap("nextButton");
                }
                game.Until<ChallengePopupView>();
                Assert.True(PlayerProgress.HasEvent(GameEvent.FirstChallengePlayed));
            }
        );

    [Fact]
    public void Timers_stop_at_zero() =>
        Play.Game(
            AtLevelTen() with
            {
                Now = new(2026, 1, 5, 19, 59, 0),
            },
            game =>
            {
                // With a ticket the summary stays open after the end, so that its game can still be played.
                game.OpenList();
                // Marks the challenge as bought without playing it, which gives the player the
                // ticket.
                ChallengesData.ChallengeBought(Stored(Morning));
                game.TapEntry(Morning);
                var summary = game.Until<ChallengeSummaryPopupView>();
                Assert.Matches(@"^00h 00m \d\ds$", summary.Text("timerText"));

                // Seventy seconds from 19:59:00 pass the end at 20:00, where a timer that kept
                // running would go below zero.
                game.Wait(70);

                Assert.Equal("00h 00m 00s", summary.Text("timerText"));
                // The evening's countdown to its opening has handed over to the one to its end.
                Assert.Matches(@"^11:59:\d\d$", Entries(Evening).Single().Text("timerText"));
            }
        );

    [Fact]
    public void Two_challenges_of_one_day_rule_are_both_listed_and_both_cleared() =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                ChallengesData.ChallengeBought(Stored(Morning));
                // The bought challenge of the first day is kept, and the next day's morning
                // challenge joins it, which makes two.
                game.Minimise(TimeSpan.FromDays(1));
                // Repeated showings would reveal entries left behind by an earlier one, as the
                // count would grow beyond two.
                for (var showing = 0; showing < 3; showing++)
                {
                    game.Tap("backButton");
                    game.OpenList();
                    Assert.Equal(2, Entries(Morning).Count);
                }
            }
        );

    [Fact]
    public void Without_downloads_a_built_in_level_is_played_at_the_default_pace() =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                game.Until(() => game.Preferences.HasKey("EN_challenge_download_idx"));
                // Deleted only once the download index is stored, so that a running download does
                // not bring the levels back.
                Directory.Delete(Path.Combine(App.DataFolder, "ChallengeLevels2"), recursive: true);
                // A value other than the default, so that the 15 seen below must have been set on
                // entering the game.
                ChallengeSolutionManager.Interval = 1;

                game.Enter(Morning);
                game.UntilBoardReady();

                Assert.Equal(15, ChallengeSolutionManager.Interval);
                // A built-in level does not count as a used download, so no index is stored.
                Assert.False(game.Preferences.HasKey("EN_challenge_level_used_idx_Tutorial"));
            }
        );
}
