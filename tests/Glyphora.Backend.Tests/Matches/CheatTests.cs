/*
 * Sends altered writes as Bob and expects PermissionDenied. Forged entries start from an honest
 * seat, game, cell or queue entry and change a detail by text replacement, so the refusal can be
 * traced to that change. The later tests also follow a match through time: the same write is
 * refused while the outcome is open and accepted once the match has ended or been booked.
 */
namespace Glyphora.Backend.Tests;

/// <summary>Bob is signed in and plays with a game that he has altered.</summary>
public sealed class CheatTests : MatchTests
{
    /// <summary>
    /// Replace does nothing when the honest text is absent, so these strings must match what Seat
    /// writes. The third case puts champion under UserId and moves the honest value to a second
    /// key, userid, that differs only in case.
    /// </summary>
    [Theory]
    [InlineData("\"Passcode\":\"bob\"", "\"Passcode\":\"ann\"")]
    [InlineData("\"Passcode\":\"bob\"", "\"Passcode\":7")]
    [InlineData("\"UserId\"", "\"UserId\":\"champion\",\"userid\"")]
    [InlineData("\"IB\":false", "\"IB\":true,\"ib\":false")]
    [InlineData("\"Exited\":false", "\"exited\":true")]
    [InlineData("\"Key\":null", "\"Key\":[1]")]
    [InlineData("\"UserName\":\"bob\"", "\"UserName\":\"ENDLESS\"")]
    [InlineData("\"UserName\":\"bob\"", "\"UserName\":\"bob\\u202E\"")]
    [InlineData("\"UserName\":\"bob\"", "\"UserName\":\"bob\\u0007\"")]
    [InlineData("\"UserName\":\"bob\"", "\"UserName\":\"b\u043Eb\"")]
    [InlineData("\"UserName\":\"bob\"", "\"UserName\":\"\"")]
    [InlineData("\"UserName\":\"bob\"", "\"UserName\":\"bot-arlo\"")]
    public async Task A_forged_seat_is_refused_on_joining_and_later(string honest, string forged)
    {
        // Attribute arguments must be constants, so the name of 5000 letters is built here in
        // place of ENDLESS.
        var seat = Bob.Seat().Replace(honest, forged.Replace("ENDLESS", new string('b', 5000)));
        await Ann.Host("g", Player.Duel);
        await AssertRefused(("game/g/Opponent", seat));
        await Bob.Join("g");
        // The seat was empty at the first attempt and now holds Bob's honest entry, so both
        // creating and changing a seat are covered.
        await AssertRefused(("game/g/Opponent", seat));
    }

    /// <summary>
    /// The second case leaves the honest level alone and adds a key after it that differs from
    /// LevelBinary only in case.
    /// </summary>
    [Theory]
    [InlineData("\"LevelBinary\":\"", "\"LevelBinary\":\"AAAA")]
    [InlineData("\"},\"NextGameId\"", "\",\"levelbinary\":\"AAAA\"},\"NextGameId\"")]
    [InlineData("\"LevelBinary\"", "\"ExtraScores\":\"junk\",\"LevelBinary\"")]
    [InlineData("\"LevelBinary\"", "\"CardId\":\"junk\",\"LevelBinary\"")]
    public Task A_host_brings_no_level_of_his_own(string honest, string forged) =>
        AssertRefused(("game/g", Bob.Game(Player.Duel).Replace(honest, forged)));

    [Fact]
    public async Task Times_scores_and_the_kind_of_match_cannot_be_made_up()
    {
        const string Future = "9000000000000";
        await Meet(Player.Duel);

        // The COOP entry has an honest time; what is wrong is the queue, since g is a duel.
        await AssertRefused(
            // It would hold the other player's countdown still.
            ("game/g/Pings/bob", Future),
            ("game/g/Pings/__minPing__", "1"),
            ("game/g/SolvedPositions/k", Bob.Cell("0|0").Replace("||1", "||99")),
            ("game/g/SolvedPositions/k", Bob.Cell("0|0").Replace(Player.Time, "null")),
            ("gameQueue/OneVOne3/EN/bob", Bob.QueueEntry("g").Replace(Player.Time, Future)),
            ("gameQueue/COOP/EN/bob", Bob.QueueEntry("g")),
            ("nextGameResponses/next/bob", $$"""{"True":{{Future}}}""")
        );
    }

    [Fact]
    public async Task A_duel_that_has_begun_cannot_be_taken_away_before_it_is_booked()
    {
        // Bob hosts here, so the refusals concern a player removing his own game and his own seat.
        await Bob.Host("g", Player.Duel);
        await Ann.Join("g");
        await Bob.Ping("g", "__minPing__");
        World.Pass(5);
        await Ann.Find("g", "CAT");
        await AssertRefused(("game/g", null), ("game/g/Host", null));
        await Ann.Find("g", "CART TAR");
        await Ann.Finish("g");
        await AssertRefused(("game/g", null), ("game/g/Host", null));

        // The win is booked within this second. After it the same removal is accepted, and the
        // score stays although the game is gone.
        World.Pass(1);
        await Bob.Write("game/g", null);
        Assert.Equal(1, ScoreOf(Ann.Id, "GamesWon"));
    }

    [Theory]
    [InlineData(Player.Duel, "full")]
    [InlineData(Player.Coop, "full")]
    [InlineData(Player.Duel, "walked out")]
    // A partner who leaves co-op leaves the host to play on, and to find a new partner.
    [InlineData(Player.Coop, "left")]
    public async Task A_match_ends_when_the_referee_sees_its_end_and_not_when_a_board_says_so(int type, string end)
    {
        await Meet(type);
        await Ann.Find("g", "CART");
        await Bob.Find("g", "CAT");
        await AssertRefused(("game/g/IsFinished", "true"), ("finishedGame/g", "true"));
        World.Pass(1);
        Assert.False(At("processedGame/g").Exists);

        var isEnd = end != "left";
        // TAR is the last open word, so finding it fills the board. Otherwise Ann either marks her
        // seat as exited, which ends the match, or empties it, which in co-op does not.
        if (end == "full")
            await Bob.Find("g", "TAR");
        else
            await Ann.Write("game/g/Host", end == "left" ? null : Ann.Seat(exited: true));
        // A null error means that the write was accepted, so Bob may report the end only when
        // there is one.
        Assert.Equal(isEnd ? null : CloudError.PermissionDenied, await Bob.Write("finishedGame/g", "true").Error());
        World.Pass(1);
        Assert.Equal(isEnd, At("processedGame/g").Exists);
    }

    private async Task AssertRefused(params (string Path, string? Json)[] writes)
    {
        // The path is compared along with the error, so a failing test names the write that got
        // through.
        foreach (var (path, json) in writes)
            Assert.Equal((path, CloudError.PermissionDenied), (path, await Bob.Write(path, json).Error()));
    }
}
