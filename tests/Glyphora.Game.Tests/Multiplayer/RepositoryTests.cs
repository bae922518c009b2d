/*
 * Exercises the multiplayer repositories against the game's database as Installation.Run sets it
 * up. A test seeds JSON through game.Server, calls a repository through game.Await, and then
 * checks both the returned value and what the server holds. Where own data is involved, LogIn
 * comes first. Failures are switched on through game.Database, and time is moved through
 * game.Time, so one run can show a success and a failure in turn.
 */
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;
using static Vantrel.Gameplay.Multiplayer.Models.MultiplayerGameType;

namespace Glyphora.Game.Tests;

public sealed class RepositoryTests
{
    /// <summary>
    /// Open because it has a host, a level and a next game, but no opponent and no IsFinished. The
    /// rows of the first test each spoil one of these or the id.
    /// </summary>
    private const string OpenGame =
        """{"Host":{"UserId":"bob","Passcode":"Bob"},"CurrentLevel":{"CardId":1},"NextGameId":"next"}""";

    /// <summary>
    /// Where a field is named, the third value overwrites it on the server, and null leaves the
    /// game without it. "g/Host" and "../users" are ids that would lead to another path, so they
    /// count as no game rather than being followed.
    /// </summary>
    [Theory]
    [InlineData("g", null, null, GameJoinResult.Joined)]
    [InlineData("absent", null, null, GameJoinResult.GameIsFull)]
    [InlineData("g/Host", null, null, GameJoinResult.GameIsFull)]
    [InlineData("g", "Opponent", """{"UserId":"eve"}""", GameJoinResult.GameIsFull)]
    [InlineData("g", "CurrentLevel", null, GameJoinResult.GameIsFull)]
    [InlineData("g", "NextGameId", "\"../users\"", GameJoinResult.GameIsFull)]
    [InlineData("g", "IsFinished", "true", GameJoinResult.GameIsFull)]
    [InlineData("g", "Host/Passcode", "\"Eve\"", GameJoinResult.GameIsFull)]
    [InlineData("g", "Host", null, GameJoinResult.GameIsFull)]
    public void Only_an_open_game_of_the_host_looked_for_is_joined(
        string gameId,
        string? field,
        string? json,
        GameJoinResult expected
    ) =>
        Installation.Run(game =>
        {
            var me = game.LogIn();
            game.Await(MultiplayerPasscodeUtils.GeneratePasscode());
            game.Server.Set("game/g", OpenGame);
            if (field is not null)
                game.Server.Set($"game/g/{field}", json);

            var isJoined = expected == GameJoinResult.Joined;
            // The second half of the result is the id of the next game, which is handed out only
            // on joining and is empty on a refusal.
            Assert.Equal((expected, isJoined ? "next" : ""), game.Await(new GameRepository().TryJoin(gameId, "Bob")));
            // The server returns raw JSON, hence the quotes around the id. In the row with eve
            // this also shows that a seat already taken is not overwritten.
            Assert.Equal(isJoined, game.Server.Get("game/g/Opponent/UserId") == $"\"{me}\"");
        });

    [Fact]
    public void A_failed_write_is_no_full_game_and_does_not_stop_the_write_after_it() =>
        Installation.Run(game =>
        {
            game.LogIn();
            game.Await(MultiplayerPasscodeUtils.GeneratePasscode());
            game.Server.Set("game/g", OpenGame);
            var games = new GameRepository();
            game.Database.FailsWrite = _ => true;
            // With null no particular host is asked for, so the open game fits and only the failed
            // write can give Error.
            Assert.Equal(GameJoinResult.Error, game.Await(games.TryJoin("g", null)).Result);

            // The same repository object joins now, so a failure left over from the refused write
            // would show here.
            game.Database.FailsWrite = path => path.EndsWith("IsFinished", StringComparison.Ordinal);
            game.Await(games.TryJoin("g", null));
            // A duel whose host has walked out, which the server too takes for over.
            game.Server.Set("game/g/GameType", "1");
            game.Server.Set("game/g/Host/Exited", "true");
            // Writes to a path ending in IsFinished are still refused, so the true below cannot
            // rest on that flag on the server.
            game.Await(games.MarkFinished("g"));
            Assert.True(game.Await(games.IsGameFinished("g")));
        });

