/*
 * Checks one set of promises against both ways of running the backend: a derived class passes
 * `served`, which goes straight to World. xUnit builds a new instance for each test, so each gets
 * its own World, started before the body and disposed after it. Tests act through signed-in
 * players and use World.Operator to look at or change the data without one. Handlers run on
 * World.Main, and only while a test drives it, so a test that counts notices calls RunUntil or
 * Settle before it asserts.
 */
namespace Glyphora.Backend.Tests;

/// <summary>What the game may rely on, whichever way the backend runs.</summary>
public abstract partial class CloudContract(bool served) : IAsyncLifetime
{
    private protected World World { get; } = new(served);

    public async ValueTask InitializeAsync() => await World.Start();

    public ValueTask DisposeAsync() => World.DisposeAsync();

    [Fact]
    public async Task Values_come_back_as_written_less_their_nulls()
    {
        var home = (await World.SignIn("ann")).Home;
        (string Written, string? Read)[] cases =
        [
            ("\"a+b/c==\"", "\"a+b/c==\""),
            ("\"\\u002B \\\"Ğüñ\\\"\"", "\"+ \\\"Ğüñ\\\"\""),
            ("[1, null, [true], 2.5]", "[1,null,[true],2.5]"),
            ("""{"0":"a","1":"b"}""", """{"0":"a","1":"b"}"""),
            ("""{"text":"","gone":null,"hollow":{"in":[]}}""", """{"text":""}"""),
            ($$"""{"deep":[{{Player.Time}}]}""", $$"""{"deep":[{{World.Now}}]}"""),
            ("{}", null),
        ];
        // The cases share one path, so each write must replace the former value whole; the last
        // one, `{}`, leaves nothing there and reads as null.
        foreach (var (written, read) in cases)
        {
            await home.WriteJson(written);
            Assert.Equal(read, (await home.Read()).Json);
        }
    }

    [Fact]
    public async Task Children_are_listed_in_key_order_and_take_their_emptied_parent_along()
    {
        var home = (await World.SignIn("ann")).Home;
        string[] keys = ["b", "10", "B", "9"];
        // The writes race, so the order below can come only from the keys: numbers first and by
        // value, 9 before 10, then text by character code, B (66) before b (98).
        await Task.WhenAll(keys.Select(key => home.Child(key).Write(key)));
        Assert.Equal(["9", "10", "B", "b"], (await home.Read()).Children.Select(child => child.Text));

        // "never" was not written, so removing an absent child has to succeed as well. With the
        // last child gone, no empty parent may remain, right up to `playerProgress`.
        await Task.WhenAll(keys.Append("never").Select(key => home.Child(key).Remove()));
        Assert.Null(World.Operator.Get("playerProgress"));
    }

    [Fact]
    public async Task Operations_apply_in_the_order_issued_and_push_keys_sort_likewise()
    {
        var home = (await World.SignIn("ann")).Home;
        // The tuple starts a write and then a read without awaiting either, and Item2 keeps the
        // read. ToList issues all 200 operations before the first answer is awaited, so read n
        // returns n only if it runs after write n and before write n + 1.
        var reads = Enumerable
            .Range(0, 100)
            .Select(n => (home.Child("n").Write(n), home.Child("n").Read()).Item2)
            .ToList();
        Assert.Equal(Enumerable.Range(0, 100), (await Task.WhenAll(reads)).Select(read => read.As<int>()));

        var keys = Enumerable.Range(0, 300).Select(_ => home.NewChild().Key).ToList();
        // Distinct keeps the first of equal keys and Order sorts them, so the lists match only if
        // the keys are unique and were already ascending when made.
        Assert.Equal(keys, keys.Distinct().Order(DatabaseKey.Order));
    }

    [Fact]
    public async Task A_value_subscription_reports_the_start_and_each_change_above_or_below_until_it_ends()
    {
        var ann = await World.SignIn("ann");
        List<string?> seen = [];
        var subscription = ann.Home.OnValueChanged(snapshot => seen.Add(snapshot.Json));
        await ann.Home.Child("a").Write(1);
        // Writing the same value again is no change and must add no notice.
        await ann.Home.Child("a").Write(1);
        // This sibling's path begins with ann's whole path, so a subscription matched by text
        // prefix instead of by path segment would report it wrongly.
        World.Operator.Set($"playerProgress/{ann.Id}x", "1");
        // A removal far above the subscribed path must still be reported there, as null.
        World.Operator.Remove("playerProgress");
        await ann.Home.Write("last");
        await ann.Home.Write("already on its way");
        Assert.Empty(seen);

        // The last write is committed by now, so its notice may already be waiting; Dispose must
        // keep it from the handler. Settle then gives such a notice its chance to show up.
        await World.Main.RunUntil(() => seen.Contains("\"last\""));
        subscription.Dispose();
        await Settle(ann);
        Assert.Equal([null, """{"a":1}""", null, "\"last\""], seen);
    }

