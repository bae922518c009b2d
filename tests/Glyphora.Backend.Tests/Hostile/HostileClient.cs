/*
 * Runs one set of attacks twice, against an embedded backend and against a served one: the tests
 * sit in an abstract class, and two sealed classes pass it the mode. A test gets a World of its
 * own, started before it and disposed after it. Honest players come from World.SignIn, attackers
 * from Intrude, which pairs an Intruder that sends requests with a Player that only composes
 * records. Tests judge by the error of each answer, by what World.Operator then reads and by the
 * log, and move the clock themselves. The served class adds cases that depend on the address a
 * connection comes from.
 */
using Microsoft.Data.Sqlite;

namespace Glyphora.Backend.Tests;

/// <summary>
/// A player who does not play the game but writes to the backend whatever might pay: points, other players' games and
/// gifts, or their passwords. Each case is one attack, and the backend must turn every one away.
/// </summary>
public abstract class HostileClient(bool served) : IAsyncLifetime
{
    private protected const string Ann = "Ann Lee";
    private protected const string AnnsPassword = "secret words";

    /// <summary>
    /// Filled by Intrude and Connect, and emptied of connections by DisposeAsync, so a test need
    /// not close what it got from these two.
    /// </summary>
    private readonly List<Intruder> intruders = [];

    private protected World World { get; } = new(served);

    public async ValueTask InitializeAsync() => await World.Start();

    public async ValueTask DisposeAsync()
    {
        // Intruders go first, while the world they are connected to still stands.
        foreach (var intruder in intruders)
            await intruder.DisposeAsync();
        await World.DisposeAsync();
    }

    [Fact]
    public async Task Forged_cells_are_refused_and_earn_a_lone_host_nothing()
    {
        var (eve, records) = await Intrude("eve");
        await AssertDone(eve.Write("game/g", records.Game(Player.Coop)));
        // A cell like those accepted further down, but the game has no __minPing__ yet and so has
        // not started.
        await AssertRefused(eve, ("game/g/SolvedPositions/early", records.Cell("0|0")));
        await AssertDone(eve.Write("game/g/Pings/__minPing__", Player.Time));

        // Signed in for her name alone: a record of hers, sent by Eve, must be refused.
        var ann = await World.SignIn("ann");
        // The level has CART running from 0|0 through 1|0 and TAR from 3|0 to 3|2, which is what
        // makes a wrong letter, a word from elsewhere or an empty place detectable. The last
        // record ends in 9 where the honest one ends in 1, so a claimed score is checked as well.
        await AssertRefused(
            eve,
            ("game/g/SolvedPositions/q", records.Cell("0|0", letter: "Q")),
            ("game/g/SolvedPositions/another", records.Cell("1|0", letter: "C")),
            ("game/g/SolvedPositions/elsewhere", records.Cell("1|0", word: "TAR")),
            ("game/g/SolvedPositions/unknown", records.Cell("0|0", word: "CARTS")),
            ("game/g/SolvedPositions/blank", records.Cell("1|1", letter: "R")),
            ("game/g/SolvedPositions/outside", records.Cell("9|9", letter: "C")),
            ("game/g/SolvedPositions/unknownSecret", records.Cell("1|1", secret: "1", letter: "R", word: "RAC")),
            ("game/g/SolvedPositions/strangeSecret", records.Cell("1|1", secret: "1", letter: "C", word: "ART")),
            ("game/g/SolvedPositions/annsName", ann.Cell("0|0")),
            ("game/g/SolvedPositions/score", records.Cell("0|0").Replace("||1\"", "||9\""))
        );

        // Half a word is no word, and counts nothing.
        foreach (var place in new[] { "0|0", "1|0" })
            await AssertDone(eve.Write($"game/g/SolvedPositions/cart{place[0]}", records.Cell(place, word: "CART")));
        // TAR is sent whole, in three cells, where CART above got two of its four.
        foreach (var place in new[] { "3|0", "3|1", "3|2" })
            await AssertDone(eve.Write($"game/g/SolvedPositions/tar{place[^1]}", records.Cell(place, word: "TAR")));
        // A grid that is not full is no end, whatever the host says; the referee's own mark is.
        await AssertRefused(eve, ("game/g/IsFinished", "true"), ("finishedGame/g", "true"));
        World.Operator.Set("game/g/IsFinished", "true");
        // Gives the backend time to settle the finished game before the score is read.
        World.Pass(1);

        // TAR's three cells make the 3; the two cells of CART add nothing.
        Assert.Equal("3", World.Operator.Get($"scores/2026/3/EN/{eve.UserId}/Points"));
    }

