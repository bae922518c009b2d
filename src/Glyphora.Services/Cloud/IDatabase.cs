namespace Glyphora.Services;

/// <summary>
/// The realtime database: one JSON tree shared by all players. Game code works through <see cref="DatabaseLocation"/>.
/// </summary>
/// <remarks>
/// Operations may be started on any thread and apply in the order issued. A task never hangs: it fails with a
/// <see cref="CloudException"/> within seconds. Handlers run later, on the main thread, and only for what the backend
/// has committed, so every player sees the children of a node in the same order.
/// </remarks>
public interface IDatabase
{
    DatabaseLocation Root => new(this, "");

    /// <summary>The location that the segments lead to from the root.</summary>
    DatabaseLocation At(params ReadOnlySpan<string> segments) => Root.Child(segments);

    /// <summary>The JSON at a path, or null where there is nothing.</summary>
    Task<string?> Read(string path);

    /// <summary>Replaces everything at a path; null removes it.</summary>
    Task Write(string path, string? json);

    /// <summary>Reports events at a path until the result is disposed. Outlasts a lost connection.</summary>
    IDisposable Subscribe(string path, DatabaseEvent kind, Action<DatabaseSnapshot> handler);

    /// <summary>A unique key that sorts after the ones made before it.</summary>
    string NewKey();
}

/// <summary>What a subscription reports.</summary>
public enum DatabaseEvent
{
    ValueChanged,
    ChildAdded,
}
