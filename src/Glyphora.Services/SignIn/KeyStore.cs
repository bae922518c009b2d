using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.DependencyInjection;

namespace Glyphora.Services;

/// <summary>A key store whose keys lie in a folder that only the player's user account can open.</summary>
public sealed class KeyStore(string dataFolder) : IKeyStore
{
    private const string Prefix = "protected:";

    // Most players never sign in, and should not wait at every start for a key they do not need.
    private readonly Lazy<IDataProtector> protector = new(() => Open(Path.Combine(dataFolder, "keys")));

    public string? Protect(string? text) =>
        string.IsNullOrEmpty(text) || IsProtected(text) ? text : Prefix + protector.Value.Protect(text);

    public string? Unprotect(string? text) =>
        text is not null && IsProtected(text) ? protector.Value.Unprotect(text[Prefix.Length..]) : text;

    private static bool IsProtected(string text) => text.StartsWith(Prefix, StringComparison.Ordinal);

    private static IDataProtector Open(string path)
    {
        var folder = Directory.CreateDirectory(path);
        var services = new ServiceCollection();
        var protection = services.AddDataProtection().SetApplicationName("Glyphora").PersistKeysToFileSystem(folder);
        if (OperatingSystem.IsWindows())
            protection.ProtectKeysWithDpapi();
        else
            folder.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        return services.BuildServiceProvider().GetDataProtector("credentials");
    }
}