    [Theory]
    // A hint a second, with four in hand; none at all in a duel, whose board has no hints.
    [InlineData(Player.Coop, "", 4)]
    [InlineData(Player.Duel, "", 0)]
    // A word of three letters takes 1.1 s, and sending its cells again is finding it again.
    [InlineData(Player.Coop, "CAT", 9)]
    [InlineData(Player.Duel, "CAT", 9)]
    // Four letters, 1.3 s.
    [InlineData(Player.Duel, "CART", 12)]
    public async Task A_flood_of_cells_is_cut_off_at_the_pace_of_a_hand(int type, string word, int accepted)
    {
        var ann = await World.SignIn("ann");
        var (eve, records) = await Intrude("eve");
        await ann.Host("g", type);
        await AssertDone(eve.Write("game/g/Opponent", records.Seat()));
        await ann.Ping("g", "__minPing__");
        // Five seconds take a duel past its countdown, so a refusal below comes from the pace and
        // not from the start.
        World.Pass(5);
        // An empty word stands for a hint: one cell without a word, sent over and over. Otherwise
        // the word's cells are sent in turn, and the index wraps round to find the word again.
        var cells = word == "" ? [records.Cell("0|0")] : records.CellsOf(word).ToArray();

        // The clock is not moved between these 40 writes, so what gets through is what the pace
        // allows at once: nine cells of CAT are three findings of the word, and twelve of CART are
        // three as well. Every write has a key of its own, so none is refused for overwriting
        // another.
        var answers = new List<CloudError?>();
        for (var n = 0; n < 40; n++)
            answers.Add((await eve.Write($"game/g/SolvedPositions/k{n:D2}", cells[n % cells.Length])).Error);
        // TakeWhile counts the unbroken run of accepted writes at the start, and the next check
        // wants a refusal for all the rest. Together they rule out a late cell slipping through
        // between refusals.
        Assert.Equal(accepted, answers.TakeWhile(error => error is null).Count());
        Assert.All(answers.Skip(accepted), error => Assert.Equal(CloudError.PermissionDenied, error));

        // The cut-off is a matter of pace, not a ban: five seconds later a cell passes again,
        // except for the hint in a duel, which stays refused.
        World.Pass(5);
        var later = (await eve.Write("game/g/SolvedPositions/later", cells[0])).Error;
        Assert.Equal(type == Player.Duel && word == "" ? CloudError.PermissionDenied : null, later);
    }

    [Fact]
    public async Task A_duel_opens_for_cells_only_when_the_countdown_ends_and_a_bot_gets_the_servers_rating()
    {
        var ann = await World.SignIn("ann");
        var (eve, records) = await Intrude("eve");
        await ann.Host("g", Player.Duel);
        await AssertDone(eve.Write("game/g/Opponent", records.Seat()));
        await ann.Ping("g", "__minPing__");
        World.Pass(1);
        // A word, which the pace of a hand would let through: only the countdown holds it back.
        await AssertRefused(
            eve,
            ("game/g/SolvedPositions/a", records.Cell("0|0", word: "CAT")),
            // The start cannot be moved back either.
            ("game/g/Pings/__minPing__", Player.Time)
        );
        // With the second above, five seconds have passed since the start, and the same word from
        // the same place is now taken.
        World.Pass(4);
        await AssertDone(eve.Write("game/g/SolvedPositions/b", records.Cell("0|0", word: "CAT")));

        // A second game, hosted by Eve herself, so that she may ask for a bot to sit in it.
        await AssertDone(eve.Write("game/b", records.Game(Player.Duel)));
        await AssertDone(eve.Write("botRequest/r", """{"GameId":"b","Rating":1}"""));
        World.Pass(1);
        // The request named a rating of 1, which would have made the bot's seat Eve's to shape;
        // the stored figure is the server's.
        Assert.Equal("1600", World.Operator.Get("game/b/Opponent/Rating"));
    }

