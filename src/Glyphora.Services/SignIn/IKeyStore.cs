namespace Glyphora.Services;

/// <summary>Keeps credentials unreadable at rest, with a key that stays on this installation.</summary>
public interface IKeyStore
{
    /// <summary>The protected form. An empty or already protected text is returned as it is.</summary>
    string? Protect(string? text);

    /// <summary>The plain form. A text that is not protected is returned as it is.</summary>
    /// <exception cref="System.Security.Cryptography.CryptographicException">It is damaged, or its key is gone.</exception>
    string? Unprotect(string? text);
}
