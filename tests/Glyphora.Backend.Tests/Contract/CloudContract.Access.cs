/*
 * Tests who may read and write which database paths. World signs players in, and its Operator
 * places values that players may not write themselves. Players act through Read, Write, Host and
 * Join, and Error turns the outcome into a CloudError, or null on success, so that a refusal can
 * be compared like a value. Most tests build a small state first and then try a table of paths
 * against it.
 */
namespace Glyphora.Backend.Tests;

public abstract partial class CloudContract
{
    /// <summary>
    /// Ann and bob fill both seats of game g, which leaves eve signed in but outside it. The
    /// report, the remote action and the queue entry must exist beforehand, so that overwriting or
    /// removing them is a real attempt.
    /// </summary>
    [Fact]
    public async Task Strangers_and_clients_that_are_not_signed_in_are_kept_out()
    {
        var (ann, bob, eve) = (await World.SignIn("ann"), await World.SignIn("bob"), await World.SignIn("eve"));
        await ann.Host("g", Player.Duel);
        await bob.Join("g");
        await ann.Write("reports/r", """{"Word":"CAT"}""");
        World.Operator.Set($"remoteActions/{ann.Id}/a", """{"action":"Gold"}""");
        World.Operator.Set("gameQueue/COOP/EN/admin-item", "1");
        // Six paths that end in ann's id, such as scores/2026/3/EN/ followed by the id. They are
        // tried for reading, for overwriting with 1 and for removal, which is a write of null.
        string[] personal =
        [
            .. "playerProgress recordedUserId pings userIdToPasscode remoteActions scores/2026/3/EN"
                .Split(' ')
                .Select(root => $"{root}/{ann.Id}"),
        ];
        // The empty path is the root of the database. Whole collections such as users and game are
        // listed too, because reading one would reveal the entries of every player.
        string[] reads =
        [
            .. personal,
            "",
            "playerProgress",
            "reports/r",
            "users",
            "game",
            "gameQueue/WFriend",
            "passcodeOwners/ann",
            "unknown",
        ];
        (string Path, string? Json)[] writes =
        [
            .. personal.SelectMany(path => new (string, string?)[] { (path, "1"), (path, null) }),
            .. "config/global adBanModel/m levelSet/EN/meta levelRepository/EN/count questions/EN multiplayerAvailability/EN"
                .Split(' ')
                .Select(path => (path, "1")),
            ("", "1"),
            ("unknown/a", "1"),
            ($"remoteActions/{ann.Id}/a/applied", "\"applied\""),
            ($"remoteActions/{eve.Id}/a", """{"action":"Gold"}"""),
            ($"remoteActions/{eve.Id}/a/applied", "\"applied\""),
            ("reports/r", "1"),
            ("reports/r", null),
            ("users/ann", """{"DeviceId":"e"}"""),
            ("users/ann", null),
            ($"reportedUser/{ann.Id}", "2"),
            ($"scores/2026/3/EN/{eve.Id}", """{"Points":9}"""),
            ("leaderboard/2026/3/EN/COOP/1", """{"Points":9}"""),
            ("game/g", eve.Game(Player.Duel)),
            ("game/g", null),
            ("game/new", ann.Game(Player.Duel)),
            ("game/new", $$"""{"Host":{{eve.Seat()}},"Opponent":{{ann.Seat(exited: true)}}}"""),
            ("game/absent/Opponent", eve.Seat()),
            ("game/g/Host", eve.Seat()),
            ("game/g/Opponent", null),
            ("game/g/Pings/__minPing__", Player.Time),
            ("game/g/SolvedPositions/k", eve.Cell("0|0")),
            ("game/g/Reactions/k", $"\"{eve.Id}|1\""),
            ("game/g/IsFinished", "true"),
            ("finishedGame/g", "true"),
            ("processedGame/g", "true"),
            ("destroyedGame/g", "true"),
            ("gameQueue/COOP/EN/eve", eve.QueueEntry("g")),
            ("gameQueue/COOP/EN/admin-item", null),
            ("botRequest/r", """{"GameId":"g"}"""),
            ("nextGameResponses/n/eve", "\"junk\""),
        ];
        // Connected but never signed in, this client must meet the same refusals as eve.
        var nobody = World.Connect("nobody").Database;

        foreach (var database in new[] { eve.Cloud.Database, nobody })
        {
            // The path stands on both sides of the comparison so that a failed assertion names it.
            foreach (var path in reads)
                Assert.Equal((path, CloudError.PermissionDenied), (path, await database.Read(path).Error()));
            foreach (var (path, json) in writes)
                Assert.Equal((path, CloudError.PermissionDenied), (path, await database.Write(path, json).Error()));
        }
        // These two are tried for the signed-out client alone. A signed-in player may file a new
        // report, as ann did above.
        Assert.Equal(CloudError.PermissionDenied, await nobody.Read("game/g").Error());
        Assert.Equal(CloudError.PermissionDenied, await nobody.Write("reports/new", "1").Error());

        // A refused subscription shows itself here just by its callback staying silent. Without
        // the wait in Settle, the check could pass merely because nothing had arrived yet.
        var overheard = false;
        eve.Cloud.Database.At(ann.Home.Path).OnValueChanged(_ => overheard = true);
        await Settle(eve);
        Assert.False(overheard);
    }

