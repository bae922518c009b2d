using Vantrel.Gameplay.Multiplayer;

namespace Vantrel.Storage;

/// <summary>
/// Signs in with a Facebook account. Earlier versions kept only the social id of such a login, so their players are
/// asked to log in once more.
/// </summary>
public sealed class FacebookAuthHandler() : ProviderAuthHandler(AuthType.Facebook)
{
    public override Task SignIn(AuthResult lastLoginInfo) =>
        SignInToBackend(Platform.KeyStore.Unprotect(lastLoginInfo.AccessToken) ?? "");

    protected override async Task<AuthResult?> LogIn()
    {
        Platform.Social.ActivateApp();
        if (await Platform.ProviderSignIn.LogIn(SignInProvider.Facebook) is { } credential)
            return await Complete(credential, accessToken: credential.Token, socialId: credential.User.UserId);
        // Or the player would be asked again at every start.
        if (HasLegacyLogin())
            PlayerProgress.SetSocialId("");
        return null;
    }

    protected override void OnShown()
    {
        if (HasLegacyLogin())
            Run(RenewLegacyLogin());
    }

    private static bool HasLegacyLogin() => !PlayerProgress.IsRegisteredUser() && PlayerProgress.HasSocialId();

    /// <summary>
    /// The name waits for the restore: it may bring back a passcode, and the name that passcode was made from.
    /// </summary>
    private static async Task RestoreAndName()
    {
        try
        {
            await PlayerProgressSync.Revert();
            RestoredProgress.Show();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
        if (MultiplayerPasscodeUtils.HasPasscode)
            return;
        LS.Set(SKe.UserName, UserNames.CleanOrDefault(Platform.Accounts.CurrentUser?.DisplayName));
        // Or a later restore would bring back the old name beside the new passcode.
        PlayerProgressSync.AlertProgressChange(SKe.UserName.Key, typeof(string));
        await MultiplayerPasscodeUtils.GeneratePasscode();
    }

    private IEnumerator RenewLegacyLogin()
    {
        yield return WaitForFirebase();
        Navigation.ShowProgressBar();
        Register(OnLegacyResult);
    }

    private void OnLegacyResult(AuthResult result)
    {
        if (result.IsSuccess)
        {
            StoredLogin.Write(result);
            RestoreAndName().Forget();
        }
        Navigation.HideProgressBar();
    }
}
