/*
 * Checks that provider logins are completed by the account form, remembered across a restart and
 * stored unreadably, and that KeyStore ties protected text to its folder. LogIn returns a task
 * that stays open while the test plays the user on desk.Form; the desk's own account methods
 * accept or reject what is entered.
 */
using System.Security.Cryptography;

namespace Glyphora.Services.Tests;

public sealed class SignInTests
{
    [Fact]
    public async Task A_login_survives_a_restart_and_its_token_is_nowhere_readable()
    {
        using var desk = new Desk();
        var login = desk.Services.ProviderSignIn.LogIn(SignInProvider.Google);
        Assert.Equal(CloudError.WrongCredentials, await desk.Form!.LogIn("Ada", "a guess"));
        Assert.Equal(CloudError.NameTaken, await desk.Form.CreateAccount("Ada", Desk.Password));
        Assert.False(login.IsCompleted);
        // Null means success. The two errors before it left the login pending, and the spaces
        // around the name are dropped, giving the id Google-Ada.
        Assert.Null(await desk.Form.LogIn(" Ada ", Desk.Password));
        Assert.Equal(new(new("Google-Ada", "Ada"), Desk.Token), await login);

        desk.Restart();
        var signIn = desk.Services.ProviderSignIn;
        Assert.Equal(await login, await signIn.LogInSilently(SignInProvider.Google));
        Assert.All(
            Directory.GetFiles(desk.Data.Path, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(Desk.Token, File.ReadAllText(file))
        );
        // Apple was never logged in here, so there is nothing to resume.
        await Assert.ThrowsAsync<InvalidOperationException>(() => signIn.LogInSilently(SignInProvider.Apple));
    }

    [Fact]
    public async Task An_answer_that_comes_after_cancelling_logs_nobody_in()
    {
        using var desk = new Desk();
        var login = desk.Services.ProviderSignIn.LogIn(SignInProvider.Apple);

        desk.Form!.Cancel();
        // The password is right, but cancelling has already settled the login as null.
        await desk.Form.LogIn("Ada", Desk.Password);

        Assert.Null(await login);
    }

    [Fact]
    public void Only_its_own_installation_can_read_a_protected_text()
    {
        using TempFolder home = new(),
            elsewhere = new();
        var keys = new KeyStore(home.Path);
        var secret = keys.Protect("token");

        // Protecting twice still takes one Unprotect to undo, and a second KeyStore on the same
        // folder can do it.
        Assert.Equal("token", new KeyStore(home.Path).Unprotect(keys.Protect(secret)));
        Assert.Equal("plain", keys.Unprotect("plain"));
        Assert.Equal("", keys.Protect(""));
        Assert.ThrowsAny<CryptographicException>(() => new KeyStore(elsewhere.Path).Unprotect(secret));
        // One added character is enough to make the text fail to decrypt.
        Assert.ThrowsAny<CryptographicException>(() => keys.Unprotect(secret + "!"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal("700", Convert.ToString((int)File.GetUnixFileMode(home["keys"]), 8));
    }
}
