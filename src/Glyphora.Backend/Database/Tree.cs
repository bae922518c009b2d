using System.Runtime.InteropServices;

namespace Glyphora.Backend;

/// <summary>A value to put at a path; <see cref="Node.Absent"/> removes what is there.</summary>
/// <param name="Keys">The path's keys, when the caller has them already.</param>
internal readonly record struct Change(string Path, Node Value, string[]? Keys = null)
{
    public static Change Remove(string path) => new(path, Node.Absent);
}

/// <summary>What a player's writes take up in the database.</summary>
internal readonly record struct Usage(long Bytes, long Nodes)
{
    public static Usage operator +(Usage a, Usage b) => new(a.Bytes + b.Bytes, a.Nodes + b.Nodes);

    public static Usage operator -(Usage a, Usage b) => new(a.Bytes - b.Bytes, a.Nodes - b.Nodes);

    public bool Exceeds(Usage limit) => Bytes > limit.Bytes || Nodes > limit.Nodes;

    public bool IsMoreThan(Usage other) => Bytes > other.Bytes || Nodes > other.Nodes;
}

/// <summary>
/// The database: a tree in memory, made of the shipped content with the stored writes applied on top. A write replaces
/// the stored ones at and below its path, so the file stays about as large as the data. Callers hold the backend's
/// lock.
/// </summary>
internal sealed class Tree
{
    private readonly Store store;
    private readonly Func<Node> content;
    private readonly Dictionary<string, Usage> usage = [];
    private Journal? journal;
    private Lock? gate;

    public Tree(Store store, Func<Node> content)
    {
        (this.store, this.content) = (store, content);
        Root = Load();
    }

    public Node Root { get; private set; }

    public Watchers Watchers { get; } = new();

    /// <summary>Told the path of each change once it is made, and the empty path when the whole tree is read anew.</summary>
    public event Action<string>? Changed;

    /// <summary>
    /// From now on a commit is stored in the background, together with those around it, and what follows from it waits
    /// in <see cref="WhenStored"/> until it is.
    /// </summary>
    public void StoreInBackground(Lock gate, ILogger log) =>
        (journal, this.gate) = (new(store, gate, Reload, log), gate);

    /// <summary>
    /// Gathers what this thread commits until <see cref="Flush"/>, to be handed to the background in one go. The caller
    /// holds the backend's lock throughout.
    /// </summary>
    public void Gather() => journal?.Gather();

    public void Flush() => journal?.Flush();

    public Usage UsageOf(string player) => usage.GetValueOrDefault(player);

    /// <summary>What a value would take up at a path, all of it.</summary>
    public static Usage Measure(string key, Node value, string? owner = null)
    {
        if (value.IsUnloaded || !value.Exists)
            return default;
        var total = owner is null || value.Owner == owner ? CostOf(key, value) : default;
        if (value.Literal is null)
            foreach (var (childKey, child) in value.Children)
                total += Measure(childKey, child, owner);
        return total;
    }

    /// <summary>
    /// Applies the changes at once, all or none. They are stored then and there, or in the background if that was
    /// asked for; the watchers are told at once, and whatever they send must go through <see cref="WhenStored"/>.
    /// </summary>
    /// <exception cref="IOException">They could not be stored, and nothing changed.</exception>
    public void Commit(params IReadOnlyList<Change> changes)
    {
        if (changes.Count == 0)
            return;
        List<Row> rows = [];
        foreach (var change in changes)
            Apply(change.Keys ?? change.Path.Split('/'), change.Path, change.Value, rows);
        if (journal is not null)
            journal.Add(rows);
        else
            try
            {
                store.InTransaction(() => rows.ForEach(row => row.Store(store)));
            }
            catch (Exception error)
            {
                Reload();
                throw new IOException($"The change could not be stored: {error.Message}", error);
            }
        foreach (var change in changes)
            Changed?.Invoke(change.Path);
        // The JSON of a lone change's value was made for its row, and nothing has touched the value since. Among several
        // changes a later one may change an earlier one's value in place, so those are written out again.
        var written = changes is [{ Value.Exists: true } only] ? new Texts(only.Value, rows[^1].Json) : null;
        foreach (var change in changes)
            Watchers.Notify(change.Path, Root, written);
    }

