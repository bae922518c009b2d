/*
 * Plays a duel and then a cooperative game with a bot that steps in for a lone player, and follows
 * gold, score and both leaderboards through the two. The gold held at the start is the base for
 * both awards. LetTheBotFindAWord must come before Solve, as solving ends the match, and
 * BackToTheLobby must follow the result, since the boards are read in the lobby.
 */
using Glyphora.Playtest;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Init;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class BotJourneys
{
    [Fact]
    public void A_lone_player_beats_a_bot_then_plays_with_one_and_is_on_both_leaderboards() =>
        Play.Game(
            Matches.AtLevel20("Ada"),
            game =>
            {
                game.SignUp();
                var gold = PlayerProgress.CurrentGoldAmount();
                game.Tap("playButton");
                LetTheBotFindAWord(game);
                game.Solve();
                Assert.Equal(("Score +1", "+50"), game.Result());
                Assert.Equal(gold + 50, PlayerProgress.CurrentGoldAmount());

                BackToTheLobby(game);
                game.Until(() => game.Texts("myScoreView2") is ["1", "Ada", "1"]);
                game.Until(() => game.Texts("list") is ["1", "Ada", "1", "2", _, "0"]);

                game.Tap("coopButton");
                game.Until<PublicCOOPView>();
                game.Tap("playButton");
                LetTheBotFindAWord(game);
                game.Solve();
                var (score, award) = game.Result();
                // Partners share one score, the count of all cells on the board whoever filled
                // them, and the cooperative leaderboard must then show the same number.
                var cells = GameBootstrap.Puzzle.GetAllPositionsAsSet().Count;
                Assert.EndsWith($" {cells}", score);
                // The 50 from the duel is taken off, so that only the gold of the second game is
                // compared.
                Assert.Equal($"+{PlayerProgress.CurrentGoldAmount() - gold - 50}", award);
                Assert.NotEqual("+0", award);

                BackToTheLobby(game);
                game.Tap("coopButton");
                game.Until(() => game.Texts("myScoreView2") is [_, "Ada", var points] && points == $"{cells}");
                Assert.Empty(game.Errors);
            }
        );

    private static void LetTheBotFindAWord(GameDriver game)
    {
        game.UntilBoardReady();
        game.Until(() => MultiplayerSolutionSyncManager.Instance.OtherScore > 0);
    }

    private static void BackToTheLobby(GameDriver game)
    {
        game.LeaveResult("exitButton");
        game.Tap("multiplayerButton");
        game.Until<MultiPlayerPopupView>();
    }
}