    [Fact]
    public void Rematches_are_followed_to_the_one_in_play_but_not_round_in_circles() =>
        Installation.Run(game =>
        {
            game.LogIn();
            // The chain is a to b to c. "loop" names itself, and "bad" names a path inside c
            // instead of a game.
            foreach (var (id, next) in new[] { ("a", "b"), ("b", "c"), ("loop", "loop"), ("bad", "c/Host") })
                game.Server.Set($"game/{id}", $$"""{"IsFinished":true,"NextGameId":"{{next}}"}""");
            game.Server.Set("game/c", OpenGame);

            // From a the search passes two finished games and ends at c, while c is its own
            // answer. A missing game, a circle and a malformed next id give null.
            string[] starts = ["a", "c", "absent", "loop", "bad"];
            Assert.Equal(
                ["c", "c", null, null, null],
                starts.Select(id => game.Await(new GameRepository().FindActiveGame(id))).ToArray<string?>()
            );
        });

    [Fact]
    public void A_pool_value_is_a_level_and_perhaps_its_extra_scores() =>
        Installation.Run(game =>
        {
            game.Server.Set("levelRepository/EN", """{"count":2,"0":"ABC|3$0-2|more","1":"DEF"}""");

            var levels = game.Await(new LevelDataRepository().GetMultiplayerLevels(Language.EN));

            // The value is cut at each bar: the first part is the level, the second the extra
            // scores, and a third is ignored. Without a bar the scores are empty, not null.
            Assert.Equal([("ABC", "3$0-2"), ("DEF", "")], levels.Select(l => (l.LevelBinary, l.ExtraScores)));
        });

    [Fact]
    public void A_leaderboard_is_read_again_after_three_minutes_in_a_new_month_or_when_forced() =>
        Installation.Run(game =>
        {
            game.LogIn();
            Assert.Null(Leader(COOP));
            Crown("Ada");
            // The null read just before is not kept for three minutes, or Ada would be missing
            // here.
            Assert.Equal("Ada", Leader(COOP));
            Crown("Bob");
            // The server has Bob by now, so Ada comes from the kept board. Only the COOP path was
            // written, so WFriend shares that board, while OneVOne below does not.
            Assert.Equal("Ada", Leader(WFriend));
            Assert.Null(Leader(OneVOne));
            Assert.Equal("Bob", Leader(COOP, force: true));
            Crown("Cleo");
            // One second more than three minutes, so the kept board has run out.
            game.Time.Advance(TimeSpan.FromSeconds(181));
            Assert.Equal("Cleo", Leader(COOP));
            // The next month has no board on the server, and the one kept for this month must not
            // stand in for it.
            Assert.Null(Leader(COOP, monthsLater: 1));

            void Crown(string name) => game.Server.Set("leaderboard/2026/1/EN/COOP/1", $$"""{"UserName":"{{name}}"}""");

            string? Leader(MultiplayerGameType type, bool force = false, int monthsLater = 0)
            {
                var time = Clock.UtcNow.AddMonths(monthsLater);
                var board = game.Await(new PlayerScoreRepository().GetLeaderBoard(Language.EN, type, time, force));
                return board?[1].UserName;
            }
        });

    [Fact]
    public void A_clock_that_cannot_be_read_gives_no_score_and_no_board() =>
        Installation.Run(game =>
        {
            game.LogIn();
            var scores = new PlayerScoreRepository();
            var blank = game.Await(scores.GetMyScore());
            // A player without a stored score starts at 1600. The board id is the month plus
            // twelve times the year, here 24313 for January 2026.
            Assert.Equal((1600, 1 + 12 * 2026), (blank.Rating, blank.ScoreBoardId));

            game.Database.FailsReads = true;
            var time = game.Await(new ConnectivityPingRepository().GetServerTime());
            // A failed read must not lock the player out, so availability is taken as given.
            Assert.True(game.Await(new MultiplayerAvailabilityRepository().IsAvailable(Language.JPK)));
            // Reads work again from here, so the exceptions below come from the unreadable time
            // and not from the database.
            game.Database.FailsReads = false;

            Assert.Equal(DateTime.MinValue, time);
            Assert.Throws<InvalidOperationException>(() => game.Await(scores.GetMyScoreForDate(time)));
            Assert.Throws<InvalidOperationException>(() =>
                game.Await(scores.GetLeaderBoard(Language.EN, COOP, time, true))
            );
        });

    [Fact]
    public void Reports_add_up_and_a_peers_text_reaches_no_other_path() =>
        Installation.Run(game =>
        {
            game.LogIn();
            foreach (var userId in new[] { "bob", "bob", "bob/x", "", null })
                game.Await(new ReportedUserRepository().Report(userId));
            game.Await(new RatingAwareGameQueueRepository().RevokeApplication("Bob/GameId"));

            Assert.Equal("""{"bob":1}""", game.Server.Get("reportedUser"));
            // Two writes in all: the ids with a slash, the empty one and null wrote nothing, and
            // neither did revoking "Bob/GameId".
            Assert.Equal(["reportedUser/bob", "reportedUser/bob"], game.Database.WrittenPaths);
        });
}