    /// <summary>
    /// Bob holds a seat in the game, so the refusals here concern what a member may do, not whether
    /// he is one.
    /// </summary>
    [Fact]
    public async Task A_member_of_a_game_acts_only_as_themselves()
    {
        var (ann, bob) = (await World.SignIn("ann"), await World.SignIn("bob"));
        await ann.Host("g", Player.Duel);
        // The host cannot take the second seat of her own game.
        Assert.Equal(CloudError.PermissionDenied, await ann.Join("g").Error());
        // Must run before bob joins, while the seat is still free. The replacement relies on the
        // exact text "IB":false in Seat(); if that text changed, the write would be an ordinary
        // join and the test would fail.
        Assert.Equal(
            CloudError.PermissionDenied,
            await bob.Write("game/g/Opponent", bob.Seat().Replace("\"IB\":false", "\"IB\":true")).Error()
        );
        await bob.Join("g");
        await ann.Ping("g", "__minPing__");
        World.Pass(5);
        // Gives bob an entry of ann's that he then tries to overwrite and to remove.
        await ann.Write("game/g/SolvedPositions/first", ann.Cell("0|0", word: "CART"));
        (string Path, string? Json)[] writes =
        [
            ("game/g", null),
            ("game/g/Host", bob.Seat()),
            ("game/g/Host", null),
            ("game/g/Host/Exited", "true"),
            ("game/g/Opponent", ann.Seat(exited: true)),
            ("game/g/CurrentLevel", "1"),
            ("game/g/Pings/ann", "0"),
            ("game/g/SolvedPositions/first", bob.Cell("0|0")),
            ("game/g/SolvedPositions/first", null),
            ("game/g/SolvedPositions/k", ann.Cell("0|0")),
            ("game/g/Reactions/k", $"\"{ann.Id}|1\""),
            ("gameQueue/COOP/EN/bob", """{"GameId":"g","StartTime":"soon"}"""),
        ];
        // Every attempt is bob's. He touches ann's seat, ping and solved cell, puts ann in his own
        // seat, sends a cell and a reaction under her id, and changes the level. The last case
        // uses his own queue entry, but with the text "soon" as its StartTime.
        foreach (var (path, json) in writes)
            Assert.Equal((path, CloudError.PermissionDenied), (path, await bob.Write(path, json).Error()));
    }

