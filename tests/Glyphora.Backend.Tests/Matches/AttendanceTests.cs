/*
 * Runs simulated matches against a test clock to check when a silent player counts as gone and
 * which records outlive the match. Play moves time on while the named players stay in touch,
 * whereas World.Pass moves it on with nobody heard from, so the choice between them decides who
 * falls silent. Results are read back by path through At, from the live game, its queue entries
 * and the marker under destroyedGame. Time limits are pinned by pairs of checks, one before and
 * one after the moment when something must happen.
 */
namespace Glyphora.Backend.Tests;

/// <summary>Players who vanish, and what is cleared away after them.</summary>
public sealed class AttendanceTests : MatchTests
{
    /// <summary>
    /// A lost connection counts sooner than mere silence: offline, Bob is still in after 3 seconds
    /// and out by 6, while with his connection open but no pings it takes between 13 and 17. Both
    /// numbers count from the end of the shared 20 seconds.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 6)]
    [InlineData(false, 13, 17)]
    public async Task Who_vanishes_from_a_duel_loses_it(bool disconnects, int stillIn, int goneBy)
    {
        await Meet(Player.Duel);
        await Bob.Find("g", "CAT");
        await Play(20, Ann, Bob);
        Bob.Cloud.Online = !disconnects;

        await Play(stillIn, Ann);
        Assert.False(At("game/g/Opponent/Exited").As<bool>());
        // Only the remainder is played, so the second check falls at goneBy seconds in all, for
        // example 3 + 3 = 6.
        await Play(goneBy - stillIn, Ann);
        Assert.True(At("game/g/Opponent/Exited").As<bool>());
        Assert.Equal(1, ScoreOf(Ann.Id, "GamesWon"));
        // Ann is still there, so the win is booked without the game being destroyed.
        Assert.False(At("destroyedGame/g").Exists);
    }

    [Fact]
    public async Task Each_match_has_its_look_for_who_vanished_whichever_share_of_the_looks_it_falls_in()
    {
        var games = await EightDuels();
        World.Pass(5);
        await Task.WhenAll(games.Select(game => Bob.Ping(game)));
        Bob.Cloud.Online = false;

        // Ann pings every game each second, so only Bob can be missed. The checks after the third
        // and sixth pass bracket the moment for all eight games, so a share that is looked at too
        // early or too rarely fails here.
        for (var second = 1; second <= 6; second++)
        {
            await Task.WhenAll(games.Select(game => Ann.Ping(game)));
            World.Pass(1);
            if (second == 3)
                Assert.All(games, game => Assert.False(At($"game/{game}/Opponent/Exited").As<bool>()));
        }
        Assert.All(games, game => Assert.True(At($"game/{game}/Opponent/Exited").As<bool>()));
        Assert.All(games, game => Assert.False(At($"game/{game}/Host/Exited").As<bool>()));
    }

    [Fact]
    public async Task After_the_clock_jumps_the_first_look_takes_every_match_before_anybody_is_back()
    {
        var games = await EightDuels();
        World.Pass(5);

        // A minute without a word from either, as after a server that was held up, in one round.
        World.Time.Advance(TimeSpan.FromMinutes(1));
        World.Server?.Settle();

        // Nobody pings between the jump and this check, so a game left out of that one round would
        // still show its opponent as present.
        Assert.All(games, game => Assert.True(At($"game/{game}/Opponent/Exited").As<bool>()));
    }

    /// <summary>Enough duels of Ann and Bob, begun, that every share of the looks has some.</summary>
    private async Task<string[]> EightDuels()
    {
        string[] games = [.. Enumerable.Range(0, 8).Select(n => $"g{n}")];
        foreach (var game in games)
        {
            await Ann.Host(game, Player.Duel);
            await Bob.Join(game);
            // The __minPing__ write is what begins a match; without it these games would still be
            // waiting to start.
            await Ann.Ping(game, "__minPing__");
        }
        return games;
    }

    [Fact]
    public async Task A_long_wait_for_an_opponent_is_not_silence()
    {
        await Ann.Host("g", Player.Duel);
        // Far longer than the silence that costs a player the seat, so Ann stays in only if the
        // wait is not counted against her. The 10 quiet seconds after the join are still below
        // that limit.
        World.Pass(120);
        await Bob.Join("g");
        World.Pass(10);
        await Play(10, Ann, Bob);

        Assert.False(At("game/g/Host/Exited").As<bool>());
    }

