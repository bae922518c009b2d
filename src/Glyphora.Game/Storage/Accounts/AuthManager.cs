namespace Vantrel.Storage;

/// <summary>Signs the player in: silently at start-up, or through a provider's own login.</summary>
public sealed class AuthManager : VantrelGameObject
{
    private static readonly Dictionary<AuthType, Func<AuthHandler?>> handlers = new()
    {
        [AuthType.Facebook] = () => Scene.Find<FacebookAuthHandler>(),
        [AuthType.Google] = () => Scene.Find<GoogleAuthHandler>(),
        [AuthType.Apple] = () => Scene.Find<AppleAuthHandler>(),
        [AuthType.Anonymous] = () => Scene.Find<AnonymousAuthHandler>(),
    };

    /// <summary>
    /// Repeats the stored login. If that fails the player goes on anonymously, and the record is kept for the next
    /// start. Fails only when not even an anonymous sign-in is possible.
    /// </summary>
    public async Task SignIn()
    {
        try
        {
            if (StoredLogin.Read() is { } login && !IsUnsupportedHere(login.LoginType))
            {
                await RequireHandler(login.LoginType).SignIn(login);
                // Better now, before a level is on screen, than at the next upload.
                await PlayerProgressSync.RetryOwedRestore();
                return;
            }
        }
        catch (Exception error)
        {
            DescriptiveError.Log("SignIn", error);
            // While the server is away the last user stays current, and asking again would only delay the start.
            if (error is CloudException { Error: CloudError.Unreachable } && Platform.Accounts.CurrentUser is not null)
                return;
        }
        await SignInAnonymously();
    }

    public void Register(AuthType loginType, Action<AuthResult> resultCallback) =>
        RequireHandler(loginType).Register(resultCallback);

    public AuthHandler? GetHandler(AuthType loginType) => handlers.GetValueOrDefault(loginType)?.Invoke();

    public static Task SignInAnonymously() => Platform.Accounts.SignInAnonymously();

    private static bool IsUnsupportedHere(AuthType loginType) =>
        loginType == AuthType.Google && Platform.Device.Platform == DevicePlatform.Ios;

    private AuthHandler RequireHandler(AuthType loginType) =>
        GetHandler(loginType) ?? throw new NotSupportedException($"There is no way to sign in with {loginType}.");
}
