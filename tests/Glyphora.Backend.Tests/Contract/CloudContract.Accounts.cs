/*
 * Tests anonymous users, named accounts and how both outlast restarts. World.SignIn gives a named
 * installation its user, CreateAccount and LogIn return a credential, and the client changes user
 * only when SignIn receives that credential's token. Some tests stop and start the backend midway
 * to see what was kept.
 */
using System.Text;

namespace Glyphora.Backend.Tests;

public abstract partial class CloudContract
{
    [Fact]
    public async Task An_installation_keeps_its_anonymous_user_and_its_data_over_a_restart()
    {
        var ann = await World.SignIn("ann");
        await ann.Home.Write("saved");
        ann.Cloud.Dispose();
        await World.Stop();
        await World.Start();

        var again = await World.SignIn("ann");
        Assert.Equal("saved", (await again.Home.Read()).Text);
        Assert.Equal(ann.Id, again.Id);
        Assert.NotEqual(ann.Id, (await World.SignIn("bob")).Id);
    }

    [Fact]
    public async Task An_account_is_the_same_user_on_any_installation()
    {
        var (first, second) = (await World.SignIn("ann"), await World.SignIn("bob"));
        var created = await first.Cloud.Accounts.CreateAccount("Google", "Ann Lee", "secret words");
        var changes = 0;
        // Settles before subscribing, so that changes from the first sign-in are not counted.
        await Settle(second);
        second.Cloud.Accounts.StateChanged += () => changes++;

        // The name is matched without regard to case, while the user keeps the spelling Ann Lee
        // from its creation.
        var credential = await second.Cloud.Accounts.LogIn("Google", "ann lee", "secret words");
        var user = await second.Cloud.Accounts.SignIn(credential.Token);
        await Settle(second);

        Assert.Equal(new(created.User.UserId, "Ann Lee"), user);
        Assert.Equal(1, changes);
        Assert.Null(await second.Write($"playerProgress/{user.UserId}", "1").Error());
        // The client now acts as the account, so the data of its former anonymous user is closed
        // to it.
        Assert.Equal(CloudError.PermissionDenied, await second.Home.Read().Error());
        second.Cloud.Dispose();
        // A new connection of the same installation finds the account again without signing in.
        Assert.Equal(user, World.Connect("bob").Accounts.CurrentUser);
    }

    [Fact]
    public async Task Wrong_credentials_are_refused_and_change_nothing()
    {
        var ann = await World.SignIn("ann");
        var accounts = ann.Cloud.Accounts;
        // Creating an account does not switch to it, so ann stays anonymous throughout.
        var other = await accounts.CreateAccount("Google", "Ann", "secret words");
        (Task Attempt, CloudError Expected)[] cases =
        [
            (accounts.CreateAccount("Google", " ANN ", "other words"), CloudError.NameTaken),
            (accounts.CreateAccount("Google", " ", "other words"), CloudError.Invalid),
            (accounts.CreateAccount("Google", "Bob", "short"), CloudError.Invalid),
            (accounts.LogIn("Google", "Ann", "Secret words"), CloudError.WrongCredentials),
            (accounts.LogIn("Apple", "Ann", "secret words"), CloudError.WrongCredentials),
            (accounts.SignIn(other.User.UserId), CloudError.WrongCredentials),
        ];
        // The attempts were all started while the array was built. " ANN " counts as Ann, but the
        // password is compared with its case, an Apple name is separate from a Google one, and a
        // user id is no token.
        foreach (var (attempt, expected) in cases)
            Assert.Equal(expected, await attempt.Error());
        Assert.Equal(ann.Id, accounts.CurrentUser!.UserId);
        await ann.Home.Write("still me");
    }

    [Fact]
    public async Task No_file_holds_a_password_or_a_token()
    {
        var accounts = (await World.SignIn("ann")).Cloud.Accounts;
        var credential = await accounts.CreateAccount("Apple", "Ann", "secret words");
        await accounts.SignIn(credential.Token);
        await World.Stop();

        var files = Directory.GetFiles(World.Folder.Path, "*", SearchOption.AllDirectories);
        // Latin-1 maps every byte to one character, so binary files can be searched for text too.
        var everything = string.Concat(files.Select(file => File.ReadAllText(file, Encoding.Latin1)));
        // Finding the user id shows that the account did reach the files; otherwise the two checks
        // below could pass on an empty folder.
        Assert.Contains(credential.User.UserId, everything);
        Assert.DoesNotContain(credential.Token, everything);
        Assert.DoesNotContain("secret words", everything);
    }

    [Fact]
    public async Task A_first_sign_in_that_found_no_backend_is_made_up_for_when_it_returns()
    {
        var cloud = World.Connect("ann");
        cloud.Online = false;
        Assert.Equal(CloudError.Unreachable, await cloud.Accounts.SignInAnonymously().Error());

        // No second sign-in is requested: the client has to make up for the failed one itself.
        cloud.Online = true;
        await World.Main.RunUntil(() => cloud.Accounts.CurrentUser is not null);
        await cloud.Database.At("pings", cloud.Accounts.CurrentUser!.UserId).Write(DatabaseTime.Placeholder);
    }

    [Fact]
    public async Task A_player_whom_the_backend_has_forgotten_gets_a_new_user()
    {
        var ann = await World.SignIn("ann");
        ann.Cloud.Dispose();
        await World.Stop();
        // Removed while the backend is stopped, so that it starts without any user. Ann must then
        // get a new, working id instead of an error.
        Directory.Delete(World.Options.DataFolder, recursive: true);
        await World.Start();

        var again = await World.SignIn("ann");
        Assert.NotEqual(ann.Id, again.Id);
        await again.Home.Write("works");
    }
}