    [Fact]
    public async Task A_vanished_partner_frees_the_seat_and_the_last_one_ends_the_game()
    {
        await Meet(Player.Coop);
        await Play(17, Bob);
        Assert.False(At("game/g/Host").Exists);
        // Bob takes the host's seat before he gives up his own. The other way round, both seats
        // would be empty between the two writes.
        await Bob.Write("game/g/Host", Bob.Seat());
        await Bob.Write("game/g/Opponent", null);
        await Play(20, Bob);
        Assert.False(At("destroyedGame/g").Exists);

        // Now nobody pings, and 17 seconds are enough for the last player to count as gone, and
        // the game with him.
        World.Pass(17);
        Assert.True(At("destroyedGame/g").Exists);
        Assert.Equal(CloudError.PermissionDenied, await Ann.Join("g").Error());
        World.Pass(3600);
        Assert.False(At("game").Exists);
        Assert.True(At("destroyedGame/g").Exists);
    }

    [Fact]
    public async Task Queue_entries_go_with_their_game_or_its_joining_and_only_those_of_duels_by_age()
    {
        World.Operator.Set("gameQueue/OneVOne3/EN/admin-item", "1");
        (string Game, int Type, string Queue)[] offers =
        [
            ("g", Player.Friends, "WFriend/kept"),
            ("g", Player.Friends, "COOP/EN/kept"),
            ("stale", Player.Duel, "OneVOne3/EN/stale"),
            ("fresh", Player.Duel, "OneVOne3/EN/fresh"),
            ("deleted", Player.Coop, "COOP/EN/deleted"),
            ("finished", Player.Friends, "WFriend/finished"),
            ("deserted", Player.Coop, "COOP/DE/deserted"),
            ("joined", Player.Coop, "COOP/EN/joined"),
            ("both", Player.Coop, "COOP/EN/ann"),
        ];
        // Game g has two offers but is hosted once, hence DistinctBy. The passcode is the last
        // part of the queue path, and "kept" occurs twice there as well.
        await Task.WhenAll(offers.DistinctBy(offer => offer.Game).Select(offer => Ann.Host(offer.Game, offer.Type)));
        var passcodes = offers.Select(offer => offer.Queue.Split('/')[^1]).Distinct();
        await Task.WhenAll(passcodes.Select(passcode => Ann.Write($"users/{passcode}", "{\"DeviceId\":\"d\"}")));
        await Task.WhenAll(
            offers.Select(offer =>
                Ann.Write($"gameQueue/{offer.Queue}", Ann.QueueEntry(offer.Game, offer.Queue.Split('/')[^1]))
            )
        );
        // From here four games stop needing an opponent, each in its own way: removed, finished,
        // left by the host, or joined.
        await Ann.Write("game/deleted", null);
        World.Operator.Set("finishedGame/finished", "true");
        await Ann.Write("game/deserted/Host", null);
        await Bob.Join("joined");
        // A host who takes over from one who left is in both seats for a moment, and lists the game meanwhile.
        World.Operator.Set("game/both/Opponent", Ann.Seat());

        await Play(6, Ann);
        // After 6 seconds the entries of those four are gone, and both duels are still young
        // enough. Queued follows the order of offers, so the expected list does too, and g appears
        // once for each of its entries.
        Assert.Equal(["g", "g", "stale", "fresh", "both"], Queued());
        // Writing the entry again renews its age. After 12 seconds in all, stale has gone and
        // fresh is only 6 seconds old, while the untouched entries of g and both show that age
        // does not count outside duels.
        await Ann.Write("gameQueue/OneVOne3/EN/fresh", Ann.QueueEntry("fresh", "fresh"));
        await Play(6, Ann);
        Assert.Equal(["g", "g", "fresh", "both"], Queued());
        // This entry holds only 1 and names no game, and it must outlast both rounds of clearing.
        Assert.True(At("gameQueue/OneVOne3/EN/admin-item").Exists);

        IEnumerable<string> Queued() =>
            offers.Where(offer => At($"gameQueue/{offer.Queue}").Exists).Select(offer => offer.Game);
    }

    [Fact]
    public async Task A_finished_game_stays_for_a_rematch_and_then_leaves_nothing_but_scores()
    {
        await Meet(Player.Friends);
        await Fill("g", Ann, Bob);
        await Ann.Finish("g");
        await Ann.Write("nextGameResponses/next/ann", $$"""{"True":{{Player.Time}}}""");
        string[] traces = ["game", "finishedGame", "processedGame", "nextGameResponses"];

        // Four minutes without a ping would long have emptied the seats of a running match, but
        // here they stay for the rematch. The clearing must come between 240 and 360 seconds.
        World.Pass(240);
        Assert.All(traces, trace => Assert.True(At(trace).Exists));
        Assert.True(At("game/g/Opponent").Exists);
        World.Pass(120);
        Assert.All([.. traces, "destroyedGame"], trace => Assert.False(At(trace).Exists));
        Assert.True(At("scores").Exists);
    }
}
