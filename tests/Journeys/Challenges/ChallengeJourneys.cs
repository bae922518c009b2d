/*
 * Plays challenges from end to end, from the list through the ticket, the game and its result, and
 * back to the list, the menu or the board. A journey usually opens the list with OpenList, buys a
 * ticket with TapEntry where one costs gold, and starts a game with Enter. Entries then shows what
 * the list displays, while Stored, Gold and the preferences show what was kept. Waits are part of
 * the checks: they move the opponent, the animations and the daily windows along, so changing one
 * can change what a test proves.
 */
using System.Numerics;
using ABTest;
using Glyphora.Engine;
using Glyphora.Journeys.Economy;
using Glyphora.Playtest;
using Vantrel.Challenges;
using Vantrel.Economy;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Navigation;
using static Glyphora.Journeys.Challenges.Challenger;

namespace Glyphora.Journeys.Challenges;

public sealed class ChallengeJourneys
{
    /// <summary>
    /// Deleting the preference makes the introduction due, so acceptButton stands between the menu
    /// and the list. A second visit at the end must open without errors.
    /// </summary>
    [Fact]
    public void The_first_visit_introduces_challenges_and_lists_the_three_of_the_day() =>
        Play.Game(
            AtLevelTen(game => game.Preferences.DeleteKey("ChallengesUnlockedShown")),
            game =>
            {
                game.Tap("challengeButton");
                game.Tap("acceptButton");
                var list = game.Until<ChallengePopupView>();
                game.Wait(3);

                // Each tuple is prize, entry fee, lives and levels. For the two free challenges
                // the prize is 300 gold, for the card challenge it is card number 5001 at a fee of
                // 100.
                Assert.Equal(
                    [(300, 0, 3, 3), (300, 0, 3, 3), (5001, 100, 3, 3)],
                    new[] { Morning, Evening, Card }
                        .Select(rule => Entries(rule).Single().Challenge)
                        .Select(each => (each.GoldAmountOrCardId, each.EntryFee, each.Lives, each.TotalLevelNumber))
                );
                Assert.Equal("0/91", list.Text("cardsText"));
                // The locked cards add up to 19 + 50 + 21 = 90, and the one open card challenge
                // makes the 91 of cardsText. The groups come in the order of their first entry, so
                // the order of the tiers is checked as well.
                Assert.Equal(
                    [("Easy", 19), ("Medium", 50), ("Hard", 21)],
                    Scene
                        .FindAll<ChallengeItemView>()
                        .Where(entry => entry.IsLocked)
                        .CountBy(entry => entry.Text("difficultyText"))
                        .Select(tier => (tier.Key, tier.Value))
                );

                // Clicks the bare position because this button is expected not to react, and waits
                // so that a summary would have had time to appear.
                game.Click(Entries(Evening).Single().Part("playButton").WorldPosition);
                game.Wait(1);
                Assert.False(game.IsShown(nameof(ChallengeSummaryPopupView)));

                // The same overlay on a locked card must not keep the list from being dragged.
                var locked = Scene.FindAll<ChallengeItemView>().First(entry => entry.IsLocked).Node;
                var from = locked.WorldPosition;
                game.Drag(from, from + new Vector2(0, 100), from + new Vector2(0, 300));
                // The drag covers 300 units, but the card only has to follow for more than 100,
                // which leaves room for the list's own drag handling.
                Assert.True(locked.WorldPosition.Y > from.Y + 100);

                game.Tap("backButton");
                game.OpenList();
                Assert.Empty(game.Errors);
            }
        );

    [Fact]
    public void Buying_and_winning_the_card_challenge_claims_its_card_once_and_unlocks_the_next() =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                game.TapEntry(Card);
                // The fee is taken when the ticket is bought, before a game is entered.
                Assert.Equal(StartingGold - 100, Gold);
                Assert.Equal("Wins: 0/3", Entries(Card).Single().Text("winsText"));
                game.Enter(Card);
                game.WinChallenge();
                var result = game.UntilResult();
                // The result opens on the old count and steps up to the new one, so both values
                // are read, with a wait between them.
                Assert.Equal("Wins: 2 / 3", result.Text("challengeStepText"));
                game.Wait(2);
                Assert.Equal("Wins: 3 / 3", result.Text("challengeStepText"));
                // Leaving the result for the shop and coming back must not claim the card again:
                // the preference holds exactly one number afterwards.
                VisitTheShop(game);
                Assert.Equal("5001", game.Preferences.GetString("claimed_cards"));
                Assert.Equal(3, game.Preferences.GetInt("EN_challenge_level_used_idx_Tutorial"));

