namespace Glyphora.Services;

/// <summary>
/// The providers' own logins. They only prove who the player is: hand the token to <see cref="IAccounts.SignIn"/>.
/// </summary>
public interface IProviderSignIn
{
    /// <summary>Asks the player to log in; null when they cancel.</summary>
    /// <param name="nonce">The hashed nonce, for a provider that takes one.</param>
    Task<AccountCredential?> LogIn(SignInProvider provider, string? nonce = null);

    /// <summary>Repeats this installation's last login with the provider, without asking.</summary>
    /// <exception cref="InvalidOperationException">There is no such login.</exception>
    Task<AccountCredential> LogInSilently(SignInProvider provider, string? nonce = null);
}

public enum SignInProvider
{
    Facebook,
    Google,
    Apple,
}
