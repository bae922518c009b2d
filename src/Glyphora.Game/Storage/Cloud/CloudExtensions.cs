namespace Vantrel.Storage;

/// <summary>The checks that every repository makes before it builds a path.</summary>
public static class CloudExtensions
{
    /// <summary>The direct child of that name. A typed name with a slash in it must not reach someone else's node.</summary>
    /// <exception cref="ArgumentException">The key is not exactly one valid segment.</exception>
    public static DatabaseLocation DirectChild(this DatabaseLocation location, string key) =>
        DatabaseKey.IsValid(key)
            ? location.Child(key)
            : throw new ArgumentException($"\"{key}\" is not a single database key.", nameof(key));

    /// <exception cref="InvalidOperationException">Nobody is signed in.</exception>
    public static string RequireUserId(this IAccounts accounts) =>
        accounts.CurrentUser?.UserId ?? throw new InvalidOperationException("Nobody is signed in.");
}