    /// <summary>
    /// Plays through the writes of whole sessions, where each step relies on the state left by
    /// those before it. Ann must release users/fox before bob can take it, and her second removal
    /// shows that removing an absent value is no error.
    /// </summary>
    [Fact]
    public async Task Everything_that_the_game_writes_is_allowed()
    {
        // Ann hosts, bob joins, and cat is the stranger who takes the free seat later. For that,
        // bob writes himself in as host after ann has left, and only then clears the opponent's
        // seat.
        var (ann, bob, cat) = (await World.SignIn("ann"), await World.SignIn("bob"), await World.SignIn("cat"));
        (Player Who, string Path, string? Json)[] steps =
        [
            (ann, "users/fox", """{"DeviceId":"d"}"""),
            (ann, $"userIdToPasscode/{ann.Id}", "\"fox\""),
            (ann, "users/fox", null),
            (ann, "users/fox", null),
            (bob, "users/fox", """{"DeviceId":"e"}"""),
            (ann, $"pings/{ann.Id}", Player.Time),
            (ann, "reports/r", """{"Word":"CAT"}"""),
            (ann, $"reportedUser/{bob.Id}", "1"),
            (cat, $"reportedUser/{bob.Id}", "2"),
            // A search that is cancelled.
            (ann, "game/d", ann.Game(Player.Duel)),
            (ann, "gameQueue/OneVOne3/EN/ann", ann.QueueEntry("d")),
            (ann, "botRequest/r", """{"GameId":"d"}"""),
            (ann, "botRequest/r", null),
            (ann, "game/d", null),
            (ann, "game/d", null),
            // A friends' game whose host leaves, and which a stranger then finishes with the new host.
            (ann, "game/g", ann.Game(Player.Friends)),
            (ann, "gameQueue/WFriend/ann", ann.QueueEntry("g")),
            (bob, "game/g/Opponent", bob.Seat()),
            (ann, "gameQueue/WFriend/ann", null),
            (bob, "game/g/Pings/__minPing__", Player.Time),
            (bob, "game/g/Pings/bob", Player.Time),
            (bob, "game/g/Reactions/k", $"\"{bob.Id}|3\""),
            (ann, "game/g/LevelBuffer/4", """{"LevelId":4}"""),
            (ann, "game/g/Host", null),
            (bob, "game/g/Host", bob.Seat()),
            (bob, "game/g/Opponent", null),
            (bob, "gameQueue/COOP/EN/bob", bob.QueueEntry("g")),
            (cat, "game/g/Opponent", cat.Seat()),
            .. cat.CellsOf("CART").Concat(cat.CellsOf("TAR")).Select(Cell(cat)),
            .. bob.CellsOf("CAT").Select(Cell(bob)),
            (cat, "game/g/IsFinished", "true"),
            (cat, "finishedGame/g", "true"),
            (bob, "game/g/SolvedPositions/late", bob.Cell("0|0")),
            (bob, "finishedGame/g", "true"),
            (cat, "game/g/Opponent", cat.Seat(exited: true)),
            (bob, "nextGameResponses/next/bob", $$"""{"True":{{Player.Time}}}"""),
        ];
        // The steps run strictly one after the other, and null stands for no error.
        foreach (var (who, path, json) in steps)
            Assert.Equal((path, null), (path, await who.Write(path, json).Error()));

        // Returns a function that fits the Select overload with an index, which numbers the keys:
        // bob's third cell goes to SolvedPositions/bob2. Cat's two words are concatenated before
        // the numbering, so the second word does not reuse the keys of the first.
        static Func<string, int, (Player, string, string?)> Cell(Player who) =>
            (cell, n) => (who, $"game/g/SolvedPositions/{who.Name}{n}", cell);

        // The raw string drops the indentation of its closing quotes, so splitting at blanks and
        // line breaks yields no empty path.
        var reads = $"""
            config/global adBanModel/m users/bob game/g game/g/Opponent finishedGame/g processedGame/g destroyedGame/g
            gameQueue/COOP/EN gameQueue/OneVOne3/EN gameQueue/WFriend/bob botRequest/r nextGameResponses/next pings/{ann.Id}
            scores/2026/3/EN/{ann.Id} leaderboard/2026/3/EN/COOP reportedUser/{bob.Id} levelRepository/EN challengeLevels/EN/count
            """;
        // Ann reads game/g although she has left it by now. Only the absence of an error is
        // checked, so a path need not hold a value.
        foreach (var path in reads.Split(' ', '\n'))
            Assert.Equal((path, null), (path, await ann.Read(path).Error()));
    }

