/*
 * Checks the computer opponent by asking for one and reading what it writes to the game: its seat,
 * its pings and the cells it solves. A request is taken up within a simulated second, but play
 * starts only after the __minPing__ write and the countdown that follows. From then on the bot
 * acts as time passes, so the tests move the clock and then compare stored cells, markers and
 * scores.
 */
namespace Glyphora.Backend.Tests;

public sealed class BotTests : MatchTests
{
    [Fact]
    public async Task A_bot_waits_for_the_countdown_then_finds_word_after_word_and_can_win()
    {
        await InviteBot(Player.Duel);
        Assert.True(At("game/g/Opponent/IB").As<bool>());
        Assert.False(At("botRequest").Exists);
        World.Pass(8);
        Assert.False(At("game/g/Pings").Exists);

        var start = World.Now;
        await Ann.Ping("g", "__minPing__");
        await Play(70, Ann);

        var passcode = At("game/g/Opponent/Passcode").Text;
        // The cells of one word share a server time, so grouping by it turns single cells into
        // moves.
        var moves = At("game/g/SolvedPositions")
            .Children.GroupBy(cell => cell.Child("serverTime").As<long>(), cell => cell.Child("data").Text)
            .ToList();
        Assert.Equal(3, moves.Count);
        Assert.Contains(
            [$"0|T|3|0|{passcode}|TAR|1", $"0|A|3|1|{passcode}|TAR|1", $"0|R|3|2|{passcode}|TAR|1"],
            moves.Select(move => move.ToArray())
        );
        // The end of the 5 second countdown goes in front, so the first word is timed like the gap
        // between two words. Three gaps of at most 15 seconds end by second 50, well within the 70
        // played.
        long[] times = [start + 5000, .. moves.Select(move => move.Key)];
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 6000, 15_000));
        Assert.True(At($"game/g/Pings/{passcode}").Exists);

        await Ann.Finish("g");
        World.Pass(1);
        Assert.True(At("leaderboard/2026/3/EN/OneVOne/1/IsBot").As<bool>());
        Assert.Equal("ann", At("leaderboard/2026/3/EN/OneVOne/2/UserName").Text);
    }

    [Fact]
    public async Task A_bot_leaves_alone_what_is_solved_and_plays_on_after_a_restart()
    {
        await InviteBot(Player.Coop);
        await Ann.Ping("g", "__minPing__");
        // These cells cover the top row and TAR, which runs down column 3, and leave CAT to the
        // bot.
        await Ann.Solve("g", "0|0 1|0 2|0 3|0 3|1 3|2");
        await World.Stop();
        await World.Start();
        await Play(60, await World.SignIn("ann"));

        var words = At("game/g/SolvedPositions").Children.Select(cell => cell.Child("data").Text!.Split('|')[5]);
        // Ann's cells carry an empty word and are filtered out, so CAT three times is one move of
        // the bot, one cell per letter.
        Assert.Equal(["CAT", "CAT", "CAT"], words.Where(word => word != ""));
    }

    [Fact]
    public async Task A_bot_stops_when_the_person_leaves_and_never_becomes_host()
    {
        await InviteBot(Player.Coop);
        await Ann.Ping("g", "__minPing__");
        await Play(2, Ann);
        await Ann.Write("game/g/Host", null);
        // Taken right after Ann leaves, so equality a minute later rules out further pings, cells
        // or a change of seat by the bot.
        var left = At("game/g");
        World.Pass(60);

        Assert.Equal(left, At("game/g"));
        Assert.True(At("destroyedGame/g").Exists);
        Assert.False(At("scores").Exists);
    }

    [Fact]
    public async Task A_bot_yields_to_a_person_who_joined_first()
    {
        await Meet(Player.Duel);
        await Ann.AskForBot("g");
        World.Pass(1);

        Assert.Equal(Bob.Id, At("game/g/Opponent/UserId").Text);
        // The request is used up even though no bot is seated.
        Assert.False(At("botRequest").Exists);
    }

    [Fact]
    public async Task The_same_seed_gives_the_same_match()
    {
        await using var twin = new World();
        await twin.Start();
        var twinAnn = await twin.SignIn("ann");
        await twin.SignIn("bob");
        foreach (var (world, ann) in new[] { (World, Ann), (twin, twinAnn) })
        {
            await ann.Host("g", Player.Coop);
            await ann.Ping("g", "__minPing__");
            await ann.AskForBot("g");
            world.Pass(15);
        }

        // Two games without a move could be equal as well, so the comparison needs at least one
        // solved cell to mean anything.
        Assert.True(At("game/g/SolvedPositions").Exists);
        Assert.Equal(World.Operator.Get("game"), twin.Operator.Get("game"));
    }

    private async Task InviteBot(int type)
    {
        await Ann.Host("g", type);
        await Ann.AskForBot("g");
        World.Pass(1);
    }
}
