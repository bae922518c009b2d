using System.Globalization;
using System.Text.Json;

namespace Glyphora.Backend;

/// <summary>
/// One value of the database tree: a plain value, or children in the order they were committed. Looking up what is
/// not there gives <see cref="Absent"/>, so lookups can be chained.
/// </summary>
internal sealed class Node
{
    private OrderedDictionary<string, Node>? children;
    private Func<IEnumerable<(string, Node)>>? load;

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
    public bool IsUnloaded => load is not null;

    /// <summary>
    /// How often a child of this node was taken away or put in another's place. While it stays the same, the node has
    /// only gained children at its end, so what was learnt from its first ones still holds.
    /// </summary>
    public int Reshapes { get; private set; }

    private OrderedDictionary<string, Node>? Members
    {
        get
        {
            if (load is not null)
                (children, load) = (Branch(load()).children, null);
            return children;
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
        OrderedDictionary<string, Node> children = [];
        foreach (var (key, value) in members)
            if (value != Absent)
                children[key] = value;
        return children.Count == 0 ? Absent : new() { children = children, IsArray = isArray };
    }

    /// <summary>A node whose children are loaded when they are first looked at.</summary>
    public static Node Lazy(Func<IEnumerable<(string, Node)>> load) => new() { load = load };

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
    public readonly struct ChildList(OrderedDictionary<string, Node>? children)
        : IEnumerable<KeyValuePair<string, Node>>
    {
        private static readonly OrderedDictionary<string, Node> None = [];

        public OrderedDictionary<string, Node>.Enumerator GetEnumerator() => (children ?? None).GetEnumerator();

        IEnumerator<KeyValuePair<string, Node>> IEnumerable<KeyValuePair<string, Node>>.GetEnumerator() =>
            GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>The child at that place in the order.</summary>
    public KeyValuePair<string, Node> ChildAt(int index) => Members!.GetAt(index);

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
            members[keys[0]] = child;
        }
        return this;
    }
}
