namespace Vantrel.Storage;

/// <summary>One way of signing in.</summary>
public abstract class AuthHandler : VantrelGameObject
{
    /// <summary>Asks the player to log in.</summary>
    public abstract void Register(Action<AuthResult> resultCallback);

    /// <summary>Repeats a stored login without asking.</summary>
    public abstract Task SignIn(AuthResult lastLoginInfo);
}

/// <summary>Signs in as this installation's nameless user. There is nothing to ask, so it never calls back.</summary>
public sealed class AnonymousAuthHandler : AuthHandler
{
    public override void Register(Action<AuthResult> resultCallback) { }

    public override Task SignIn(AuthResult lastLoginInfo) => AuthManager.SignInAnonymously();
}
