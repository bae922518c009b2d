/*
 * Plays matches to their end and checks what is booked for them: points, games won, ratings and
 * the ranked boards under leaderboard. Tests that go through the backend seat players with Meet,
 * send cells, finish the game and then move the clock with World.Pass, since ended games wait for
 * the referee's next round. Two tests call Scoring.Settle or Standings directly on a root of their
 * own and put the returned changes into it by hand. The numbers rest on a grid of eight cells:
 * CART has four, and CAT and TAR each add two, as each shares a letter with it.
 */
namespace Glyphora.Backend.Tests;

public sealed class ScoringTests : MatchTests
{
    /// <summary>
    /// CART TAR covers six cells and leaves CAT two, so ann wins; CART against CAT TAR is four each
    /// and changes nothing. Being behind on cells costs no win, but leaving does: in the fourth row
    /// ann has more cells and still drops from 3 to 2, while bob gets 4.
    /// </summary>
    [Theory]
    [InlineData("CART TAR", "CAT", null, 4, 3)]
    [InlineData("CAT", "CART TAR", null, 3, 4)]
    [InlineData("CART", "CAT TAR", null, 3, 3)]
    [InlineData("CART", "", "Host", 2, 4)]
    [InlineData("", "", "Opponent", 4, 2)]
    public async Task A_duel_goes_to_whoever_stays_and_was_first_on_more_cells(
        string anns,
        string bobs,
        string? leaver,
        int annWon,
        int bobWon
    )
    {
        foreach (var player in new[] { Ann, Bob })
            World.Operator.Set($"scores/2026/3/EN/{player.Id}", """{"GamesWon":3}""");
        await Meet(Player.Duel);
        await Ann.Find("g", anns);
        await Bob.Find("g", bobs);

        var ender = leaver == "Host" ? Ann : Bob;
        await (leaver is null ? ender.Finish("g") : ender.Write($"game/g/{leaver}", ender.Seat(exited: true)));
        World.Pass(1);
        Assert.True(At("processedGame/g").Exists);
        // A late finish, a restart and a long wait give the referee chances to book the game
        // again; the totals below must still show it once.
        await Ann.Finish("g");
        await World.Stop();
        await World.Start();
        World.Pass(600);

        Assert.Equal((annWon, bobWon), (ScoreOf(Ann.Id, "GamesWon"), ScoreOf(Bob.Id, "GamesWon")));
    }

    [Fact]
    public async Task A_first_duel_places_both_players_and_games_won_stay_at_zero_or_above()
    {
        await Meet(Player.Duel);
        await Ann.Write("game/g/Host", Ann.Seat(exited: true));
        World.Pass(1);

        // The two ratings end 16 either side of 1600. Ann's RatingOrder is 2 because bob leads,
        // her ScoreOrder stays 0 as she has no points, and her games won stop at 0 where leaving
        // would have made them -1.
        Assert.Equal(
            $$"""{"Rating":1584,"Points":0,"ScoreOrder":0,"RatingOrder":2,"IsFake":false,"IsBot":false,"UserName":"ann","UserId":"{{Ann.Id}}","GamesWon":0,"ScoreBoardId":24315,"AvatarId":0,"BanReason":0}""",
            await Ann.Read($"scores/2026/3/EN/{Ann.Id}")
        );
        Assert.Equal(At($"scores/2026/3/EN/{Bob.Id}"), At("leaderboard/2026/3/EN/OneVOne/1"));
        Assert.Equal(1616, ScoreOf(Bob.Id, "Rating"));
    }

    [Theory]
    [InlineData(Player.Coop)]
    [InlineData(Player.Friends)]
    public async Task Partners_both_get_the_sum_of_the_cells_that_a_board_would_show(int type)
    {
        await Meet(type);
        await Ann.Solve("g", "0|0 1|0");
        await Bob.Solve("g", "1|0 2|0");
        // ART goes down from the A of CART, which Ann has found already, into two blank cells.
        foreach (var (place, letter) in new[] { ("1|0", "A"), ("1|1", "R"), ("1|2", "T") })
            await Bob.Send("g", Bob.Cell(place, secret: "1", letter: letter, word: "ART"));
        await Ann.Find("g", "TAR");
        await Bob.Find("g", "CAT");
        await Bob.Finish("g");
        World.Pass(1);

        // The eight grid cells count once each, though 1|0 was sent by both players and again for
        // ART, and the blank cells 1|1 and 1|2 add two: ten for each partner.
        Assert.Equal((10, 10), (ScoreOf(Ann.Id, "Points"), ScoreOf(Bob.Id, "Points")));
        Assert.Equal(0, ScoreOf(Ann.Id, "GamesWon"));
    }