    /// <summary>
    /// Runs the action once all that is committed so far is stored, in commit order; false if it could not be, and
    /// the database went back to what was.
    /// </summary>
    /// <remarks>The only call here that may be made without the backend's lock, which it then takes.</remarks>
    public void WhenStored(Action<bool> then)
    {
        if (journal is null)
            then(true);
        else if (gate!.IsHeldByCurrentThread)
            journal.WhenStored(then);
        else
            lock (gate)
                journal.WhenStored(then);
    }

    /// <summary>Waits until all that is committed is stored, and stores nothing in the background after it.</summary>
    /// <remarks>Not to be called under the backend's lock, which a failure needs.</remarks>
    public void Close() => journal?.Dispose();

    private void Reload()
    {
        Root = Load();
        Changed?.Invoke("");
    }

    private Node Load()
    {
        usage.Clear();
        var root = content();
        foreach (var row in store.Query("SELECT path, json, owner FROM writes ORDER BY id"))
        {
            var keys = DatabasePath.Parse(row[0]);
            var value = row[1] is { } json ? NodeJson.ParseTrusted(json).OwnedBy(row[2]) : Node.Absent;
            Count(keys[^1], root.At(keys), -1);
            root = root.Put(keys, value);
            Count(keys[^1], value, 1);
        }
        return root;
    }

    /// <summary>
    /// A change can wipe out something above its own path: a plain value that it goes through, or the parents that it
    /// empties. That is recorded as a removal of its own, or it would be back after a restart.
    /// </summary>
    private void Apply(ReadOnlySpan<string> keys, string path, Node value, List<Row> rows)
    {
        if (value.Exists)
        {
            // Walked down once: below a plain value there is nothing, so there is at most one in the way.
            var above = Root;
            for (var depth = 1; depth < keys.Length; depth++)
                if ((above = above[keys[depth - 1]]).Literal is not null)
                    Record(keys[..depth], Node.Absent, rows);
            Record(keys, value, rows, path);
        }
        else if (Root.At(keys).Exists)
        {
            while (keys.Length > 1 && Root.At(keys[..^1]).Count == 1)
                keys = keys[..^1];
            Record(keys, Node.Absent, rows);
        }
    }

    private void Record(ReadOnlySpan<string> keys, Node value, List<Row> rows, string? path = null)
    {
        Count(keys[^1], Root.At(keys), -1);
        Root = Root.Put(keys, value);
        Count(keys[^1], value, 1);
        rows.Add(new(path ?? DatabasePath.Join(keys), value.ToJson(), value.Owner));
    }

    /// <remarks>Every write comes here twice, so it allocates nothing.</remarks>
    private void Count(string key, Node node, int sign)
    {
        if (node.IsUnloaded || !node.Exists)
            return;
        if (node.Owner is { } owner)
        {
            ref var used = ref CollectionsMarshal.GetValueRefOrAddDefault(usage, owner, out _);
            used = sign > 0 ? used + CostOf(key, node) : used - CostOf(key, node);
        }
        if (node.Literal is null)
            foreach (var (childKey, child) in node.Children)
                Count(childKey, child, sign);
    }

    /// <summary>A node costs its key and its plain value, as in JSON, and the shipped content costs nobody anything.</summary>
    private static Usage CostOf(string key, Node node) => new(key.Length + (node.Literal?.Length ?? 0) + 4, 1);

    /// <summary>One path's new state in the file, in commit order.</summary>
    internal readonly record struct Row(string Path, string? Json, string? Owner)
    {
        public void Store(Store store)
        {
            // '0' is the character after '/', so this range is everything below the path.
            store.Execute("DELETE FROM writes WHERE path > $1 AND path < $2", $"{Path}/", $"{Path}0");
            if (Json is not null || WouldComeBack(store))
                store.Execute(
                    "INSERT INTO writes(path, json, owner) VALUES($1, $2, $3) "
                        + "ON CONFLICT(path) DO UPDATE SET json = $2, owner = $3",
                    Path,
                    Json,
                    Owner
                );
            else
                store.Execute("DELETE FROM writes WHERE path = $1", Path);
        }

        /// <summary>
        /// A removal needs a row of its own when the value lives on in the content or in a write further up.
        /// </summary>
        private bool WouldComeBack(Store store)
        {
            for (var slash = Path.IndexOf('/'); slash >= 0; slash = Path.IndexOf('/', slash + 1))
                if (store.Query("SELECT path FROM writes WHERE path = $1", Path[..slash]).Count > 0)
                    return true;
            return ShippedContent.Roots.Contains(Path.Split('/')[0]);
        }
    }
}
