namespace Glyphora.Services;

/// <summary>Who the player is to the backend. Tasks fail with a <see cref="CloudException"/>.</summary>
public interface IAccounts
{
    const int MaxNameLength = 40;
    const int MinPasswordLength = 6;

    /// <summary>The last user who signed in on this installation, also while the backend is away.</summary>
    CloudUser? CurrentUser { get; }

    /// <summary>Raised on the main thread after <see cref="CurrentUser"/> has changed.</summary>
    event Action? StateChanged;

    /// <summary>Signs in as this installation's own nameless user, who is the same at every start.</summary>
    Task<CloudUser> SignInAnonymously();

    /// <summary>Signs in as the owner of an <see cref="AccountCredential.Token"/>.</summary>
    Task<CloudUser> SignIn(string token);

    /// <summary>Opens an account. Names are per provider and ignore case. Does not sign in.</summary>
    Task<AccountCredential> CreateAccount(string provider, string name, string password);

    /// <summary>Checks the password of an account. Does not sign in.</summary>
    Task<AccountCredential> LogIn(string provider, string name, string password);
}

/// <summary>A signed-in user. The display name of an anonymous one is empty.</summary>
public sealed record CloudUser(string UserId, string DisplayName);

/// <summary>
/// Proof of owning an account. The token is a secret that stays valid: keep it only in protected form.
/// </summary>
public sealed record AccountCredential(CloudUser User, string Token)
{
    public override string ToString() => $"Credential of {User.UserId}";
}
