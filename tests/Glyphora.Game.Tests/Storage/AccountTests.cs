/*
 * Tests how players sign in, how the login is stored for the next start, and how a multiplayer
 * passcode is made. Each test that needs the game runs in an Installation, whose scripted provider
 * plays the login dialog and whose backend can be taken offline. AddAccounts builds the sign-in
 * objects on the scene, and Register runs one login through them to its result. The stored record
 * and the current user are then compared with what they were before.
 */
using Vantrel.Gameplay.Multiplayer;

namespace Glyphora.Game.Tests;

public sealed class AccountTests
{
    [Fact]
    public void A_nonce_is_fresh_and_travels_as_its_hash()
    {
        Assert.Matches("^[0-9A-VX-Za-z._-]{32}$", AppleAuthHandler.CreateNonce());
        Assert.NotEqual(AppleAuthHandler.CreateNonce(), AppleAuthHandler.CreateNonce());
        // The SHA-256 of "abc" in lower-case hexadecimal starts like this, which pins both the
        // algorithm and the text form.
        Assert.StartsWith("ba7816bf8f01cfea", AppleAuthHandler.HashNonce("abc"));
    }

    [Theory]
    [InlineData("Facebook")]
    [InlineData("Google")]
    [InlineData("Apple")]
    public void A_login_is_stored_protected_and_repeated_at_the_next_start(string provider) =>
        Installation.Run(game =>
        {
            var manager = AddAccounts();
            var account = game.Account("Ada");
            game.Provider.Answer = () => account;
            var result = Register(game, manager, Enum.Parse<AuthType>(provider));
            Assert.True(result.IsSuccess);
            StoredLogin.Write(result);
            var stored = PlayerProgress.GetLoginInfo() + PlayerProgress.SocialId();
            // Neither the token nor the social id may be readable in what is stored.
            Assert.DoesNotContain(account.Token, stored);
            Assert.DoesNotContain(result.SocialId!, stored);

            // Switching to an anonymous user first means that the account below can only have come
            // back through the stored login.
            game.Await(Platform.Accounts.SignInAnonymously());
            game.Await(manager.SignIn());
            Assert.Equal(account.User, Platform.Accounts.CurrentUser);
        });

    [Fact]
    public void A_stored_login_that_fails_is_kept_and_the_player_goes_on_anonymously() =>
        Installation.Run(game =>
        {
            var manager = AddAccounts();
            // These range from text that is not JSON to records without a token. The scripted
            // provider has no answer set, so a silent login through it throws as well.
            string[] records =
            [
                "{oops",
                """{"LoginType":1,"AccessToken":"revoked"}""",
                """{"LoginType":1,"AccessToken":"protected:damaged"}""",
                """{"LoginType":2}""",
                """{"LoginType":4}""",
            ];
            foreach (var record in records)
            {
                // Each round starts as a named user, so the empty display name below proves a
                // change to an anonymous one. The valid login stored here is overwritten by the
                // record.
                game.LogIn();
                PlayerProgress.SetLoginInfo(record);
                game.Await(manager.SignIn());
                Assert.Equal("", Platform.Accounts.CurrentUser?.DisplayName);
                Assert.Equal(record, PlayerProgress.GetLoginInfo());
            }
        });

    [Fact]
    public void While_the_server_is_away_the_last_user_stays() =>
        Installation.Run(game =>
        {
            var user = game.LogIn();
            // The line is cut only after the login, which needs the backend.
            game.Online = false;
            game.Await(AddAccounts().SignIn());
            Assert.Equal(user, Platform.Accounts.CurrentUser?.UserId);
        });

    [Fact]
    public void A_login_that_is_cancelled_or_cannot_start_reports_failure_and_leaves_the_stored_one_alone() =>
        Installation.Run(game =>
        {
            var manager = AddAccounts();
            game.LogIn(type: AuthType.Google);
            var before = (PlayerProgress.GetLoginInfo(), PlayerProgress.SocialId());
            // In turn: the player cancels, the provider throws, and the provider returns a token
            // that the backend did not issue.
            Func<AccountCredential?>[] mishaps =
            [
                () => null,
                () => throw new InvalidOperationException("The provider is not available."),
                () => new(new("nobody", "Nobody"), "forged"),
            ];
            foreach (var type in new[] { AuthType.Facebook, AuthType.Google, AuthType.Apple })
            foreach (var mishap in mishaps)
            {
                game.Provider.Answer = mishap;
                // An AuthResult made from the type alone has IsSuccess false, and the comparison
                // covers its other values too.
                Assert.Equal(new(type), Register(game, manager, type));
                Assert.Equal(before, (PlayerProgress.GetLoginInfo(), PlayerProgress.SocialId()));
            }
        });

    [Fact]
    public void A_passcode_is_a_free_database_key_made_from_the_name() =>
        Installation.Run(game =>
        {
            game.LogIn();
            (string Name, string Passcode)[] cases =
            [
                ("Red Fox", "^RedFox$"),
                ("Red/Fox|#.", @"^RedFox\d\d$"),
                ("\U0001F98A", @"^Player\d{6}$"),
            ];
            // The order matters: the first name takes "RedFox", so the second, which is left with
            // the same letters, gets two digits added. The emoji leaves nothing usable and falls
            // back to "Player" with six digits.
            foreach (var (name, pattern) in cases)
            {
                LS.Set(SKe.UserName, name);
                var passcode = game.Await(MultiplayerPasscodeUtils.GeneratePasscode());
                Assert.Matches(pattern, passcode);
                Assert.NotNull(game.Server.Get($"users/{passcode}"));
            }
        });

    private static AuthManager AddAccounts()
    {
        // The handlers are on the scene before the manager is spawned.
        Scene.Root.Add(
            new AnonymousAuthHandler(),
            new FacebookAuthHandler(),
            new GoogleAuthHandler(),
            new AppleAuthHandler()
        );
        return Scene.Root.Spawn(new AuthManager());
    }

    private static AuthResult Register(Installation game, AuthManager manager, AuthType type)
    {
        var results = new List<AuthResult>();
        manager.Register(type, results.Add);
        // The result comes through a callback, so a second of frames is played to let it arrive.
        // Single then fails if it came twice or not at all.
        game.Play(1);
        return Assert.Single(results);
    }
}
