/*
 * Checks the records that players exchange and two matchmaking rules: how far ratings may differ
 * and which waiting hosts are tried. None of these tests needs a server, as they work on text and
 * values alone.
 */
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;

namespace Glyphora.Game.Tests;

public sealed class RecordTests
{
    [Fact]
    public void A_solved_cell_keeps_its_wire_form()
    {
        var cell = SolvedPosition.Deserialize("""{"data":"1|Ä|3|5|fox42||1","serverTime":1700000000000}""")!;

        Assert.Equal(
            (true, 'Ä', new Cell(3, 5), "fox42", "", 1),
            (cell.IsSecret, cell.Letter, cell.Cell, cell.Solver, cell.Word, cell.Score)
        );
        Assert.Equal(1_700_000_000_000, cell.ServerTimeStamp);
        // The time that was read is not written back; a marker object takes its place.
        Assert.Equal("""{"data":"1|Ä|3|5|fox42||1","serverTime":{".serverTime":true}}""", cell.Serialize());
        // JSON of the wrong shape and empty text give null instead of an exception, so callers
        // must check for it.
        Assert.All(["[1]", "3", "null", ""], json => Assert.Null(SolvedPosition.Deserialize(json)));
    }

    [Fact]
    public void The_other_players_name_is_shown_in_its_plain_form()
    {
        // Holds a zero-width space, a mark that reverses text direction and a Cyrillic letter that
        // looks like a Latin A.
        const string Forged = "\"B\u200Bob\u202E \u0410\"";
        var seat = Json.Deserialize<Player>($$"""{"UserName":{{Forged}}}""")!;
        var row = Json.Deserialize<PlayerScore>($$"""{"UserName":{{Forged}}}""")!;

        Assert.Equal(("Bob A", "Bob A"), (seat.UserName, row.UserName));
    }

    [Fact]
    public void The_tolerance_grows_with_each_whole_second_of_waiting() =>
        Installation.Run(_ =>
        {
            float[] waits = [0.5f, 1.5f, 2.5f, 35];
            // These values fit 70 plus 30 per second with halves rounded to the even number: 1.5
            // and 2.5 both count as 2 and give 130, and 35 gives 1120.
            Assert.Equal([70, 130, 130, 1120], waits.Select(RatingAwareQueueItem.CalculateTolerance));
        });

    [Fact]
    public void Coop_tries_the_three_hosts_who_have_waited_longest()
    {
        (string Passcode, long Since)[] waiters = [("a", 9), ("b", 2), ("c", 2), ("b", 1), ("d", 7), ("e", 8)];

        var candidates = CoopGameSearcher.SelectToBeJoinedCandidates(
            waiters.Select(w => new RatingAwareQueueItem { Passcode = w.Passcode, StartTime = new(w.Since) })
        );

        // Each passcode counts once with its earliest start, so b2 gives way to b1, and e8 and a9
        // come too late for the three places.
        Assert.Equal(["b1", "c2", "d7"], candidates.Select(item => $"{item.Passcode}{item.StartTime.Milliseconds}"));
    }
}
