/*
 * Logs the player in through a form that the presenter shows, and keeps the latest credential for
 * each provider in logins.json, from which LogInSilently repeats it. Tokens are protected only in
 * the file; callers get them in plain form.
 */
namespace Glyphora.Services;

/// <summary>Stands in for all three providers with accounts on the game's own backend.</summary>
internal sealed class ProviderSignInStandIn(StandInOptions options, IAccounts accounts, IKeyStore keyStore)
    : IProviderSignIn
{
    private readonly StateFile<Dictionary<SignInProvider, AccountCredential>> file = new(options, "logins.json");

    public async Task<AccountCredential?> LogIn(SignInProvider provider, string? nonce = null)
    {
        var form = new AccountForm(provider, accounts);
        options.Presenter.AskForAccount(form);
        if (await form.Outcome is not { } credential)
            return null;

        // Read after the form has closed, then written back whole, so the other providers' logins
        // survive.
        var logins = file.Read() ?? [];
        logins[provider] = credential with { Token = keyStore.Protect(credential.Token)! };
        file.Write(logins);
        return credential;
    }

    public async Task<AccountCredential> LogInSilently(SignInProvider provider, string? nonce = null)
    {
        await Task.Yield();
        // A stored login without a token counts as no login and throws.
        return file.Read()?.GetValueOrDefault(provider) is { Token: not null } login
            ? login with
            {
                Token = keyStore.Unprotect(login.Token)!,
            }
            : throw new InvalidOperationException($"Nobody is logged in with {provider} on this installation.");
    }
}