    [Fact]
    public async Task Everyone_sees_children_in_commit_order_however_late_they_subscribe()
    {
        Player[] players = [await World.SignIn("ann"), await World.SignIn("bob")];
        await players[0].Host("g", Player.Duel);
        await players[1].Join("g");
        // FollowBuffer subscribes when it is called, so without ToList the lazy Select would
        // subscribe only at the assertions, after all the writes.
        var early = players.Select(FollowBuffer).ToList();

        // Descending keys, so that key order is never commit order.
        await Task.WhenAll(
            players.Select(player =>
                Task.Run(async () =>
                {
                    // Each player awaits one write before the next, which fixes the order within a
                    // player, while the two players interleave freely.
                    for (var n = 99; n >= 50; n--)
                        await player.Write($"game/g/LevelBuffer/k{n}{player.Name}", "1");
                })
            )
        );
        var late = FollowBuffer(players[0]);
        await Settle(players);

        // Two players write k99 down to k50, 50 keys each. In key order ann's first would be
        // k50ann, so k99ann shows that a late subscriber gets commit order too.
        Assert.Equal(100, late.Count);
        Assert.Equal("k99ann", late.First(key => key.EndsWith("ann")));
        Assert.All(early, seen => Assert.Equal(late, seen));
    }

    [Fact]
    public async Task A_cut_connection_fails_operations_and_its_return_loses_and_repeats_nothing()
    {
        var (ann, bob) = (await World.SignIn("ann"), await World.SignIn("bob"));
        await ann.Host("g", Player.Coop);
        await bob.Join("g");
        var cells = FollowBuffer(ann);
        var hostReports = 0;
        ann.Cloud.Database.At("game/g/Host").OnValueChanged(_ => hostReports++);
        await bob.Write("game/g/LevelBuffer/before", "1");
        // Lets the first reports arrive before the cut, so that `hostReports` is 1 and `cells`
        // holds "before"; a later repeat would then show.
        await Settle(ann);
        List<bool> states = [];
        ann.Cloud.Connection.Changed += states.Add;

        ann.Cloud.Online = false;
        Assert.Equal(CloudError.Unreachable, await ann.Home.Write(1).Error());
        // Signing in still answers while offline, with the id that ann already has.
        Assert.Equal(ann.Id, (await ann.Cloud.Accounts.SignInAnonymously()).UserId);
        await bob.Write("game/g/LevelBuffer/during", "1");
        ann.Cloud.Online = true;
        // Waits for both the loss and the return; going on after the first would let the next
        // write run while still offline.
        await World.Main.RunUntil(() => states.Count == 2);
        await ann.Write("game/g/LevelBuffer/after", "1");
        await Settle(ann);

        Assert.Equal(["before", "during", "after"], cells);
        // Host did not change during the cut, so the return must not report it again.
        Assert.Equal(1, hostReports);
        Assert.Equal([false, true], states);
        // The write that failed offline was reported as failed, so it must not be carried out
        // later.
        Assert.False(await ann.Home.Exists());
    }

