namespace Glyphora.Backend;

/// <summary>
/// The operator's access to the database, past the access rules. A malformed path or value raises a
/// <see cref="CloudException"/>.
/// </summary>
public sealed class Operator
{
    private readonly CloudBackend backend;

    internal Operator(CloudBackend backend) => this.backend = backend;

    /// <summary>The JSON at a path, or null where there is nothing.</summary>
    public string? Get(string path)
    {
        lock (backend.Gate)
            return backend.Tree.Root.At(Parse(path)).ToJson();
    }

    public void Set(string path, string? json)
    {
        lock (backend.Gate)
            backend.Tree.Commit(new Change(DatabasePath.Join(Parse(path)), NodeJson.Parse(json, backend.Now)));
    }

    public void Remove(string path) => Set(path, null);

    // The root holds every level of every language: nobody means to print or to replace it.
    private static string[] Parse(string path) =>
        DatabasePath.Parse(path.Trim('/')) is [_, ..] keys
            ? keys
            : throw new CloudException(CloudError.Invalid, "Name a path below the root, such as config/global.");
}
