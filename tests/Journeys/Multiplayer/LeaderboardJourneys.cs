/*
 * Drives the lobby's leaderboard against boards written straight into the game's database. The
 * usual path is Publish, EnterAsGuest, then Page, which taps a button and waits until loading is
 * over, so that rows, titles and notices are read from a settled view. SetMyGamesWon goes another
 * way and writes the player's own score entry while a board is open. The duel and cooperative
 * pages each keep the month they were paged to.
 */
using Glyphora.Engine;
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class LeaderboardJourneys
{
    /// <summary>
    /// Year, month, language and game type. The tests take it for the month the lobby opens on, so
    /// it has to agree with the date the game runs under.
    /// </summary>
    private const string ThisMonth = "2026/1/EN/OneVOne";

    [Fact]
    public void Each_month_shows_exactly_its_own_rows() =>
        Lobby.OnMenu(game =>
        {
            game.Publish(ThisMonth, ("Zoe", 5), ("<b>Al</b>", 5));
            // Values run from 299 down to 50. The list stops at 200 rows, so it ends with P199 at
            // 300 - 199 = 101 and P200 at 100.
            game.Publish("2025/12/EN/OneVOne", Enumerable.Range(1, 250).Select(i => ($"P{i}", 300 - i)));
            game.Publish("2025/11/EN/OneVOne", ("Ivo", 1));
            game.Publish("2026/1/EN/COOP", ("Bea", 7));
            game.EnterAsGuest();
            Assert.Equal(["1 <b>Al</b> 5", "2 Zoe 5"], game.Rows());
            Assert.Equal("- Player 0", game.MyRow());
            Assert.Equal(["This month's leaderboard January 2026 English Duel"], game.Texts("leaderBoardTitle"));
            Assert.False(game.CanTap("nextButton"));

            Page(game, "previousButton");
            Assert.Equal(["Past leaderboard December 2025 English Duel"], game.Texts("leaderBoardTitle"));
            Assert.Equal("1 P1 299", game.Rows()[0]);
            game.Scroll(game.Until("list").WorldRect.Center, -200);
            game.Wait(2);
            Assert.Equal(["199 P199 101", "200 P200 100"], game.Rows().TakeLast(2));

            Page(game, "previousButton");
            Assert.Equal(["1 Ivo 1"], game.Rows());
            Page(game, "previousButton");
            Assert.Empty(game.Rows());
            Assert.Equal([TextLocalisation.Text(TextNames.LeaderboardEmpty)], game.Texts("notice"));
            Page(game, "nextButton");

            // The duel page stands at November here, yet the cooperative page opens on January and
            // shows points, 7 * 10 = 70, where duels show games won. Going back finds November
            // again.
            Page(game, "coopButton");
            Assert.Equal(["1 Bea 70"], game.Rows());
            Page(game, "oneVOneButton");
            Assert.Equal(["1 Ivo 1"], game.Rows());
        });

    [Fact]
    public void Paging_faster_than_the_server_answers_stops_at_both_ends() =>
        Lobby.OnMenu(game =>
        {
            game.Publish(ThisMonth, ("Zoe", 5));
            game.Publish("2020/9/EN/OneVOne", ("Ivo", 1));
            game.EnterAsGuest();
            var view = game.Until<LeaderboardView>();
            foreach (var (turn, row) in new (Action, string)[] { (view.Previous, "1 Ivo 1"), (view.Next, "1 Zoe 5") })
            {
                // September 2020 lies 64 months before January 2026, so 80 turns run past either
                // end, one per frame and without waiting for an answer.
                for (var i = 0; i < 80; i++)
                {
                    turn();
                    game.Frame();
                }
                game.UntilLoaded();
                Assert.Equal([row], game.Rows());
            }
        });

    [Fact]
    public void The_own_row_follows_the_server_in_the_current_month_only() =>
        Lobby.OnMenu(game =>
        {
            game.Publish(ThisMonth, ("Zoe", 5), ("Al", 3), ("Me", 1));
            SetMyGamesWon(game, 1);
            game.EnterAsGuest();
            Assert.Equal(["1 Zoe 5", "2 Al 3", "3 Player 1"], game.Rows());

            // Only the score entry changes, not the published board; the view itself moves the
            // player from third to second, between 5 and 3.
            SetMyGamesWon(game, 4);
            Assert.Equal(["1 Zoe 5", "2 Player 4", "3 Al 3"], game.Rows());
            Assert.Equal("2 Player 4", game.MyRow());

            Page(game, "previousButton");
            // A score that arrives while a past month is open changes neither the own row nor the
            // stored score, which keeps the 4.
            SetMyGamesWon(game, 9);
            Assert.Equal("- Player 0", game.MyRow());
            Assert.Equal(4, PlayerProgress.Get(PPK.PlayerScore, new PlayerScore()).GamesWon);
        });

    [Fact]
    public void A_board_that_cannot_be_loaded_says_so_and_never_shows_another_month() =>
        Lobby.OnMenu(game =>
        {
            game.Publish(ThisMonth, ("Zoe", 5));
            game.EnterAsGuest();
            game.Online = false;
            string[] failed = [TextLocalisation.Text(TextNames.LeaderboardFailed)];

            Page(game, "coopButton");
            Assert.Equal(failed, game.Texts("notice"));
            // The duel board was loaded before the connection went, so it can still be shown. The
            // cooperative board and December were not, so they give the notice, and December must
            // not keep January's rows.
            Page(game, "oneVOneButton");
            Assert.Equal(["1 Zoe 5"], game.Rows());
            Page(game, "previousButton");
            Assert.Empty(game.Rows());
            Assert.Equal(failed, game.Texts("notice"));

            game.Online = true;
            Page(game, "nextButton");
            Assert.Equal(["1 Zoe 5"], game.Rows());
        });

    [Fact]
    public void The_own_row_changes_the_nickname_and_with_it_the_passcode() =>
        Lobby.OnMenu(game =>
        {
            game.EnterAsGuest();
            game.Tap("coopButton");
            game.Tap("privateToggle");
            var oldPasscode = CurrentMatch.MyPasscode;

            game.Tap("userButton");
            game.Type("Never mind");
            game.Press(Key.Escape);
            game.Tap("userButton");
            // Enter saves nothing here and leaves the editor open: the next name is typed without
            // another tap on userButton.
            game.Press(Key.Backspace);
            game.Press(Key.Enter);
            game.Wait(1);
            Assert.Equal(oldPasscode, CurrentMatch.MyPasscode);

            game.Type("Red Fox");
            game.Tap("saveNameButton");
            // The space is dropped, name and passcode change together, and the users entry moves
            // from the old passcode to the new one.
            game.Until("\"Your code: RedFox\"");
            Assert.Equal("- RedFox 0", game.MyRow());
            Assert.Null(game.Database.Get($"users/{oldPasscode}"));
            Assert.NotNull(game.Database.Get("users/RedFox"));
        });

    [Fact]
    public void A_report_counts_once_against_the_player_of_that_row() =>
        Lobby.OnMenu(game =>
        {
            game.Publish(ThisMonth, Enumerable.Range(1, 40).Select(i => ($"P{i}", 50 - i)));
            game.EnterAsGuest();
            game.Scroll(game.Until("list").WorldRect.Center, -200);
            game.Wait(2);

            foreach (var answer in new[] { "reportButton", "cancelButton", "reportButton" })
            {
                game.Tap(game.Until("\"P39\"").Parent!.Child("flagButton")!);
                game.Wait(1);
                Assert.True(game.IsShown("MultiPlayerPopupView"));
                game.Tap(answer);
                game.UntilGone("ReportUserPopupView");
            }
            // The second report of the same player counts nothing.
            Assert.Equal("""{"P39":1}""", game.Database.Get("reportedUser"));
        });

    private static void Page(GameDriver game, string button)
    {
        game.Tap(button);
        game.UntilLoaded();
    }

    private static void SetMyGamesWon(GameDriver game, int gamesWon)
    {
        // The name "Me" makes Score carry the player's own id, to match the path. The wait lets
        // the open view take in the change.
        game.Database.Set($"scores/2026/1/EN/{Lobby.MyUserId}", Json.Serialize(Lobby.Score("Me", gamesWon)));
        game.Wait(0.2);
    }
}
