using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Glyphora.Backend;

/// <summary>
/// One value of the database tree: a plain value, or children in the order they were committed. Looking up what is
/// not there gives <see cref="Absent"/>, so lookups can be chained.
/// </summary>
internal sealed class Node
{
    // The children, or the way to load them for shipped content that nobody has looked at yet. A match keeps a node of
    // its own for each of its cells and each of their fields, so a node takes no more room than it needs.
    private object? members;

    private Node() { }

    public static Node Absent { get; } = new();

    /// <summary>The JSON of a plain value.</summary>
    public string? Literal { get; private set; }

    /// <summary>Whether the children were written as a JSON array.</summary>
    public bool IsArray { get; private init; }

    public bool Exists => Literal is not null || Count > 0;

    public int Count => Members?.Count ?? 0;

    /// <summary>The children in order; a loop over them allocates nothing.</summary>
    public ChildList Children => new(Members);

    public string? Text =>
        Literal is not ['"', ..] ? null
        : Literal.Contains('\\') ? JsonElement.Parse(Literal).GetString()
        : Literal[1..^1];

    /// <summary>Whether this is the text given; unlike <see cref="Text"/>, it allocates nothing.</summary>
    public bool IsText(string? text) =>
        text is not null
        && Literal is ['"', .., '"'] literal
        && (
            literal.Contains('\\')
                ? Text == text
                : literal.Length == text.Length + 2 && literal.AsSpan(1, text.Length).SequenceEqual(text)
        );

    public long? Number => long.TryParse(Literal, CultureInfo.InvariantCulture, out var number) ? number : null;

    public bool IsTrue => Literal == "true";

    /// <summary>The player whose write this node came from, whose quota it counts against; null for the backend's own.</summary>
    public string? Owner { get; private set; }

    /// <summary>Shipped content that nobody has looked at yet, and that nobody owns.</summary>
    public bool IsUnloaded => members is Func<IEnumerable<(string, Node)>>;

    /// <summary>
    /// How often a child of this node was taken away or put in another's place. While it stays the same, the node has
    /// only gained children at its end, so what was learnt from its first ones still holds.
    /// </summary>
    public int Reshapes { get; private set; }

    private ChildTable? Members
    {
        get
        {
            if (members is Func<IEnumerable<(string, Node)>> load)
                members = Branch(load()).members;
            return (ChildTable?)members;
        }
    }

    public Node this[string? key] => key is not null && Members?.GetValueOrDefault(key) is { } child ? child : Absent;

    public static Node FromLiteral(string json) => new() { Literal = json };

    public static Node Of(string text) => FromLiteral(NodeJson.Quote(text));

    /// <summary>
    /// A plain value of a value just read, whose JSON is known only later: <see cref="Fill"/> gives it, before anything
    /// else looks at the value.
    /// </summary>
    public static Node ToBeFilled() => new();

    public void Fill(string json) =>
        Literal = Literal is null ? json : throw new InvalidOperationException("The value is filled in already.");

    public static Node Of(long number) => FromLiteral(number.ToString(CultureInfo.InvariantCulture));

    public static Node Of(bool value) => FromLiteral(value ? "true" : "false");

    /// <summary>A node with those of the children that are not absent; absent itself if that leaves none.</summary>
    public static Node Branch(IEnumerable<(string Key, Node Value)> members, bool isArray = false)
    {
        var children = new ChildTable(members.TryGetNonEnumeratedCount(out var count) ? count : 0);
        foreach (var (key, value) in members)
            if (value != Absent)
                children.Set(key, value);
        return children.Count == 0 ? Absent : new() { members = children, IsArray = isArray };
    }

    /// <summary>A node whose children are loaded when they are first looked at.</summary>
    public static Node Lazy(Func<IEnumerable<(string, Node)>> load) => new() { members = load };

    /// <summary>Marks a value that has just been read, all of it, as the player's.</summary>
    public Node OwnedBy(string? owner)
    {
        if (this == Absent || owner is null)
            return this;
        Owner = owner;
        foreach (var (_, child) in Children)
            child.OwnedBy(owner);
        return this;
    }

