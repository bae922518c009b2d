namespace Glyphora.Backend;

/// <summary>Checks the paths and keys that come from outside.</summary>
internal static class DatabasePath
{
    public const int MaxDepth = 24;

    /// <summary>The keys of a path; none for the root, which is the empty path.</summary>
    /// <exception cref="CloudException">A key is invalid, or there are too many.</exception>
    public static string[] Parse(string? path)
    {
        if (path == "")
            return [];
        var keys = (path ?? "").Split('/', MaxDepth + 1);
        if (keys.Length > MaxDepth)
            throw new CloudException(CloudError.Invalid, $"A path has at most {MaxDepth} keys.");
        return Array.ConvertAll(keys, Checked);
    }

    public static string Checked(string key) =>
        DatabaseKey.IsValid(key)
            ? key
            : throw new CloudException(
                CloudError.Invalid,
                $"A key has 1 to {DatabaseKey.MaxLength} characters, without / . # $ [ ] or control characters."
            );

    public static string Join(ReadOnlySpan<string> keys) => string.Join('/', keys);
}