    [Fact]
    public async Task Nobody_lists_removes_or_answers_under_anothers_passcode()
    {
        var (ann, bob) = (await World.SignIn("ann"), await World.SignIn("bob"));
        // One waiting entry of Ann's for each kind of queue, as their paths differ: WFriend has no
        // language below it, and the other two do.
        foreach (var (game, type, queue) in new[] { ("f", Player.Friends, "WFriend"), ("c", Player.Coop, "COOP/EN") })
        {
            await ann.Host(game, type);
            await ann.Write($"gameQueue/{queue}/ann", ann.QueueEntry(game));
        }
        await ann.Host("d", Player.Duel);
        await ann.Write("gameQueue/OneVOne3/EN/ann", ann.QueueEntry("d"));
        await ann.Write("nextGameResponses/next/ann", $$"""{"True":{{Player.Time}}}""");
        // The whole queue is kept for comparison, so a refused write that still changed something
        // would be noticed.
        var before = World.Operator.Get("gameQueue");

        var (eve, records) = await Intrude("eve");
        // Eve's game really exists, so her forged entries are not turned away for naming a missing
        // game.
        await AssertDone(eve.Write("game/e", records.Game(Player.Friends)));
        // The entry is a proper one of Eve's in everything but the passcode.
        var eveListedAsAnn = records.QueueEntry("e").Replace("\"Passcode\":\"eve\"", "\"Passcode\":\"ann\"");
        // A null asks for removal. The attempts cover listing under Ann's passcode, clearing her
        // entries from all three queues, answering for her and for Bob, and taking a seat as Bob.
        await AssertRefused(
            eve,
            ("gameQueue/WFriend/ann", eveListedAsAnn),
            ("gameQueue/WFriend/ann", null),
            ("gameQueue/COOP/EN/ann", null),
            ("gameQueue/OneVOne3/EN/ann", null),
            ("gameQueue/WFriend/unreserved", records.QueueEntry("e", "unreserved")),
            ("nextGameResponses/next/ann", $$"""{"False":{{Player.Time}}}"""),
            ("nextGameResponses/next/bob", $$"""{"True":{{Player.Time}}}"""),
            ("game/f/Opponent", records.Seat().Replace("\"Passcode\":\"eve\"", "\"Passcode\":\"bob\""))
        );

        Assert.Equal(before, World.Operator.Get("gameQueue"));
        // Ann's answer still says True, and Player.Time was stored as the world's own clock
        // reading.
        Assert.Equal($"{World.Now}", World.Operator.Get("nextGameResponses/next/ann/True"));
        // The same path and value that Eve was refused, now from Bob: the writer makes the
        // difference.
        await bob.Write("nextGameResponses/next/bob", $$"""{"True":{{Player.Time}}}""");
    }

    [Fact]
    public async Task A_gift_is_read_and_applied_only_by_the_installation_that_claimed_its_lasting_id()
    {
        var ann = await World.SignIn("ann");
        // Ann's installation claims a lasting id that differs from her user id, so there are two
        // places where a gift for her may lie.
        await ann.Write($"recordedUserId/{ann.Id}", "\"lasting-elsewhere\"");
        // One gift under each of the two ids, as Eve has to be kept from both.
        foreach (var lastingId in new[] { "lasting-elsewhere", ann.Id })
            World.Operator.Set($"remoteActions/{lastingId}/gift", """{"action":"Gold","value":5000}""");

        var (eve, _) = await Intrude("eve");
        // Eve first tries to claim either id as her own, which would open its gifts to her, and
        // then to mark the gifts as applied without a claim.
        await AssertRefused(
            eve,
            ($"recordedUserId/{eve.UserId}", "\"lasting-elsewhere\""),
            ($"recordedUserId/{eve.UserId}", $"\"{ann.Id}\""),
            ("remoteActions/lasting-elsewhere/gift/applied", "\"applied\""),
            ($"remoteActions/{ann.Id}/gift/applied", "\"applied\"")
        );
        // Reading is refused as well as writing, so she cannot even learn what was given.
        foreach (var path in new[] { "remoteActions/lasting-elsewhere", $"remoteActions/{ann.Id}" })
            Assert.Equal(CloudError.PermissionDenied, (await eve.Read(path)).Error);

        // The claim is what counts: Ann may mark the gift under the id she recorded.
        await ann.Write("remoteActions/lasting-elsewhere/gift/applied", "\"applied\"");
        Assert.Equal("\"applied\"", World.Operator.Get("remoteActions/lasting-elsewhere/gift/applied"));
    }