    [Fact]
    public async Task The_rest_of_a_secret_word_that_filled_the_grid_counts_on_no_board_and_so_not_here()
    {
        await Meet(Player.Coop);
        // These seven cells leave only 1|0 open, so the A of ART fills the grid as its eighth
        // cell, and the R and T that come after it add nothing.
        await Ann.Solve("g", "0|0 2|0 3|0 0|1");
        await Bob.Solve("g", "0|2 3|1 3|2");
        foreach (var (place, letter) in new[] { ("1|0", "A"), ("1|1", "R"), ("1|2", "T") })
            await Bob.Send("g", Bob.Cell(place, secret: "1", letter: letter, word: "ART"));
        await Bob.Finish("g");
        World.Pass(1);

        Assert.True(At("processedGame/g").Exists);
        Assert.Equal((8, 8), (ScoreOf(Ann.Id, "Points"), ScoreOf(Bob.Id, "Points")));
    }

    [Fact]
    public async Task Each_board_lists_only_those_who_played_its_kind_of_match_this_month()
    {
        // Apart from their names, loser and idle differ only in rating: 1584 shows a duel played,
        // while 1600 with no wins gets no place on either board.
        foreach (
            var (id, score) in new[]
            {
                ("winner", "\"Rating\":1616,\"GamesWon\":1"),
                ("loser", "\"Rating\":1584"),
                ("partner", "\"Points\":9"),
                ("idle", "\"Rating\":1600"),
            }
        )
            World.Operator.Set($"scores/2026/3/EN/{id}", $$"""{"UserId":"{{id}}","UserName":"{{id}}",{{score}}}""");
        await Meet(Player.Coop);
        await Fill("g", Ann, Bob);
        await Ann.Finish("g");
        World.Pass(1);

        Assert.Equal(["winner", "loser"], Board("OneVOne"));
        Assert.Equal(["partner", Ann.Id, Bob.Id], Board("COOP"));
        Assert.Equal((0, 2), (ScoreOf(Ann.Id, "RatingOrder"), ScoreOf(Ann.Id, "ScoreOrder")));
        Assert.Null(ScoreOf("idle", "RatingOrder") ?? ScoreOf("idle", "ScoreOrder"));

        IEnumerable<string?> Board(string name) =>
            At($"leaderboard/2026/3/EN/{name}").Children.Select(row => row.Child("UserId").Text);
    }

    [Fact]
    public async Task A_board_holds_the_best_200_and_makes_room_for_who_climbs()
    {
        // Ten players have 30 points and 200 have 9. Padded names such as z002 and z010 sort in
        // number order, which ids such as u2 and u10 would not, so the expected order among equals
        // can be counted out.
        for (var n = 1; n <= 210; n++)
            World.Operator.Set(
                $"scores/2026/3/EN/u{n}",
                $$"""{"UserId":"u{{n}}","UserName":"z{{n:000}}","Points":{{(n <= 10 ? 30 : 9)}}}"""
            );
        // Both first land below the board and then, with two games scored in one round, on it.
        foreach (var games in new[] { "a", "bc" })
        {
            foreach (var game in games.Select(letter => $"{letter}"))
            {
                await Meet(Player.Coop, game);
                await Fill(game, Ann, Bob);
                await Ann.Finish(game);
            }
            World.Pass(1);
            // One game gives 8 points, below the 9 of the rest, so bob is last at 212. Two more
            // bring him to 24, behind the ten with 30 and ann, at 12.
            Assert.Equal(games == "a" ? 212 : 12, ScoreOf(Bob.Id, "ScoreOrder"));
        }

        var board = At("leaderboard/2026/3/EN/COOP").Children;
        Assert.Equal(Enumerable.Range(1, 200).Select(place => $"{place}"), board.Select(row => row.Key));
        var others = Enumerable.Range(1, 198).Select(n => $"u{n}").ToList();
        Assert.Equal([.. others[..10], Ann.Id, Bob.Id, .. others[10..]], board.Select(row => row.Child("UserId").Text));
        // The two newcomers push u11 and those after it down by two, and the stored place moves
        // even for u200, who is off the board.
        Assert.Equal((13, 202), (ScoreOf("u11", "ScoreOrder"), ScoreOf("u200", "ScoreOrder")));
    }

    [Fact]
    public async Task Many_matches_that_end_at_once_are_booked_each_once_and_soon()
    {
        await EndAtOnce("g");
        World.Pass(3);
        Assert.Equal(Games, At("processedGame").Children.Count);
        Assert.Equal((8 * Games, 8 * Games), (ScoreOf(Ann.Id, "Points"), ScoreOf(Bob.Id, "Points")));
    }

    [Fact]
    public async Task A_round_whose_time_is_up_leaves_the_other_ended_matches_to_the_next_rounds()
    {
        await EndAtOnce("g");
        var root = Node.Branch([("game", NodeJson.ParseTrusted(World.Operator.Get("game")!))]);
        var (rounds, rankings) = (0, new Rankings());
        for (var isLeft = true; isLeft; rounds++)
        {
            // The matches are built from the changed root in each round, so that the bookings of
            // earlier rounds can be seen and no game is scored twice.
            Match[] matches = [.. root["game"].Children.Select(game => new Match(root, game.Key))];
            // Its time is up after seven matches.
            var asked = 0;
            foreach (var change in Scoring.Settle(matches, World.Now, () => ++asked >= 7, rankings, out isLeft))
                root = root.Put(change.Path.Split('/'), change.Value);
        }

        // Five rounds of seven book 35 games, and the sixth takes the last five and reports
        // nothing left.
        Assert.Equal(6, rounds);
        Assert.Equal(Games, root["processedGame"].Count);
        Assert.Equal(8 * Games, root.At(["scores", "2026", "3", "EN", Bob.Id, "Points"]).Number);
    }

