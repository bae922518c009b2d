/*
 * Tests the limits on storage, subscriptions, reply size, open games and accounts. Most tests fill
 * a limit exactly, expect TooLarge for the next attempt, and in some cases free a share to see
 * that it can be used again. The numbers come from a new Limits wherever possible, so that the
 * tests follow a change of its defaults.
 */
namespace Glyphora.Backend.Tests;

// What one player may take of a backend that many share.
public abstract partial class CloudContract
{
    /// <summary>
    /// Two texts of this length fit into a player's quota, and a third does not.
    /// </summary>
    private const int Large = 999_000;

    [Fact]
    public async Task A_player_stores_up_to_a_quota_that_frees_what_is_removed_and_outlasts_a_restart()
    {
        var (ann, bob) = (await World.SignIn("ann"), await World.SignIn("bob"));
        var limits = new Limits();
        var large = new string('x', Large);
        await ann.Home.Child("a").Write(large);
        await ann.Home.Child("b").Write(large);
        (Task Attempt, CloudError? Expected)[] cases =
        [
            (ann.Home.Child("c").Write(large), CloudError.TooLarge),
            (ann.Write($"reports/{ann.Cloud.Database.NewKey()}", $"\"{large}\""), CloudError.TooLarge),
            // The same space, differently filled, and another player's own share.
            (ann.Home.Child("b").Write(large[1..]), null),
            (bob.Home.Child("a").Write(large), null),
        ];
        // Text b is replaced by one that is a character shorter, so only the difference counts.
        // Reports count towards the same quota as ann's own data, but bob's data does not.
        foreach (var (attempt, expected) in cases)
            Assert.Equal(expected, await attempt.Error());

        // Builds {"0":0,"1":1,...} with as many children as the limit has nodes, which together
        // with what bob already stores is too many.
        var many = $"{{{string.Join(',', Enumerable.Range(0, (int)limits.Nodes).Select(n => $"\"{n}\":{n}"))}}}";
        Assert.Equal(CloudError.TooLarge, await bob.Home.Child("many").WriteJson(many).Error());

        // Removing a makes room for c, so b and c fill the share again.
        await ann.Home.Child("a").Remove();
        await ann.Home.Child("c").Write(large);
        // The operator can still add to ann's data while her own share is full.
        World.Operator.Set($"playerProgress/{ann.Id}/operator", Services.Json.Serialize(large));
        World.Operator.Set($"playerProgress/{ann.Id}/operator2", Services.Json.Serialize(large));

        await World.Stop();
        await World.Start();
        World.Pass(10);
        var again = await World.SignIn("ann");
        Assert.Equal(CloudError.TooLarge, await again.Home.Child("d").Write(large).Error());
        // Clears ann's whole home, with the operator's texts in it, after which d fits.
        await again.Home.Remove();
        await again.Home.Child("d").Write(large);
    }

    [Fact]
    public async Task A_player_has_a_share_of_subscriptions_over_all_connections()
    {
        var ann = await World.SignIn("ann");
        var credential = await ann.Cloud.Accounts.CreateAccount("Google", "Ann", "secret words");
        await ann.Cloud.Accounts.SignIn(credential.Token);
        var elsewhere = World.Connect("ann elsewhere");
        await World.Main.RunUntil(() => elsewhere.Connection.IsConnected);
        await elsewhere.Accounts.SignIn(credential.Token);

        var limit = new Limits().Subscriptions;
        // Asks for ten more than allowed: with a limit of 100, 90 here and 20 there. Each accepted
        // subscription delivers one snapshot, so the two lists together hold exactly the limit,
        // whichever ten are refused.
        var (here, there) = (Follow(ann.Cloud, limit - 10), Follow(elsewhere, 20));
        await Settle(ann, new(elsewhere, credential.User.UserId, "ann"));
        Assert.Equal(limit, here.Count + there.Count);

        List<DatabaseSnapshot> Follow(CloudClient cloud, int count)
        {
            List<DatabaseSnapshot> seen = [];
            for (var n = 0; n < count; n++)
                cloud.Database.At("config", $"c{n}").OnValueChanged(seen.Add);
            return seen;
        }
    }

    [Fact]
    public async Task A_list_too_large_for_one_reply_is_read_a_part_at_a_time()
    {
        var ann = await World.SignIn("ann");
        World.Operator.Set("config/a", Services.Json.Serialize(new string('a', Large)));
        World.Operator.Set("config/b", Services.Json.Serialize(new string('b', Large)));

        // Each value fits into a reply alone, but the two together do not. The length of b
        // includes the two quotes of its JSON.
        Assert.Equal(CloudError.TooLarge, await ann.Read("config").Error());
        Assert.Equal(Large + 2, (await ann.Read("config/b"))!.Length);
        List<DatabaseSnapshot> seen = [];
        ann.Cloud.Database.At("config").OnValueChanged(seen.Add);
        ann.Cloud.Database.At("config/a").OnValueChanged(seen.Add);
        await Settle(ann);
        // The subscription to the whole list delivers nothing, and the one to config/a still
        // works.
        Assert.Equal(["a"], seen.Select(snapshot => snapshot.Key));
    }

    [Fact]
    public async Task A_player_hosts_a_few_open_games_at_a_time()
    {
        var ann = await World.SignIn("ann");
        var limit = new Limits().OpenGames;
        for (var n = 0; n < limit; n++)
            await ann.Host($"g{n}", Player.Duel);

        Assert.Equal(CloudError.TooLarge, await ann.Host("one more", Player.Duel).Error());
        // Once the host has exited and the game is finished, it no longer counts as open.
        await ann.Write("game/g0/Host", ann.Seat(exited: true));
        await ann.Finish("g0");
        await ann.Host("one more", Player.Duel);
    }

    [Fact]
    public async Task A_connection_makes_a_few_accounts()
    {
        var ann = await World.SignIn("ann");
        var accounts = ann.Cloud.Accounts;
        // The anonymous account was the first.
        Assert.Equal(3, new Limits().AccountsPerConnection);
        await accounts.CreateAccount("Google", "Ann 1", "secret words");
        // A failed attempt makes no account, and costs none.
        Assert.Equal(CloudError.NameTaken, await accounts.CreateAccount("Google", "Ann 1", "secret words").Error());
        await accounts.CreateAccount("Google", "Ann 2", "secret words");

        // The anonymous user, Ann 1 and Ann 2 use up the three. The login below then shows that
        // the refused attempt left no account behind.
        Assert.Equal(CloudError.TooLarge, await accounts.CreateAccount("Google", "Ann", "secret words").Error());
        Assert.Equal(CloudError.WrongCredentials, await accounts.LogIn("Google", "Ann", "secret words").Error());
    }
}
