using Microsoft.AspNetCore.Identity;

namespace Glyphora.Backend;

/// <summary>Salted, slow password hashes, which carry their own parameters.</summary>
internal static class Passwords
{
    private static readonly PasswordHasher<string> Hasher = new();

    /// <summary>Told of each password that is checked and the hash that it is checked against, for the tests.</summary>
    internal static event Action<string, string>? Checking;

    public static string Hash(string password) => Hasher.HashPassword("", password);

    public static bool Matches(string password, string hash)
    {
        Checking?.Invoke(password, hash);
        return Hasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;
    }
}
