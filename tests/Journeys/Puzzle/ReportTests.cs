/*
 * Covers a player's report of a missing or an invalid word, from the choice of the word to the
 * entry in the database and the return to play. The tests switch the connection off and on to
 * force a failure, and read the result back through Sent and Reports, which look at the "reports"
 * node of the test database.
 */
using System.Text.Json.Nodes;
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class ReportTests
{
    [Fact]
    public void A_missing_word_is_checked_confirmed_and_sent_once_after_a_failure_was_owned_up_to() =>
        Board.OnSteam(game =>
        {
            game.Word("EAT");
            game.Word("TEAMS");
            game.Tap("bonusWordButton");
            game.Tap("bugReportButton");
            game.Tap("wordMissingButton");
            game.Word("MEAT");
            game.Wait(1);
            Assert.False(game.IsShown("BoardButton"));

            // TEAMS counts as known to the level although it is only a bonus word, and the two
            // letters of ME do not count as a word at all.
            game.Word("TEAMS");
            game.Until("\"That word is already in this level.\"", 1);
            game.Word("ME");
            game.Tap("reportButton");
            game.Until("\"Please enter a word!\"", 1);

            game.Word("TAME");
            // Offline, the report has to fail visibly and log a single error, while the word stays
            // entered for the next try.
            game.Online = false;
            game.Tap("reportButton");
            game.Until("\"The report could not be sent. Please try again.\"", 15);
            Assert.Single(game.Errors, error => error.Contains("SendReport"));

            game.Online = true;
            game.Tap("reportButton");
            // This second call follows the tap at once, while the first report may still be under
            // way. Sent then fails if both got through.
            Scene.Find<ReportBroker>()!.Report();
            game.Until(() => CurrentGame.IsSinglePlayer && game.IsBoardReady);
            game.Wait(2);
            Assert.Equal(("TAME", "WordMissing", Board.QuietLevel, GameBootstrap.Puzzle.LevelHash), Sent(game));
            // EAT, found before the report, must still stand on the board afterwards.
            Assert.Equal("__E__ ..A.. ..T..", Board.Grid);
        });

    [Fact]
    public void An_invalid_word_is_picked_from_the_endless_level_just_played() =>
        Play.Game(game =>
        {
            game.Online = false;
            game.OpenLevel(2501);
            // Kept because the checks at the end run when the next level has already taken its
            // place in GameBootstrap.
            var played = GameBootstrap.Puzzle;
            game.Play(1);
            game.Online = true;
            game.Tap("reportButton");
            game.Tap("invalidWordButton");

            Assert.Equal(played.AllWords.Order(), game.Texts("wordList"));
            Assert.False(game.IsShown("reportButton"));
            // The second tap replaces the first choice, so only AllWords[1] may be in the report.
            game.Tap($"\"{played.AllWords[0]}\"");
            game.Tap($"\"{played.AllWords[1]}\"");
            game.Wait(1);
            game.Tap("reportButton");
            game.Until(() => CurrentGame.IsSinglePlayer);
            Assert.Equal((played.AllWords[1], "InvalidWord", 2501, played.LevelHash), Sent(game));
            Assert.Equal(2502, LSh.CurrentLevel);
        });

    [Theory]
    [InlineData("wordMissingButton")]
    [InlineData("invalidWordButton")]
    public void A_cancelled_report_sends_nothing_and_leads_to_the_next_level(string kind) =>
        Play.Game(game =>
        {
            game.OpenLevel(6, Board.Steam());
            game.Play(1);
            game.Tap("reportButton");
            game.Tap(kind);
            game.Wait(2);
            game.Tap("cancelButton");
            game.UntilBoardReady();

            // Cancelling after level 6 leads on to level 7, just as a sent report would.
            Assert.Equal((true, 7), (CurrentGame.IsSinglePlayer, GameBootstrap.LevelInformation.LevelId));
            Assert.Null(Reports(game));
        });

    /// <summary>
    /// With nothing stored, the text "null" is parsed, which gives a null node rather than an
    /// exception.
    /// </summary>
    private static JsonNode? Reports(GameDriver game) => JsonNode.Parse(game.Database.Get("reports") ?? "null");

    /// <summary>
    /// Fails unless exactly one report is stored. The key it is stored under plays no part; the
    /// fields come back as a tuple that can be compared in one go.
    /// </summary>
    private static (string?, string?, int, string?) Sent(GameDriver game)
    {
        var report = Assert.Single(Reports(game)!.AsObject()).Value!;
        return (
            (string?)report["Word"],
            (string?)report["Type"],
            (int)report["LevelId"]!,
            (string?)report["LevelHash"]
        );
    }
}