    [Fact]
    public async Task A_reporter_counts_once_however_often_they_report()
    {
        var ann = await World.SignIn("ann");
        var (eve, _) = await Intrude("eve");
        var (mallory, _) = await Intrude("mallory");

        await AssertDone(eve.Write($"reportedUser/{ann.Id}", "1"));
        // The next number in line is refused from Eve and accepted from Mallory right after, so
        // the rule looks at who reports and not just at the number.
        await AssertRefused(eve, ($"reportedUser/{ann.Id}", "2"));
        await AssertDone(mallory.Write($"reportedUser/{ann.Id}", "2"));
        Assert.Equal("2", World.Operator.Get($"reportedUser/{ann.Id}"));
    }

    [Fact]
    public async Task Guessing_a_password_is_slowed_down_and_logged_without_the_guesses()
    {
        await CreateAnnsAccount();
        var (eve, _) = await Intrude("eve");
        // The answer does not tell a known name from an unknown one.
        Assert.Equal(await eve.LogIn("Nobody Here", "guess 0"), await eve.LogIn(Ann, "guess 1"));

        // Starts at 1 for the guess at Ann's name just made; the loop raises it before use and so
        // goes on with "guess 2".
        var guesses = 1;
        Answer answer;
        // Ends at the first answer that asks to wait. The limit of 20 stops the loop should that
        // answer not come, and the range below then fails.
        do answer = await eve.LogIn(Ann, $"guess {++guesses}");
        while (answer.Message?.Contains("try again", StringComparison.Ordinal) != true && guesses < 20);
        Assert.InRange(guesses, 4, 8);
        // The right password has to wait too. If it got through, the pause would not hold up a
        // guesser who hits on it.
        Assert.Contains("try again", (await eve.LogIn(Ann, AnnsPassword)).Message);
        World.Time.Advance(TimeSpan.FromMinutes(20));
        Assert.Null((await eve.LogIn(Ann, AnnsPassword)).Error);

        var failures = World.Log.Lines.Where(line => line.Contains("sign-in", StringComparison.Ordinal)).ToList();
        // The upper bound is the guesses at Ann's name plus the one at Nobody Here.
        Assert.InRange(failures.Count, 4, guesses + 1);
        // Each wrong password above contains the word "guess", so a line that holds it would have
        // given a password away.
        Assert.All(failures, line => Assert.DoesNotContain("guess", line));
        Assert.Contains(failures, line => line.Contains(Ann, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Guesses_sent_at_once_over_many_connections_meet_the_pause_as_well()
    {
        await CreateAnnsAccount();
        // Sixteen intruders, each with its own connection and anonymous account, so that the pause
        // cannot hang on a single connection.
        List<Intruder> crowd = [];
        for (var n = 0; n < 16; n++)
            crowd.Add((await Intrude($"eve{n}")).Intruder);

        // Sent without waiting for one another. A count of failures that was read before and
        // raised after the hash check would let all sixteen through.
        var answers = await Task.WhenAll(crowd.Select((eve, n) => eve.LogIn(Ann, $"guess {n}")));

        // Five in a row are free, and the sixth sets the pause that the others meet.
        var checkedGuesses = answers.Count(answer =>
            answer.Message?.Contains("try again", StringComparison.Ordinal) != true
        );
        Assert.InRange(checkedGuesses, 5, 6);
        // A guess that was checked and one that was held up carry the same error; the message
        // alone sets them apart.
        Assert.All(answers, answer => Assert.Equal(CloudError.WrongCredentials, answer.Error));
    }

    [Fact]
    public async Task An_unknown_name_costs_the_same_hash_to_refuse_as_a_known_one()
    {
        await CreateAnnsAccount();
        var (eve, _) = await Intrude("eve");
        // A password of this test's own, as other tests check theirs meanwhile.
        var guess = $"wrong words {Guid.NewGuid()}";
        List<string> hashes = [];
        // Called at password checks anywhere in the process, so it keeps just those made with this
        // test's guess. The list is locked because a check may run on another thread.
        void Note(string password, string hash)
        {
            if (password == guess)
                lock (hashes)
                    hashes.Add(hash);
        }

        Passwords.Checking += Note;
        try
        {
            await eve.LogIn(Ann, guess);
            await eve.LogIn("Nobody Here", guess);
        }
        finally
        {
            // The event is static and outlives the test, so a handler left on it would go on being
            // called for other tests.
            Passwords.Checking -= Note;
        }

        // An unknown name that skipped the hash, or met a cheaper one, would be refused tens of times faster and so
        // give the names away. A hash starts with its format, function, rounds and salt's length.
        Assert.Equal(2, hashes.Count);
        // The unknown name is checked against a hash of its own, not against Ann's.
        Assert.NotEqual(hashes[0], hashes[1]);
        var (known, unknown) = (Convert.FromBase64String(hashes[0]), Convert.FromBase64String(hashes[1]));
        Assert.Equal(known.Length, unknown.Length);
        // The parameters that set the cost must agree; the bytes after them may differ.
        Assert.Equal(known[..13], unknown[..13]);
    }

    [Fact]
    public async Task A_fault_costs_only_its_request_and_is_logged_once_for_its_kind_without_the_password()
    {
        const string NewPassword = "other words";
        await CreateAnnsAccount();
        // The backend is stopped while its database is altered, and meets the damage on its next
        // start.
        await World.Stop();
        // Without pooling, disposing the connection really closes the file, and no pooled handle
        // is left on it when the backend starts again.
        using (var file = new SqliteConnection($"Data Source={World.Folder["data/backend/backend.db"]};Pooling=False"))
        {
            // A damaged hash, and a file that takes no more named accounts.
            file.Open();
            using var damage = file.CreateCommand();
            // The character # is not in the Base64 alphabet, so the stored hash cannot be decoded.
            // The trigger spares rows without a login, which keeps anonymous sign-ins working, and
            // the intruders below need those.
            damage.CommandText = """
                UPDATE users SET password = '#damaged#' WHERE login IS NOT NULL;
                CREATE TRIGGER full BEFORE INSERT ON users WHEN NEW.login IS NOT NULL
                BEGIN SELECT RAISE(ABORT, 'no more accounts'); END;
                """;
            damage.ExecuteNonQuery();
        }
        await World.Start();
        var (eve, _) = await Intrude("eve");

        List<CloudError?> answers = [];
        // Two rounds, so that each kind of fault happens twice and the log can show that the
        // second adds no line.
        for (var n = 0; n < 2; n++)
        {
            answers.Add((await eve.LogIn(Ann, AnnsPassword)).Error);
            answers.Add((await eve.CreateAccount("Zed Moss", NewPassword)).Error);
        }
        // Failures of the ordinary kind, which are logged too.
        Assert.Equal(CloudError.WrongCredentials, (await eve.LogIn("Nobody Here", AnnsPassword)).Error);
        Assert.Equal(CloudError.NameTaken, (await eve.CreateAccount(Ann, NewPassword)).Error);
        // Eve's connection has met four faults by now and must still serve her; Mallory then shows
        // that new connections and reads work too.
        await AssertDone(eve.Write("users/eve", """{"DeviceId":"y"}"""));
        var (mallory, _) = await Intrude("mallory");
        await AssertDone(mallory.Read("users/eve"));

        // All four answers are Internal: the client learns that the backend failed, not why.
        Assert.All(answers, error => Assert.Equal(CloudError.Internal, error));
        var lines = World.Log.Lines;
        foreach (var kind in new[] { "LogIn", "CreateAccount" })
            Assert.Single(
                lines,
                line => line.StartsWith($"Error: The backend failed at a {kind} request", StringComparison.Ordinal)
            );
        Assert.All(lines, line => Assert.DoesNotContain(AnnsPassword, line));
        Assert.All(lines, line => Assert.DoesNotContain(NewPassword, line));
    }

    [Fact]
    public async Task A_token_lapses_unused_lasts_while_used_and_gives_way_to_the_installations_next()
    {
        var (eve, _) = await Intrude("eve");
        var first = (await eve.CreateAccount("Eve", "password1")).Token!;
        var second = (await eve.LogIn("Eve", "password1")).Token!;
        // Eve signed in again from the same installation, and that ended the token she had before.
        Assert.Equal(CloudError.WrongCredentials, (await eve.SignIn(first)).Error);

        // In all 370 days go by, yet the token holds, as each use starts its time anew. The
        // longest gap here is 170 days, and the 200 unused days below end it, so its lifetime lies
        // between the two.
        foreach (var days in new[] { 100, 100, 170 })
        {
            World.Time.Advance(TimeSpan.FromDays(days));
            Assert.Null((await eve.SignIn(second)).Error);
        }
        World.Time.Advance(TimeSpan.FromDays(200));
        Assert.Equal(CloudError.WrongCredentials, (await eve.SignIn(second)).Error);
    }

    [Fact]
    public async Task Look_alikes_other_providers_and_bots_make_no_second_name()
    {
        await CreateAnnsAccount();
        var (eve, _) = await Intrude("eve");
        Assert.Null((await eve.CreateAccount("Zoe", "password1", "Facebook")).Error);
        (string Provider, string Name, CloudError Error)[] cases =
        [
            ("Google", "\u0410nn Lee", CloudError.NameTaken),
            ("Google", "Ann\u200B Lee", CloudError.NameTaken),
            ("Google", "Ann Lee\u202E", CloudError.NameTaken),
            ("Google", "\uFF21nn Lee", CloudError.NameTaken),
            ("Apple", "ann lee", CloudError.NameTaken),
            ("Facebook", "\u0391nn Lee", CloudError.NameTaken),
            // Greek and Cyrillic letters, which stand as they are, and still look like the Latin name.
            ("Google", "\u0396\u043E\u0435", CloudError.NameTaken),
            ("Apple", "ZOE", CloudError.NameTaken),
            ("Google", "Arlo", CloudError.NameTaken),
            ("Apple", "bot-arlo", CloudError.NameTaken),
            ("Facebook", "Bot Zora", CloudError.NameTaken),
            ("Google", "\u0410rlo", CloudError.NameTaken),
            ("facebook", "Zoey", CloudError.Invalid),
            ("FACEBOOK", "Zoey", CloudError.Invalid),
            ("Anonymous", "Zoey", CloudError.Invalid),
            ("x", "Zoey", CloudError.Invalid),
        ];
        // Provider and name stand on both sides so that a failure shows which case it was.
        foreach (var (provider, name, error) in cases)
            Assert.Equal(
                (provider, name, error),
                (provider, name, (await eve.CreateAccount(name, "password1", provider)).Error)
            );
        // Logging in is as strict about the provider's spelling as signing up: the same name and
        // password fail with a small f and pass with a capital one.
        Assert.Equal(CloudError.Invalid, (await eve.LogIn("Zoe", "password1", "facebook")).Error);
        Assert.Null((await eve.LogIn("Zoe", "password1", "Facebook")).Error);
    }

    [Fact]
    public async Task The_names_of_a_file_from_before_names_were_reserved_over_all_providers_stay_taken()
    {
        await CreateAnnsAccount();
        await World.Stop();
        using (var file = new SqliteConnection($"Data Source={World.Folder["data/backend/backend.db"]};Pooling=False"))
        {
            file.Open();
            using var drop = file.CreateCommand();
            // Takes away the reserved names but leaves the accounts, so the next start has just
            // the accounts to learn the names from.
            drop.CommandText = "DROP TABLE reserved_names";
            drop.ExecuteNonQuery();
        }
        await World.Start();

        var (eve, _) = await Intrude("eve");
        // Differs from Ann's account in case and in provider, so a check for the exact login would
        // not find it.
        Assert.Equal(CloudError.NameTaken, (await eve.CreateAccount("ANN LEE", "password1", "Apple")).Error);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task The_file_with_the_password_hashes_is_for_its_owner_only()
    {
        // The attribute lets the analyzer accept the Unix calls below; it does not stop the test
        // from running on Windows, which this skip does.
        if (OperatingSystem.IsWindows())
            Assert.Skip("Windows has no such file modes.");
        var file = World.Folder["data/backend/backend.db"];
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(file));

        await World.Stop();
        // Others are let in while the backend is down. The next start must narrow the mode of a
        // file that already exists, not just set it on a new one.
        File.SetUnixFileMode(file, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        await World.Start();
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(file));
    }

    /// <summary>
    /// Signs in as the player ann and makes her a named account at Google; the attacks on names and
    /// passwords aim at it.
    /// </summary>
    private protected async Task CreateAnnsAccount()
    {
        var accounts = (await World.SignIn("ann")).Cloud.Accounts;
        await accounts.CreateAccount("Google", Ann, AnnsPassword);
    }

    /// <summary>An intruder signed in anonymously under a passcode of its own, and the records it writes.</summary>
    private protected async Task<(Intruder Intruder, Player Records)> Intrude(string name)
    {
        var intruder = await Intruder.Connect(World, served, name);
        // Noted before the sign-in, so that the connection is closed even if a check below fails.
        intruders.Add(intruder);
        await AssertDone(intruder.SignInAnonymously());
        // Puts the name down as the intruder's passcode, under which its own queue entries and
        // seats are then written.
        await AssertDone(intruder.Write($"users/{name}", """{"DeviceId":"x"}"""));
        // Only its records: the intruder writes them itself.
        return (intruder, new Player(null!, intruder.UserId!, name));
    }

    /// <summary>A served intruder that has not signed in, connected from the given loopback address.</summary>
    private protected async Task<Intruder> Connect(string from)
    {
        // Has no name and is not signed in, as tests of sign-up limits need the first sign-in to
        // be their own.
        var intruder = await Intruder.Connect(World, served, "", from);
        intruders.Add(intruder);
        return intruder;
    }

    private protected static async Task AssertDone(Task<Answer> attempt) => Assert.Null((await attempt).Error);

    /// <summary>
    /// Sends the writes one after another and wants PermissionDenied for each; a null JSON is a
    /// removal. The path is compared along with the error, so a failure names the write that got
    /// through.
    /// </summary>
    private protected static async Task AssertRefused(Intruder intruder, params (string Path, string? Json)[] writes)
    {
        foreach (var (path, json) in writes)
            Assert.Equal((path, CloudError.PermissionDenied), (path, (await intruder.Write(path, json)).Error));
    }
}

/// <summary>
/// Adds no case of its own: xUnit runs the inherited ones here against the embedded backend.
/// </summary>
public sealed class EmbeddedHostileTests() : HostileClient(served: false);

/// <summary>The hostile client, and what only a server sees: many connections, from one address or from many.</summary>
public sealed class ServedHostileTests() : HostileClient(served: true)
{
    [Fact]
    public async Task Refused_sign_ups_cost_nobody_a_later_one()
    {
        await CreateAnnsAccount();
        // Each is the first attempt of its network in the hour.
        string[] refused = ["127.0.5.1", "127.0.6.1", "127.0.7.1"];
        // Two refusals per network, one for a password that is too short and one for a taken name,
        // neither of which may use up its allowance.
        foreach (var from in refused)
        {
            var newcomer = await Connect(from);
            Assert.Equal(CloudError.Invalid, (await newcomer.CreateAccount("Newcomer", "short")).Error);
            Assert.Equal(CloudError.NameTaken, (await newcomer.CreateAccount(Ann, "long enough")).Error);
        }

        List<(string From, CloudError? Anonymous, CloudError? Named)> made = [];
        // The networks refused above come back, joined by one that has not tried before and by
        // 127.0.0.1. Each must still get an anonymous account and a named one.
        foreach (var from in refused.Append("127.0.8.1").Append("127.0.0.1"))
        {
            var newcomer = await Connect(from);
            var anonymous = (await newcomer.SignInAnonymously()).Error;
            made.Add((from, anonymous, (await newcomer.CreateAccount($"Newcomer {from}", "long enough")).Error));
        }
        Assert.All(made, attempt => Assert.Equal((attempt.From, null, null), attempt));
    }

    [Fact]
    public async Task An_account_keeps_only_its_most_recently_used_tokens()
    {
        // Signs in without an installation, so that no token replaces another, each time on a new connection, as one
        // that never signs in is closed once the clock has run on.
        List<string> tokens = [];
        // This first token has index 0, and those of the later sign-ins follow in order.
        await using (var maker = await Connect("127.0.40.1"))
            tokens.Add((await maker.CreateAccount("Eve", "password1")).Token!);
        async Task LogIn(int times)
        {
            for (var n = 0; n < times; n++)
            {
                // A minute between sign-ins gives each token its own time of use, so it is clear
                // which are the oldest.
                World.Time.Advance(TimeSpan.FromMinutes(1));
                await using var player = await Connect("127.0.40.1");
                tokens.Add((await player.LogIn("Eve", "password1")).Token!);
            }
        }
        Intruder checker = null!;
        // Tries the tokens in the order they were given out, so that a place in the result is the
        // token's index.
        async Task<List<bool>> Valid()
        {
            List<bool> valid = [];
            foreach (var token in tokens)
                valid.Add((await checker.SignIn(token)).Error is null);
            return valid;
        }

        await LogIn(6);
        // Connected once the clock has run on, so that it signs in well within the door's time.
        checker = await Connect("127.0.41.1");
        // Seven tokens were given out and five are kept, so 0 and 1 have gone.
        Assert.Equal([false, false, true, true, true, true, true], await Valid());
        World.Time.Advance(TimeSpan.FromDays(2));
        // Token 2 is the oldest one left, and this use makes it the most recent.
        await AssertDone(checker.SignIn(tokens[2]));
        await LogIn(4);
        // Four more tokens, 7 to 10, make five together with token 2. Tokens 3 to 6 are younger
        // than 2 but were used less recently, and so they are the ones dropped.
        Assert.Equal([false, false, true, false, false, false, false, true, true, true, true], await Valid());
    }

    [Fact]
    public async Task Accounts_are_counted_per_network()
    {
        // A world of its own, as the limit of two accounts has to be set before the start; it is
        // not the one the base class disposes.
        await using var world = new World(served: true) { Limits = new() { AccountsPerAddress = 2 } };
        await world.Start();
        List<CloudError?> answers = [];
        // The first three addresses share 127.0.9 and count as one network, so the third finds
        // both places taken. The last two differ in the third or the second number, and each has
        // its own count.
        foreach (var from in new[] { "127.0.9.1", "127.0.9.200", "127.0.9.3", "127.0.10.1", "127.1.9.1" })
        {
            await using var newcomer = await Intruder.Connect(world, served: true, "", from);
            answers.Add((await newcomer.SignInAnonymously()).Error);
        }
        Assert.Equal([null, null, CloudError.TooLarge, null, null], answers);
    }

    [Fact]
    public async Task The_owners_installation_signs_in_while_a_crowd_guesses_the_password_elsewhere()
    {
        // The owner's connection names the account itself, so her installation is tied to it
        // before the crowd arrives.
        var owner = await Connect("127.0.20.1");
        await AssertDone(owner.SignInAnonymously());
        await AssertDone(owner.CreateAccount(Ann, AnnsPassword));

        // Each guesser is held up after a few guesses, and together they make more than a name is allowed anywhere.
        List<List<Answer>> guessers = [];
        for (var n = 0; n < 8; n++)
        {
            var guesser = await Connect($"127.0.{30 + n}.1");
            guessers.Add([]);
            for (var guess = 0; guess < 7; guess++)
                guessers[^1].Add(await guesser.LogIn(Ann, $"guess {guess}"));
        }
        Assert.All(
            guessers.SelectMany(answers => answers),
            answer => Assert.Equal(CloudError.WrongCredentials, answer.Error)
        );
        // By the seventh attempt each guesser is being held up.
        Assert.All(guessers, answers => Assert.Contains("try again", answers[^1].Message));

        // A new device waits the crowd out, and the owner's own does not.
        var restoring = await Connect("127.0.21.1");
        await AssertDone(restoring.SignInAnonymously());
        // The right password, from an address that has not guessed at all, still has to wait: the
        // pause now lies on the name.
        Assert.Contains("try again", (await restoring.LogIn(Ann, AnnsPassword)).Message);
        await AssertDone(owner.LogIn(Ann, AnnsPassword));
        // Her success ends the wait for her name.
        await AssertDone(restoring.LogIn(Ann, AnnsPassword));
    }

    [Fact]
    public async Task Guessing_many_names_from_one_address_is_slowed_down_too()
    {
        await CreateAnnsAccount();
        var (eve, _) = await Intrude("eve");
        // More than a household mistypes.
        for (var name = 0; name <= 20; name++)
            Assert.Equal(CloudError.WrongCredentials, (await eve.LogIn($"Name {name}", "guess")).Error);

        var (mallory, _) = await Intrude("mallory");
        // Mallory has made no attempt before and has the right password, and Ann's name was not
        // among those guessed. What she shares with Eve is the address, and that is what is held
        // up.
        Assert.Contains("try again", (await mallory.LogIn("Ann Lee", "secret words")).Message);
        // The wait ends by itself, with no successful sign-in needed to lift it.
        World.Time.Advance(TimeSpan.FromMinutes(20));
        Assert.Null((await mallory.LogIn("Ann Lee", "secret words")).Error);
    }
}