                game.Tap("nextButton");
                var list = game.Until<ChallengePopupView>();
                // Gives the list time to finish rearranging itself before positions are read.
                game.Wait(7);

                var next = Entries(Card).Single();
                // The next card challenge takes the first place among its siblings, while the won
                // one moves to the very end.
                Assert.Equal((5091, 0), (next.Challenge.GoldAmountOrCardId, next.Node.SiblingIndex));
                Assert.True(next.Part("winsText").IsShown);
                Assert.Single(next.Node.GetAllInChildren<Vantrel.Cards.CardThumbView>());
                var last = next.Node.Parent!.Children[^1].Get<ChallengeItemView>()!;
                Assert.Equal((5001, true), (last.Challenge.GoldAmountOrCardId, last.IsWon));
                Assert.Equal("1/91", list.Text("cardsText"));

                game.TapEntry(Card);
                game.Enter(Card);
                // Entering is enough to use up a level, and this card draws from the Easy levels,
                // where the first one drew three from Tutorial.
                Assert.Equal(1, game.Preferences.GetInt("EN_challenge_level_used_idx_Easy"));
                Assert.Empty(game.Errors);
            }
        );

    [Fact]
    public void Left_alone_the_opponent_wins_and_a_video_lets_the_player_go_on() =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                game.Enter(Morning);
                // A life is taken on entering, so three become two before anything is played.
                Assert.Equal(2, Stored(Morning).Lives);
                // The board unlocks between 4.8 and 5.2 seconds. The opponent's first word is then
                // due one Interval later: nothing is scored at Interval + 3.9 seconds, and the
                // word is there at Interval + 6.2.
                game.Wait(4.8);
                Assert.True(GameBootstrap.IsGameplayLocked);
                game.Wait(0.4);
                Assert.False(GameBootstrap.IsGameplayLocked);
                game.Wait(ChallengeSolutionManager.Interval - 1.3);
                Assert.Equal(0, Scores.OtherScore);
                game.Wait(2.3);
                // The opponent gets one point per letter of the first word.
                Assert.Equal(GameBootstrap.Puzzle.AllWords[0].Length, Scores.OtherScore);

                game.UntilResult();
                // Losing takes no further life but leaves one video owed, so only the video button
                // is offered and the plain next button is hidden.
                Assert.Equal((2, 1), (Stored(Morning).Lives, Stored(Morning).VideosOwed));
                Assert.Contains("1x", game.Texts("nextButtonAds"));
                Assert.False(game.IsShown("nextButton"));

                // The menu's offer is due, and must not open over the next game.
                GamePopupsManager.LastShowed = default;
                game.Tap("nextButtonAds");
                game.Until("VideoDialog");
                game.Tap("nextButton");
                game.UntilBoardReady();

                // The video clears the debt and the new game takes its own life, from two to one.
                // The opponent's score starts again at zero.
                Assert.Equal((1, 0, 0), (Stored(Morning).Lives, Stored(Morning).VideosOwed, Scores.OtherScore));
                Assert.Empty(game.Errors);
            }
        );

    /// <summary>
    /// Whatever the player does after the last word, the prize is paid exactly once. With "quit"
    /// the gold is read before any result is awaited, so it must be credited by the time the last
    /// word is solved.
    /// </summary>
    [Theory]
    [InlineData("shop")]
    [InlineData("back")]
    [InlineData("quit")]
    public void The_morning_challenge_pays_once_and_is_renewed_the_next_day(string afterLastWord)
    {
        // Both games share this folder, which makes the second one a restart on the first one's
        // saved data.
        using var folder = new TempFolder();
        var gold = Play.Game(
            AtLevelTen() with
            {
                DataFolder = folder.Path,
            },
            game =>
            {
                game.OpenList();
                game.Enter(Morning);
                game.WinChallenge();
                if (afterLastWord == "quit")
                    return Gold;
                if (afterLastWord == "back")
                    game.Leave();
                Assert.Contains("You won!", game.Texts(game.UntilResult().Node.Name));
                if (afterLastWord == "shop")
                    VisitTheShop(game);
                return Gold;
            }
        );
        Assert.Equal(StartingGold + 300, gold);

        // Restarts at 19:00 on the same day. LastShowed at its maximum keeps the menu's offer from
        // coming due and covering the list.
        Play.Game(
            new()
            {
                DataFolder = folder.Path,
                Now = new(2026, 1, 5, 19, 0, 0),
                Prepare = _ => GamePopupsManager.LastShowed = DateTime.MaxValue,
            },
            game =>
            {
                game.OpenList();
                Assert.True(Entries(Morning).Single().IsWon);
                // A won challenge stays listed until its window ends, but cannot be played again.
                Assert.False(Entries(Morning).Single().Part("playButton").IsShown);
                game.Tap("backButton");

                // Fourteen hours from 19:00 lead to 09:00 the next day, an hour after the new
                // window opened at 08:00, so the renewal has to happen on return from the
                // background.
                game.Minimise(TimeSpan.FromHours(14));
                game.OpenList();

                var renewed = Entries(Morning).Single().Challenge;
                Assert.Equal((new DateTime(2026, 1, 6, 8, 0, 0), false), (renewed.StartTime, renewed.IsWon));
                Assert.Equal(gold, Gold);
            }
        );
    }

    /// <summary>
    /// One content is no JSON at all, the other is well-formed JSON around a damaged level.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("""{"LevelData":"base64encoded|AAAA","ActionInterval":9}""")]
    public void A_game_starts_although_its_downloaded_level_is_damaged(string content) =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.OpenList();
                var file = ChallengeLevelFiles.PathOf(Levels.Language.EN, ChallengeType.Tutorial, 1);
                // Waits until the download index is stored, as a download still running could
                // overwrite the damaged file.
                game.Until(() => game.Preferences.HasKey("EN_challenge_download_idx"));
                File.WriteAllText(file, content);

                game.Enter(Morning);
                game.Solve();

                // The game goes on to level two, and the damage is reported once, naming the file.
                Assert.Equal(2, Stored(Morning).CurrentLevel);
                Assert.Contains("Tutorial1.bytes", Assert.Single(game.Errors));
            }
        );

    [Fact]
    public void A_level_left_for_a_challenge_is_taken_up_where_it_was() =>
        Play.Game(
            AtLevelTen(),
            game =>
            {
                game.ReachBoard();
                // One solved word makes the board differ from a fresh one, so the comparison at
                // the end proves that progress was kept and not merely the level.
                game.Word(GameBootstrap.Puzzle.AllWords[0]);
                var level = (GameBootstrap.Puzzle.LevelHash, GameBootstrap.Puzzle.SolvedPositionCount);
                // Brings up the challenge button over the board. The first trip only looks at the
                // list, the second plays a challenge, and both must lead back to the same board.
                Scene.Find<SinglePlayerHarassManager>()!.ForceHarassChallenge();
                game.Tap("challengesButton");
                game.Tap("backButton");
                game.UntilBoardReady();

                game.Tap("challengesButton");
                game.Enter(Morning);
                game.Solve();
                game.UntilResult();
                game.Tap("exitButton");
                game.ReachBoard();

                Assert.Equal(level, (GameBootstrap.Puzzle.LevelHash, GameBootstrap.Puzzle.SolvedPositionCount));
                Assert.False(game.IsShown("MultiplayerBoxView"));
                Assert.Empty(game.Errors);
            }
        );

    /// <summary>
    /// The clock starts twenty seconds before 20:00, when the morning window closes and the evening
    /// one opens, and the list is never reopened in between.
    /// </summary>
    [Fact]
    public void An_open_list_follows_the_challenges_as_their_windows_close_and_open() =>
        Play.Game(
            AtLevelTen() with
            {
                Now = new(2026, 3, 2, 19, 59, 40),
            },
            game =>
            {
                game.OpenList();
                var morning = Entries(Morning).Single();
                Assert.Equal("Play free", morning.Text("playText"));
                Assert.Equal("Opens in", Entries(Evening).Single().Text("timerCaption"));
                game.TapEntry(Morning);
                game.Until<ChallengeSummaryPopupView>();

                // Passes 20:00 by about five seconds. No ticket was bought, so the open summary
                // closes with its challenge.
                game.Wait(25);
                Assert.False(game.IsShown(nameof(ChallengeSummaryPopupView)));
                var renewed = Entries(Morning).Single();
                Assert.True(renewed.Challenge.IsUpcoming);
                Assert.Equal(new DateTime(2026, 3, 3, 8, 0, 0), renewed.Challenge.StartTime);
                Assert.Equal("Opens in", renewed.Text("timerCaption"));
                var evening = Entries(Evening).Single();
                Assert.Equal("Ends in", evening.Text("timerCaption"));

                game.TapEntry(Evening);
                game.Until<ChallengeSummaryPopupView>();
                // The entry that was closed a moment ago must now select its own challenge, not
                // the morning's.
                Assert.Equal(evening.Challenge.ChallengeId, ChallengesData.CurrentChallenge?.ChallengeId);
                Assert.Empty(game.Errors);
            }
        );

    /// <summary>
    /// Each gold profile has its own offer for a player who is short, and has it with a spin or without. Every other
    /// one opens the list from the board.
    /// </summary>
    public static TheoryData<TestOptions, bool> Profiles() =>
        [.. Enum.GetValues<TestOptions>().Select((profile, index) => (profile, index % 2 == 0))];

    [Theory]
    [MemberData(nameof(Profiles))]
    public void A_ticket_without_the_gold_leads_through_the_offers_back_to_the_list(TestOptions profile, bool onMenu) =>
        Play.Game(
            AtLevelTen(game =>
            {
                // Forty gold is less than the card challenge's fee of 100, so tapping its entry
                // leads to an offer.
                game.Preferences.SetInt("gold", 40);
                game.Preferences.SetInt("to_hundo_or_not_to_hundo_ab_test", (int)profile);
            }),
            game =>
            {
                if (onMenu)
                    game.OpenList();
                else
                {
                    Shopper.UseUpSpins();
                    game.ReachBoard();
                    Scene.Find<SinglePlayerHarassManager>()!.ForceHarassChallenge();
                    game.Tap("challengesButton");
                    game.Until<ChallengePopupView>();
                    game.Wait(2);
                }
                game.TapEntry(Card);
                game.Wait(1.5);
                Assert.IsNotType<ChallengePopupView>(Shopper.Navigation.CurrentScreen);
                // Each Escape closes one offer. The limit of three turns an endless chain of
                // offers into a failed assertion below.
                for (var closed = 0; closed < 3 && Shopper.Navigation.CurrentScreen is not ChallengePopupView; closed++)
                {
                    game.Press(Key.Escape);
                    game.Wait(1.5);
                }

                Assert.IsType<ChallengePopupView>(Shopper.Navigation.CurrentScreen);
                Assert.Equal(40, Gold);
                game.Tap("backButton");
                game.Wait(2);
                // Going back leads to where the list was opened from, the menu or the running
                // level.
                Assert.True(onMenu ? game.IsShown(nameof(MainMenuView)) : Shopper.Navigation.IsGameplay());
                Assert.False(Shopper.Navigation.IsAnyPopupOpen());
            }
        );

    /// <summary>
    /// Opens the shop over the result and returns to it. The last wait gives a repeated payout time
    /// to show itself before the caller checks the gold or cards.
    /// </summary>
    private static void VisitTheShop(GameDriver game)
    {
        game.Tap("ShopButtonView");
        game.Until("ShopView");
        game.Tap("backButton");
        game.Until(Result);
        game.Wait(1);
    }
}
