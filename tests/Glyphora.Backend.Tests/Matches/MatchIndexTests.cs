/*
 * Compares a MatchIndex that has lived through a change to the tree with one built from the tree
 * afterwards, so that an entry it failed to update shows up as a difference. Both tests write
 * through the World's operator while the index is alive and reduce it to one string with Kinds,
 * which they then compare. The second follows one duel from attended through ended to booked.
 */
namespace Glyphora.Backend.Tests;

/// <summary>The referee's index of games, which looks again only at what a change touches.</summary>
public sealed class MatchIndexTests : MatchTests
{
    private const string Duel =
        """{"GameType":1,"Host":{"UserId":"ann","Passcode":"a"},"Opponent":{"UserId":"bob","Passcode":"b"}}""";
    private const string Coop = """{"Host":{"UserId":"ann","Passcode":"a"},"Language":7}""";

    [Theory]
    [InlineData(Duel, "game/g/IsFinished", "true", true)]
    [InlineData(Duel, "finishedGame/g", "true", true)]
    [InlineData(Duel, "destroyedGame/g", "1", true)]
    [InlineData(Duel, "game/g/Opponent/Exited", "true", true)]
    [InlineData(Duel, "game/g/Opponent/IB", "true", true)]
    [InlineData(Coop, "game/g/Host", null, true)]
    [InlineData(Duel, "game", """{"h":{"Host":{"UserId":"ann"}}}""", true)]
    // A ping or a cell changes nothing that a round looks at, unless it makes or unmakes the game's record.
    [InlineData(Duel, "game/g/SolvedPositions/k", """{"X":1}""", false)]
    [InlineData(Duel, "game/g/Pings/a", "2", false)]
    [InlineData("""{"Pings":{"a":1}}""", "game/g/Pings/a", null, true)]
    [InlineData("1", "game/g/Pings/a", "2", true)]
    public void A_change_leaves_the_index_as_a_new_one_would_be(string game, string path, string? value, bool changes)
    {
        // The second duel, also hosted by ann, is there for a change to g to leave alone; the row
        // that writes the whole of game removes both and leaves only h.
        World.Operator.Set("game/g", game);
        World.Operator.Set("game/other", Duel);
        using var index = new MatchIndex(World.Backend.Tree);
        var before = Kinds(index);

        World.Operator.Set(path, value);

        using var fresh = new MatchIndex(World.Backend.Tree);
        Assert.Equal(Kinds(fresh), Kinds(index));
        // Equality with a fresh index would also hold where nothing was affected, so each row
        // states as well whether the summary had to differ.
        Assert.Equal(changes, before != Kinds(index));
    }

    [Fact]
    public void A_finished_game_is_ended_until_it_is_booked()
    {
        World.Operator.Set("game/g", Duel);
        using var index = new MatchIndex(World.Backend.Tree);
        Assert.Equal("g:Record,Attended ann hosts 1 bob hosts 0", Kinds(index));

        World.Operator.Set("game/g/IsFinished", "true");
        // Ann's count of open games drops as soon as the game is finished, before it is booked.
        Assert.Equal("g:Record,Ended ann hosts 0 bob hosts 0", Kinds(index));
        World.Operator.Set("processedGame/g", "1");
        Assert.Equal("g:Record ann hosts 0 bob hosts 0", Kinds(index));
    }

    /// <summary>The kinds of each game, then how many games that are not over each player hosts.</summary>
    private string Kinds(MatchIndex index)
    {
        // The index is read under the backend's lock, and the sort makes the text independent of
        // the order in which it lists the games.
        lock (World.Backend.Gate)
            return string.Join(
                " ",
                Enum.GetValues<MatchIndex.Kind>()
                    .Where(kind => kind != MatchIndex.Kind.None)
                    .SelectMany(kind => index.Of(kind).Select(match => (match.Id, kind)))
                    .GroupBy(found => found.Id, found => found.kind)
                    .Select(game => $"{game.Key}:{string.Join(",", game)}")
                    .Order()
                    .Concat(new[] { "ann", "bob" }.Select(host => $"{host} hosts {index.OpenGamesOf(host)}"))
            );
    }
}
