namespace Glyphora.Backend.Tests;

/// <summary>
/// A cell's pace is checked against the player's earlier cells, which each check carries on from where the last one
/// left off. Whatever the match went through, the verdict must be the one that a look at all of its cells gives.
/// </summary>
public sealed class PaceTests
{
    private const long Start = 1_000_000;

    [Theory]
    [InlineData(Player.Coop, 1)]
    [InlineData(Player.Coop, 2)]
    [InlineData(Player.Duel, 3)]
    [InlineData(Player.Duel, 4)]
    public void A_check_that_carries_on_gives_the_verdict_of_one_that_starts_afresh(int type, int seed)
    {
        var random = new Random(seed);
        var root = Node.Absent.Put(["game", "g"], NodeJson.ParseTrusted(Game(type)));
        var (now, stored, refused) = (Start + 5_000, 0, 0);
        for (var step = 0; step < 600; step++)
        {
            // Mostly on, now and then back, as two clocks may differ.
            now += random.Next(-300, 1_200);
            var passcode = random.Next(2) == 0 ? "ann" : "bob";
            var cell = RandomCell(random, passcode, now);
            var copy = NodeJson.ParseTrusted(root.ToJson()!);

            var verdict = CellCheck.Fault(new Match(root, "g"), cell, passcode, now);
            Assert.Equal(CellCheck.Fault(new Match(copy, "g"), cell, passcode, now), verdict);

            var cells = root["game"]["g"]["SolvedPositions"];
            if (verdict is null)
            {
                root = root.Put(["game", "g", "SolvedPositions", $"k{step:D3}"], cell);
                stored++;
            }
            else
                refused++;
            // The backend's own changes may take a cell away or put another in its place.
            if (cells.Count > 0 && random.Next(20) == 0)
            {
                var key = cells.ChildAt(random.Next(cells.Count)).Key;
                var other = random.Next(2) == 0 ? Node.Absent : RandomCell(random, passcode, now);
                root = root.Put(["game", "g", "SolvedPositions", key], other);
            }
        }
        Assert.InRange(stored, 100, 500);
        Assert.InRange(refused, 100, 500);
    }

    /// <summary>A cell of one of the grid's three words, of the secret word in a blank cell, or of a hint.</summary>
    private static Node RandomCell(Random random, string passcode, long now)
    {
        string[] words = ["CART", "CAT", "TAR", "ART", ""];
        var word = words[random.Next(words.Length)];
        var (secret, x, y, letter) = word switch
        {
            "ART" => (1, 1 + random.Next(2), 1 + random.Next(2), "ART"[random.Next(3)]),
            "" => (0, 0, 0, 'C'),
            _ => Resources.Level.GridWords.First(grid => grid.Value == word).Cells().ToArray() is var cells
            && cells[random.Next(cells.Length)] is var (column, row, own)
                ? (0, column, row, own)
                : default,
        };
        var data = $"{secret}|{letter}|{x}|{y}|{passcode}|{word}|1";
        return NodeJson.ParseTrusted($$"""{"data":"{{data}}","serverTime":{{now}}}""");
    }

    private static string Game(int type) =>
        $$"""
            {
                "Host": {{Seat("ann")}},
                "Opponent": {{Seat("bob")}},
                "CurrentLevel": {"Language": 7, "LevelBinary": "{{Resources.LevelText}}"},
                "GameType": {{type}},
                "Pings": {"__minPing__": {{Start}}}
            }
            """;

    private static string Seat(string name) =>
        $$"""{"UserName":"{{name}}","UserId":"{{name}}-id","Passcode":"{{name}}","Exited":false,"IB":false}""";
}
