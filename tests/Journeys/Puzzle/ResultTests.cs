/*
 * Covers the end of a level or match: the rewards on the result screen, the animation and sounds
 * before it, the interstitial around it and the buttons that are locked meanwhile. Many tests
 * leave the result for the shop and come back through VisitShop, because showing the screen again
 * must not pay, claim or advertise a second time. Timing is measured in game seconds by
 * SecondsToResult, and sounds are collected in a list by Board.Listen.
 */
using ABTest;
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Cards;
using Vantrel.Gameplay;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Init;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class ResultTests
{
    private const int LevelWithAds = 14;

    [Fact]
    public void Level_5_claims_the_first_card_once_also_after_a_visit_to_the_shop() =>
        Play.Game(game =>
        {
            game.Play(4);
            game.Wait(1);
            // Superset asks only that these texts are among those shown, so others on the screen
            // do not matter. At "4/5" no card may be claimed yet.
            Assert.Superset(new HashSet<string> { "Level 4", "+ 15", "4/5" }, Result(game).ToHashSet());
            Assert.Empty(CardsManager.ClaimedCards);

            var heard = Board.Listen(game);
            game.Play(1);
            game.Wait(5);
            // Read after the reward has been paid and before the shop, so that any second payment
            // on the way back shows as a difference.
            var gold = PlayerProgress.CurrentGoldAmount();
            VisitShop(game);

            Assert.Superset(new HashSet<string> { "Level 5", "London", "5/5" }, Result(game).ToHashSet());
            Assert.Equal([3001], CardsManager.ClaimedCards);
            Assert.Equal(5, PlayerProgress.Get(PPK.LatestCardClaimLevel, 0));
            Assert.Equal(gold, PlayerProgress.CurrentGoldAmount());
            Assert.Single(heard, AudioId.LevelComplete_CardEnding);
        });

    [Fact]
    public void With_every_card_won_a_fifth_level_shows_gold_and_no_bar() =>
        Play.Game(game =>
        {
            game.OpenLevel(10, Board.Steam());
            // Claiming every card beforehand leaves level 10, which would otherwise win one, with
            // nothing but gold to give.
            PlayerProgress.SaveList(PPK.ClaimedCards, CardsConfig.SinglePlayerCards.Select(card => card.CardId));
            game.Play(1);

            Assert.True(game.IsShown("justGoldReward"));
            Assert.False(game.IsShown("cardProgressAnimator"));
            Assert.Equal(CardsConfig.SinglePlayerCards.Count, CardsManager.ClaimedCards.Count);
        });

    /// <summary>
    /// On the first level the terms of the lower bound add up to 1.2 + 0.25 + 0.18 + 3.2 = 4.83
    /// seconds, which leaves little room below the upper bound of 5. On the level with a card the
    /// gold part drops out and only the 1.2 seconds remain.
    /// </summary>
    [Fact]
    public void The_grid_turns_into_gold_before_the_result_but_not_on_a_level_that_wins_a_card() =>
        Board.OnSteam(game =>
        {
            PlayerProgress.AddEvent(GameEvent.RespondedToAskForRating);
            var heard = Board.Listen(game);

            // 1.2 s, one box a frame, 0.03 s for each step to the far corner (4 + 2) and 3.2 s for the gold.
            Assert.InRange(SecondsToResult(game), 1.2 + 15 / 60.0 + 0.03 * 6 + 3.2, 5);
            // BoxScales returns a set, so a single value means that all boxes with a letter have
            // that scale; here they have shrunk to nothing.
            Assert.Equal([0], BoxScales());
            // Only the tiles at 0 + 0, 4 + 0 and 2 + 2 pop and clink, so that the grid does not drown the gold.
            Assert.Equal([3, 3, 1], Count(AudioId.Pops1, AudioId.Coins4, AudioId.LevelComplete_GoldEnding));

            // Level 10 wins the card that the result of level 7 has named; the boxes of skin 2 stand at 1.06.
            heard.Clear();
            game.OpenLevel(10, Board.Steam());
            Assert.InRange(SecondsToResult(game), 1.2, 1.3);
            Assert.Equal([1.06f], BoxScales());
            Assert.Equal([0, 0, 1], Count(AudioId.Pops1, AudioId.Coins4, AudioId.LevelComplete_CardEnding));

            // Returns one number for each sound, in the order of the arguments, so that a whole
            // row of counts is compared at once.
            int[] Count(params AudioId[] sounds) => [.. sounds.Select(sound => heard.Count(played => played == sound))];
        });

    /// <summary>
    /// Each row is the exact sequence of places passed. "result" stands twice because of the visit
    /// to the shop, and the interstitial must not come again on that return.
    /// </summary>
    [Theory]
    [InlineData(1, "InterstitialDialog result result board")]
    [InlineData(0, "result result InterstitialDialog board")]
    public void The_interstitial_comes_once_before_or_after_the_result(int before, string expected) =>
        Play.Game(game =>
        {
            // With this event on record the rating question counts as answered and does not get
            // between the places recorded below.
            PlayerProgress.AddEvent(GameEvent.RespondedToAskForRating);
            game.OpenLevel(LevelWithAds, Board.Steam());
            Board.Configure($"InterBeforeLevelComplete={before}", "InterBufferInSeconds=0");
            game.Wait(8);
            game.Solve();
            List<string> seen = [];

            Reach("result", () => game.CanTap("nextButton"));
            VisitShop(game);
            Reach("result", () => game.CanTap("nextButton"));
            game.Tap("nextButton");
            Reach("board", () => game.IsShown("GameplayActionsManager"));
            Assert.Equal(expected, string.Join(' ', seen));

            // Waits for either an interstitial or the place itself. Each interstitial is noted,
            // closed and waited out before looking again, so a second one would add its name and
            // spoil the expected sequence.
            void Reach(string place, Func<bool> arrived)
            {
                for (game.Until(AdOrArrival); game.IsShown("InterstitialDialog"); game.Until(AdOrArrival))
                {
                    seen.Add("InterstitialDialog");
                    game.Tap("closeButton");
                    game.Wait(10);
                }
                seen.Add(place);

                bool AdOrArrival() => game.IsShown("InterstitialDialog") || arrived();
            }
        });

    [Theory]
    [InlineData("shopButton")]
    [InlineData("bonusWordButton")]
    public void A_popup_opened_while_the_level_ends_does_not_come_back_over_the_next(string button) =>
        Board.OnSteam(game =>
        {
            game.Word("TEAMS");
            game.Solve();
            // The popup is opened after the last word and before the result, the moment at which
            // it could be left over for the next level.
            game.Tap(button);
            game.Tap("nextButton");
            game.Wait(0.3);
            Assert.False(GameBootstrap.GetNavigation().IsAnyPopupOpen());
        });

    [Fact]
    public void Nothing_that_the_result_would_break_into_can_be_started_while_the_level_ends() =>
        Board.OnSteam(game =>
        {
            game.Word("TEAMS");
            game.Wait(1);
            game.Word("EAT");
            game.Until(() => game.CanTap("luckyWheelButton"));
            // The wheel button was just seen to work, so its refusal one frame after the solution
            // comes from the end of the level. The bonus words still open, but without their way
            // into a bug report.
            game.Solve();
            game.Frame();
            Assert.False(game.CanTap("luckyWheelButton"));
            game.Tap("bonusWordButton");
            game.Until("BonusWordsPopupView", 1);
            Assert.False(game.IsShown("bugReportButton"));

            // The lock must not outlast the level: on the next board the wheel button can be
            // tapped again.
            game.Play(1);
            game.Tap("nextButton");
            game.ReachBoard();
            game.Until(() => game.CanTap("luckyWheelButton"));
        });

    /// <summary>
    /// In a match of two the stored values 3, 2, 1 and 0 stand for a win, a draw, a loss without
    /// penalty and a loss at -1. In COOP the stored value is the team's score itself, so 2 reads
    /// "Team score 2".
    /// </summary>
    [Fact]
    public void Each_end_of_a_match_is_named_and_paid_once() =>
        Board.OnSteam(game =>
        {
            (MultiplayerGameType Type, int Stored, string Title, string Score, int Gold)[] ends =
            [
                (MultiplayerGameType.OneVOne, 3, "You won!", "Score +1", ToHundoOrNotToHundoABTest.MultiplayerWinAward),
                (
                    MultiplayerGameType.OneVOne,
                    2,
                    "It's a draw",
                    "Score 0",
                    ToHundoOrNotToHundoABTest.MultiplayerDrawAward
                ),
                (MultiplayerGameType.OneVOne, 1, "You lost", "Score 0", ToHundoOrNotToHundoABTest.MultiplayerLoseAward),
                (MultiplayerGameType.OneVOne, 0, "You lost", "Score -1", 0),
                (
                    MultiplayerGameType.COOP,
                    2,
                    "Completed",
                    "Team score 2",
                    ToHundoOrNotToHundoABTest.MultiplayerCoopAward
                ),
            ];
            CurrentGame.GameMode = GameMode.MultiPlayer;
            foreach (var end in ends)
            {
                // Taken anew for each end, since the gold of the ends before it has already been
                // added.
                var gold = PlayerProgress.CurrentGoldAmount();
                PlayerProgress.SetCurrentGameType(end.Type);
                PlayerProgress.Set(PPK.GainedScoreFromLastGame, end.Stored);
                GameBootstrap.GetNavigation().CloseAllPopups();
                // Each round runs through start and finish before the result opens, so that every
                // end is paid afresh and not taken for the one before.
                GameBootstrap.LevelStarted();
                GameBootstrap.LevelFinished();
                GameBootstrap.GetNavigation().ToScreen<LevelCompleteView>();
                // The result is left and shown again before the gold is compared, which would
                // reveal a payment made on each showing.
                VisitShop(game);

                Assert.Equal([end.Title, end.Score, $"+{end.Gold}"], Result(game)[..3]);
                Assert.Equal(gold + end.Gold, PlayerProgress.CurrentGoldAmount());
            }

            game.Online = false;
            game.Tap("exitButton");
            // An interstitial may stand before the main menu, so either of them counts as having
            // left.
            game.Until(() => game.IsShown("MainMenuView") || game.IsShown("InterstitialDialog"), 20);
            Assert.False(GameBootstrap.GetNavigation().IsAnyPopupOpen());
        });

    private static List<string> Result(GameDriver game) => game.Texts("LevelCompleteView");

    // The result hides the board, but not from this.
    private static HashSet<float> BoxScales() =>
        [.. GameBootstrap.Broker.LetterBoxViews.Where(box => !box.IsEmpty).Select(box => box.Node.Scale.X)];

    /// <summary>
    /// The clock starts when Solve returns and is read as soon as the result appears. The half
    /// second after that lets the screen settle and is not part of the value.
    /// </summary>
    private static double SecondsToResult(GameDriver game)
    {
        game.Solve();
        var solved = game.Seconds;
        game.Until<LevelCompleteView>(10);
        var seconds = game.Seconds - solved;
        game.Wait(0.5);
        return seconds;
    }

    /// <summary>
    /// Goes from the result to the shop and back, and waits until the shop is gone before the extra
    /// second, so that the caller reads the result and not the shop.
    /// </summary>
    private static void VisitShop(GameDriver game)
    {
        game.Tap("shopButton");
        game.Until("ShopView");
        game.Tap("backButton");
        game.UntilGone("ShopView");
        game.Wait(1);
    }
}
