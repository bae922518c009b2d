/*
 * Gives Apple's login the SHA-256 hash of a random nonce and passes the token that comes back to
 * the backend. SignIn does this silently, while LogIn, which the base class's Register awaits,
 * also returns the login to store, or null when the player cancels.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vantrel.Storage;

/// <summary>Signs in with an Apple account. Each request carries the hash of a fresh nonce, against replay.</summary>
public sealed class AppleAuthHandler() : ProviderAuthHandler(AuthType.Apple)
{
    private const int NonceLength = 32;
    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    public static string CreateNonce(int length = NonceLength) =>
        length > 0
            ? RandomNumberGenerator.GetString(NonceAlphabet, length)
            : throw new ArgumentException("Expected nonce to have positive length");

    /// <summary>
    /// Lower-case hex, two digits for each of the 32 hash bytes, so 64 characters for a nonce of
    /// whatever length.
    /// </summary>
    public static string HashNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    public override async Task SignIn(AuthResult lastLoginInfo)
    {
        var credential = await Platform.ProviderSignIn.LogInSilently(SignInProvider.Apple, HashNonce(CreateNonce()));
        await SignInToBackend(credential.Token);
    }

    protected override async Task<AuthResult?> LogIn()
    {
        // Kept in a variable because the provider gets only the hash, while the result carries the
        // raw value as its social id.
        var rawNonce = CreateNonce();
        return await Platform.ProviderSignIn.LogIn(SignInProvider.Apple, HashNonce(rawNonce)) is { } credential
            ? await Complete(credential, accessToken: credential.Token, socialId: rawNonce)
            : null;
    }
}
