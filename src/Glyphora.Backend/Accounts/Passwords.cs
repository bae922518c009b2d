using Microsoft.AspNetCore.Identity;

namespace Glyphora.Backend;

/// <summary>Salted, slow password hashes, which carry their own parameters.</summary>
internal static class Passwords
{
    private static readonly PasswordHasher<string> Hasher = new();

    public static string Hash(string password) => Hasher.HashPassword("", password);

    public static bool Matches(string password, string hash) =>
        Hasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;
}