    /// <summary>
    /// The name is reserved by the anonymous user and released by the account that the same client
    /// signs in to afterwards, so the right to it must survive the change of user.
    /// </summary>
    [Fact]
    public async Task A_passcode_reserved_before_a_login_can_be_released_after_it()
    {
        var ann = await World.SignIn("ann");
        await ann.Write("users/Fox", """{"DeviceId":"d"}""");
        var accounts = ann.Cloud.Accounts;
        await accounts.SignIn((await accounts.CreateAccount("Google", "Ann", "secret words")).Token);

        // Bob's failed removal comes first, while the name is still there to be protected.
        Assert.Equal(CloudError.PermissionDenied, await (await World.SignIn("bob")).Write("users/Fox", null).Error());
        await ann.Write("users/Fox", null);
        // The operator's view confirms that the value is gone, beyond the write having raised no
        // error.
        Assert.Null(World.Operator.Get("users/Fox"));
    }

    /// <summary>
    /// After the login the client acts under the account's user id, while its remote actions still
    /// lie under a lasting id that recordedUserId names.
    /// </summary>
    [Fact]
    public async Task Remote_actions_follow_the_lasting_id_through_a_login()
    {
        var ann = await World.SignIn("ann");
        var accounts = ann.Cloud.Accounts;
        var user = await accounts.SignIn((await accounts.CreateAccount("Google", "Ann", "secret words")).Token);

        // The second id belongs to no user that this test signed in, so the recorded link is what
        // ties it to the account. Writing it also replaces the link from the first round.
        foreach (var lastingId in new[] { ann.Id, "from-another-backend" })
        {
            World.Operator.Set($"remoteActions/{lastingId}/a", """{"action":"Gold"}""");
            await ann.Write($"recordedUserId/{user.UserId}", $"\"{lastingId}\"");
            await ann.Write($"remoteActions/{lastingId}/a/applied", "\"applied\"");

            // The player's mark is added beside the operator's action and leaves it as it was.
            Assert.Equal(
                """{"a":{"action":"Gold","applied":"applied"}}""",
                await ann.Read($"remoteActions/{lastingId}")
            );
            // Once set, the mark cannot be taken back, or the same gift could be applied again.
            Assert.Equal(
                CloudError.PermissionDenied,
                await ann.Write($"remoteActions/{lastingId}/a/applied", null).Error()
            );
        }
    }

    /// <summary>
    /// Two installations with different anonymous users sign in to one account and then race to
    /// mark the same gift.
    /// </summary>
    [Fact]
    public async Task A_gift_is_marked_applied_once_by_whichever_device_of_the_account_is_first()
    {
        var (first, second) = (await World.SignIn("ann"), await World.SignIn("ann's tablet"));
        var created = await first.Cloud.Accounts.CreateAccount("Google", "Ann", "secret words");
        await first.Cloud.Accounts.SignIn(created.Token);
        await second.Cloud.Accounts.SignIn((await second.Cloud.Accounts.LogIn("Google", "Ann", "secret words")).Token);
        // The gift lies under the id that the first device had before the login. The second device
        // reaches it through the shared account.
        World.Operator.Set($"remoteActions/{first.Id}/gift", """{"action":"Gold","value":5000}""");

        var gift = $"remoteActions/{first.Id}";
        // Both devices find it unapplied, and both mark it.
        foreach (var device in new[] { first, second })
            Assert.DoesNotContain("applied", await device.Read(gift));
        // Both writes are under way at once, so either may win. The test therefore counts one
        // success and one PermissionDenied without saying whose.
        var marks = await Task.WhenAll(
            first.Write($"{gift}/gift/applied", "\"ann\"").Error(),
            second.Write($"{gift}/gift/applied", "\"tablet\"").Error()
        );
        Assert.Equal(1, marks.Count(error => error is null));
        Assert.All(marks.Where(error => error is not null), error => Assert.Equal(CloudError.PermissionDenied, error));
        // Holds the winner's text, "ann" or "tablet". Neither a new value nor a removal may change
        // it afterwards.
        var mark = World.Operator.Get($"{gift}/gift/applied");
        foreach (var again in new[] { "\"again\"", null })
            Assert.Equal(CloudError.PermissionDenied, await first.Write($"{gift}/gift/applied", again).Error());
        Assert.Equal(mark, World.Operator.Get($"{gift}/gift/applied"));
    }
}
