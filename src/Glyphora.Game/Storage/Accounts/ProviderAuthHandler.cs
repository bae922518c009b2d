namespace Vantrel.Storage;

/// <summary>A login through a provider: get its proof, hand that to the backend, and call back exactly once.</summary>
public abstract class ProviderAuthHandler(AuthType loginType) : AuthHandler
{
    public override async void Register(Action<AuthResult> resultCallback)
    {
        AuthResult? result = null;
        try
        {
            result = await LogIn();
            if (result is null)
                Log.Info("User cancelled login");
        }
        catch (Exception error)
        {
            DescriptiveError.Log($"{loginType} login", error);
        }
        resultCallback(result ?? new(loginType));
    }

    /// <summary>The successful login, or null when the player cancels.</summary>
    protected abstract Task<AuthResult?> LogIn();

    protected async Task<AuthResult> Complete(AccountCredential credential, string? accessToken, string socialId)
    {
        await SignInToBackend(credential.Token);
        return new(loginType, accessToken, socialId, IsSuccess: true);
    }

    protected static async Task SignInToBackend(string token)
    {
        var user = await Platform.Accounts.SignIn(token);
        Log.Info($"User signed in successfully: {user.DisplayName} ({user.UserId})");
    }
}
