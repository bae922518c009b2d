namespace Vantrel.Storage;

/// <summary>Signs in with a Google account.</summary>
public sealed class GoogleAuthHandler() : ProviderAuthHandler(AuthType.Google)
{
    public override async Task SignIn(AuthResult lastLoginInfo)
    {
        var credential = await Platform.ProviderSignIn.LogInSilently(SignInProvider.Google);
        await SignInToBackend(credential.Token);
    }

    // The login always asks which account to use, so there is no need to log out first. Doing so would leave a player
    // who then cancels with a stored login that can no longer be repeated.
    protected override async Task<AuthResult?> LogIn() =>
        await Platform.ProviderSignIn.LogIn(SignInProvider.Google) is { } credential
            ? await Complete(credential, accessToken: null, socialId: credential.Token)
            : null;
}