    [Fact]
    public void Boards_kept_between_bookings_are_the_boards_that_ranking_anew_gives()
    {
        var random = new Random(5);
        var date = new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero);
        var root = Node.Branch([("game", Node.Of(true))]);
        var kept = new Rankings();
        for (var booking = 0; booking < 40; booking++)
        {
            // Players old and new play, many with the same scores and some with the same names.
            var played = Enumerable
                .Range(0, random.Next(1, 12))
                .Select(_ => (Id: $"u{random.Next(400)}", Points: random.Next(3), Won: random.Next(-1, 2)))
                .DistinctBy(play => play.Id)
                .ToList();
            var month = root.At(["scores", "2026", "3", "EN"]);
            // This is first true at booking 3, when bookings 0 and 1 have been stored; Last would
            // throw on a month without records.
            if (booking % 7 == 3)
                // By hand, between bookings: a record replaced and the newest taken away.
                foreach (
                    var (id, json) in new[]
                    {
                        ($"u{random.Next(400)}", """{"Points":50}"""),
                        (month.Children.Last().Key, null),
                    }
                )
                    root = root.Put(
                        ["scores", "2026", "3", "EN", id],
                        json is null ? Node.Absent : NodeJson.ParseTrusted(json)
                    );

            var anew = Booked(new Rankings());
            // Both bookings start from the same root, but kept still holds what it learned before,
            // even from changes that were never stored or records since altered by hand, and must
            // come to the same result.
            var changes = Booked(kept);
            Assert.Equal(Written(anew), Written(changes));
            // Now and then the changes could not be stored.
            foreach (var change in booking % 5 == 2 ? [] : changes)
                root = root.Put(change.Path.Split('/'), change.Value);

            List<Change> Booked(Rankings rankings)
            {
                var standings = new Standings(root, Language.EN, date, rankings);
                foreach (var (id, points, won) in played)
                {
                    // The name depends only on the length of the id, so u10 and u99 are both n3,
                    // and equal scores often meet equal names.
                    var seat = new Seat(NodeJson.ParseTrusted($$"""{"UserName":"n{{id.Length}}","UserId":"{{id}}"}"""));
                    standings.Update(
                        seat,
                        score => score with { Points = score.Points + points, GamesWon = score.GamesWon + won }
                    );
                }
                return [.. standings.Changes()];
            }
        }
        Assert.InRange(root.At(["leaderboard", "2026", "3", "EN", "COOP"]).Count, 100, Standings.BoardLength);

        static IEnumerable<string> Written(List<Change> changes) =>
            changes.Select(change => $"{change.Path} {change.Value.ToJson()}").Order(StringComparer.Ordinal);
    }

    private const int Games = 40;

    /// <summary>Plays many matches to their end before the referee looks.</summary>
    private async Task EndAtOnce(string prefix)
    {
        // Hands that take no time.
        var (ann, bob) = (new Player(Ann.Cloud, Ann.Id, "ann"), new Player(Bob.Cloud, Bob.Id, "bob"));
        for (var game = 0; game < Games; game++)
        {
            await Meet(Player.Coop, $"{prefix}{game}");
            await Fill($"{prefix}{game}", ann, bob);
            await ann.Finish($"{prefix}{game}");
        }
        // Meet moves the clock only for duels, so no round has come between these games and all of
        // them are still waiting.
        Assert.Empty(At("processedGame").Children);
    }

    [Theory]
    [InlineData("CurrentLevel/LevelBinary", "\"not a level\"")]
    [InlineData("CurrentLevel", "[1]")]
    [InlineData("Language", "263")]
    [InlineData("Host/UserId", "\"a/../b\"")]
    [InlineData("Opponent", """{"IB":true,"Passcode":"a.b","Rating":0}""")]
    public async Task A_malformed_game_holds_up_no_other(string field, string json)
    {
        foreach (var game in new[] { "bad", "good" })
            await Meet(Player.Coop, game);
        World.Operator.Set($"game/bad/{field}", json);
        World.Pass(1);
        World.Operator.Set("finishedGame/bad", "true");
        await Fill("good", Ann, Bob);
        await Ann.Finish("good");
        World.Pass(1);

        // The broken game is booked too and so no longer counts as ended, and ann's eight points
        // all come from the good one.
        Assert.Equal(2, At("processedGame").Children.Count);
        Assert.Equal(8, ScoreOf(Ann.Id, "Points"));
    }
}