    /// <summary>
    /// The children of a node as a loop sees them. Every write looks over the cells of its match, so going through them
    /// must not cost an enumerator on the heap each time.
    /// </summary>
    public readonly struct ChildList(ChildTable? children) : IEnumerable<KeyValuePair<string, Node>>
    {
        private static readonly ChildTable None = new(0);

        public ChildTable.Enumerator GetEnumerator() => (children ?? None).GetEnumerator();

        IEnumerator<KeyValuePair<string, Node>> IEnumerable<KeyValuePair<string, Node>>.GetEnumerator() =>
            GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>The child at that place in the order.</summary>
    public KeyValuePair<string, Node> ChildAt(int index) =>
        Members is { } children ? children.At(index) : throw new ArgumentOutOfRangeException(nameof(index));

    public Node At(ReadOnlySpan<string> keys) => keys.IsEmpty ? this : this[keys[0]].At(keys[1..]);

    /// <summary>Puts a value below this node, in place, and gives what now stands for this node.</summary>
    public Node Put(ReadOnlySpan<string> keys, Node value)
    {
        if (keys.IsEmpty)
            return value;
        var current = this[keys[0]];
        var child = current.Put(keys[1..], value);
        if (Members is not { } members)
            return child == Absent ? this : Branch([(keys[0], child)]);
        if (child == Absent)
        {
            if (members.Remove(keys[0]))
                Reshapes++;
        }
        else
        {
            if (current != Absent && current != child)
                Reshapes++;
            members.Set(keys[0], child);
        }
        return this;
    }

    /// <summary>
    /// The children of a node in the order they came. Most nodes have only a few, which a short list finds as quickly as
    /// a table of hashes does, in a fraction of its room; a node with many has an index of its keys as well.
    /// </summary>
    internal sealed class ChildTable(int capacity)
    {
        private const int Listed = 8;

        private KeyValuePair<string, Node>[] entries = capacity == 0 ? [] : new KeyValuePair<string, Node>[capacity];

        // Past a few children, where each key's place is found by its hash: one more than the place, in a table at most
        // half full, and 0 where there is none.
        private int[]? places;

        // Tells an enumerator that a child came or went under it; one put in another's place is simply seen.
        private int version;

        public int Count { get; private set; }

        public KeyValuePair<string, Node> At(int position) =>
            (uint)position < (uint)Count ? entries[position] : throw new ArgumentOutOfRangeException(nameof(position));

        public Node? GetValueOrDefault(string key) => IndexOf(key) is >= 0 and var at ? entries[at].Value : null;

        /// <summary>Puts the value in the place of the key's, or after all the others if the key is new.</summary>
        public void Set(string key, Node value)
        {
            if (IndexOf(key) is >= 0 and var at)
            {
                entries[at] = new(entries[at].Key, value);
                return;
            }
            version++;
            if (Count == entries.Length)
                Array.Resize(ref entries, Math.Max(2, 2 * Count));
            entries[Count++] = new(key, value);
            if (places is not null && 2 * Count <= places.Length)
                Place(places, Count - 1);
            else if (Count > Listed)
                IndexAll((int)BitOperations.RoundUpToPowerOf2((uint)(4 * Count)));
        }

        /// <summary>Takes the key's child away, and the ones after it move up.</summary>
        public bool Remove(string key)
        {
            if (IndexOf(key) is not (>= 0 and var at))
                return false;
            version++;
            Count--;
            Array.Copy(entries, at + 1, entries, at, Count - at);
            entries[Count] = default;
            if (places is not null)
                IndexAll(places.Length);
            return true;
        }

        public Enumerator GetEnumerator() => new(this);

        private int IndexOf(string key)
        {
            if (places is null)
            {
                for (var position = 0; position < Count; position++)
                    if (string.Equals(entries[position].Key, key))
                        return position;
                return -1;
            }
            var mask = places.Length - 1;
            for (var slot = key.GetHashCode() & mask; places[slot] != 0; slot = (slot + 1) & mask)
                if (string.Equals(entries[places[slot] - 1].Key, key))
                    return places[slot] - 1;
            return -1;
        }

        private void IndexAll(int size)
        {
            places = new int[size];
            for (var position = 0; position < Count; position++)
                Place(places, position);
        }

        private void Place(int[] table, int position)
        {
            var mask = table.Length - 1;
            var slot = entries[position].Key.GetHashCode() & mask;
            while (table[slot] != 0)
                slot = (slot + 1) & mask;
            table[slot] = position + 1;
        }

        /// <summary>Goes through the children in order, and refuses to go on once one came or went.</summary>
        public struct Enumerator(ChildTable table) : IEnumerator<KeyValuePair<string, Node>>
        {
            private readonly int version = table.version;
            private int position = -1;

            public readonly KeyValuePair<string, Node> Current => table.entries[position];

            readonly object System.Collections.IEnumerator.Current => Current;

            public bool MoveNext() =>
                version == table.version
                    ? ++position < table.Count
                    : throw new InvalidOperationException("A child came or went while the children were gone through.");

            public void Reset() => position = -1;

            public readonly void Dispose() { }
        }
    }
}