    [Fact]
    public async Task The_main_thread_gets_its_answer_on_a_later_frame_and_a_worker_without_one()
    {
        var ann = await World.SignIn("ann");
        var onMain = World.Main.Run(() => ann.Home.Write(1));
        // The worker reads 1 while nobody drives World.Main, so the write is committed and
        // answered; only its continuation still waits for a frame.
        Assert.Equal("1", await Task.Run(() => ann.Read(ann.Home.Path)));
        Assert.False(onMain.IsCompleted);
        await World.Main.RunUntil(() => onMain.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task Malformed_paths_and_values_are_refused_and_the_backend_lives()
    {
        var ann = await World.SignIn("ann");
        var home = ann.Home.Path;
        string[] keys =
        [
            "..",
            "",
            "a//b",
            "a#",
            "$a",
            "[",
            "]",
            "a\n",
            new('k', 257),
            string.Join('/', Enumerable.Repeat('a', 30)),
        ];
        // A path is refused for its form alone, on reads as on writes. The last two keys are a
        // name of 257 characters and a path 30 levels deeper than home.
        foreach (var key in keys)
        {
            Assert.Equal(CloudError.Invalid, await ann.Read($"{home}/{key}").Error());
            Assert.Equal(CloudError.Invalid, await ann.Write($"{home}/{key}", "1").Error());
        }
        // Besides broken JSON these hold two values in one text, property names that cannot be
        // keys, half of a surrogate pair, and arrays nested 30 deep.
        string[] values =
        [
            "",
            "{",
            "1 2",
            "word",
            """{"a.b":1}""",
            """{"a/b":1}""",
            """{"":1}""",
            "\"\\ud800\"",
            $"{new string('[', 30)}1{new string(']', 30)}",
        ];
        foreach (var value in values)
            Assert.Equal(CloudError.Invalid, await ann.Write(home, value).Error());
        Assert.Equal(CloudError.TooLarge, await ann.Home.Write(new string('x', 10_000_000)).Error());

        Assert.False(await ann.Home.Exists());
        await ann.Home.Write(new string('<', 999_000));
    }

    [Fact]
    public async Task Only_files_of_the_storage_can_be_downloaded()
    {
        var files = (await World.SignIn("ann")).Cloud.Files;
        // The limit is inclusive: the picture passes at 5 bytes and is too large at 4.
        Assert.Equal(Resources.Picture, await files.Download("card-thumb/1001.jpg", 5));
        Assert.Equal(CloudError.TooLarge, await files.Download("card-thumb/1001.jpg", 4).Error());
        Assert.Equal(CloudError.NotFound, await files.Download("card-thumb/9.jpg", 5).Error());

        // A full path matters because Path.Combine drops the folder before a rooted name. Invalid
        // rather than NotFound is expected for each name below.
        var outside = World.Folder["resources/LanguageData/EN/questions.json"];
        string[] names =
        [
            "../LanguageData/EN/questions.json",
            "..\\x",
            outside,
            "card-thumb//1001.jpg",
            "",
            "a\0b",
            new('a', 5000),
        ];
        foreach (var name in names)
            Assert.Equal(CloudError.Invalid, await files.Download(name, 1000).Error());
    }

    [Fact]
    public async Task An_operators_file_wins_over_the_shipped_one()
    {
        // The backend is already running when the file is added, so the override must be found
        // without a restart.
        var files = (await World.SignIn("ann")).Cloud.Files;
        var folder = Directory.CreateDirectory(World.Folder["data/backend/files/card-thumb"]);
        File.WriteAllBytes(Path.Combine(folder.FullName, "1001.jpg"), [9, 9]);

        Assert.Equal([9, 9], await files.Download("card-thumb/1001.jpg", 5));
    }

    [Fact]
    public async Task Of_many_who_join_one_game_at_once_exactly_one_gets_in()
    {
        await (await World.SignIn("host")).Host("g", Player.Duel);
        List<Player> crowd = [];
        for (var n = 0; n < 24; n++)
            crowd.Add(await World.SignIn($"p{n}"));

        // Record.ExceptionAsync turns each outcome into a value, null for success, so WhenAll does
        // not throw. Results keep the order of `crowd`, which lets index n pair a failure with its
        // player.
        var failures = await Task.WhenAll(
            crowd.Select(player => Task.Run(async () => await Record.ExceptionAsync(() => player.Join("g"))))
        );

        var winner = Assert.Single(crowd.Where((_, n) => failures[n] is null));
        Assert.Equal($"\"{winner.Id}\"", World.Operator.Get("game/g/Opponent/UserId"));
        Assert.All(
            failures.OfType<Exception>(),
            failure =>
                Assert.Contains("This client does not have permission to perform this operation", failure.Message)
        );
    }

    /// <summary>The keys of a list that the members of game g write to, in the order they are reported.</summary>
    private protected static List<string> FollowBuffer(Player player)
    {
        List<string> keys = [];
        player.Cloud.Database.At("game/g/LevelBuffer").OnChildAdded(child => keys.Add(child.Key));
        return keys;
    }

    /// <summary>Runs the handlers of all that is committed: an answer never overtakes a notice.</summary>
    private protected async Task Settle(params Player[] players)
    {
        foreach (var player in players)
        {
            // The read is issued on World.Main, so its answer queues there behind notices already
            // sent to this player. That order holds for one client, hence a read for each player.
            var answer = World.Main.Run(() => player.Read("config"));
            await World.Main.RunUntil(() => answer.IsCompleted);
        }
    }
}
