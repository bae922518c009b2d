using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Glyphora.Backend;

/// <summary>Turns JSON text into nodes and back.</summary>
internal static class NodeJson
{
    public const int MaxLength = 1_000_000;
    public const string TooLong = "A value has at most a million characters.";

    /// <summary>Reads a value that comes from outside; <paramref name="now"/> replaces the time placeholders.</summary>
    /// <exception cref="CloudException">It is malformed, too large or too deep, or holds an invalid key.</exception>
    public static Node Parse(string? json, long now) => ParseAhead(json).At(now);

    /// <summary>
    /// Reads a value that comes from outside, before the time that replaces its placeholders is known: that is given
    /// later, and cheaply, to <see cref="Timed.At"/>.
    /// </summary>
    /// <exception cref="CloudException">It is malformed, too large or too deep, or holds an invalid key.</exception>
    public static Timed ParseAhead(string? json)
    {
        if (json is null)
            return new(Node.Absent, []);
        if (json.Length > MaxLength)
            throw new CloudException(CloudError.TooLarge, TooLong);
        List<Node> times = [];
        var value = Read(
            json,
            () =>
            {
                var time = Node.ToBeFilled();
                times.Add(time);
                return time;
            }
        );
        return new(value, times);
    }

    /// <summary>Reads one of the backend's own files, which may have any length.</summary>
    public static Node ParseTrusted(string json, long now = 0) => Read(json, () => Node.Of(now));

    /// <summary>A value whose time placeholders are still to be filled in, all with one time, once.</summary>
    public sealed class Timed(Node value, List<Node> times)
    {
        public Node At(long now)
        {
            if (times.Count > 0)
            {
                var time = TextOfTime(now);
                foreach (var placeholder in times)
                    placeholder.Fill(time);
                times.Clear();
            }
            return value;
        }
    }

    // The cells written in one millisecond share the text of their time.
    private static TimeText lastTime = new(0, "0");

    private static string TextOfTime(long now)
    {
        var last = lastTime;
        if (last.Time != now)
            lastTime = last = new(now, Node.Of(now).Literal!);
        return last.Text;
    }

    private sealed record TimeText(long Time, string Text);

    private static Node Read(string json, Func<Node> time)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new() { MaxDepth = DatabasePath.MaxDepth });
            return Convert(document.RootElement, time);
        }
        // The last two are how half a surrogate pair is reported, escaped or not.
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new CloudException(CloudError.Invalid, $"The value is not valid JSON: {error.Message}");
        }
    }

    public static Node From<T>(T record) => ParseTrusted(Json.Serialize(record));

    /// <summary>The node as a record; null if it is absent or has another shape.</summary>
    public static T? As<T>(this Node node)
        where T : class
    {
        try
        {
            return Json.Deserialize<T>(node.ToJson());
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Like <see cref="As"/>, but every member must be the record's own, in its own spelling. Records are read in any
    /// case and nodes are not, so "userid" beside "UserId" would show two readers two different users.
    /// </summary>
    public static T? AsExactly<T>(this Node node)
        where T : class =>
        node.Children.All(member => typeof(T).GetProperty(member.Key) is not null) ? node.As<T>() : null;

    /// <summary>
    /// Whether the node's JSON would have more characters than that, give or take its punctuation. It looks at no more
    /// of the node than it needs to.
    /// </summary>
    public static bool IsLongerThan(this Node node, long limit)
    {
        return Length(node, limit) > limit;

        static long Length(Node node, long limit)
        {
            long length = node.Literal?.Length ?? 2;
            foreach (var (key, child) in node.Children)
            {
                length += key.Length + 4 + Length(child, limit - length);
                if (length > limit)
                    break;
            }
            return length;
        }
    }

    public static string? ToJson(this Node node) =>
        node.Literal ?? (node.Exists ? Append(new StringBuilder(), node).ToString() : null);

    // The relaxed encoder leaves the plus signs of Base64 alone.
    public static string Quote(string text) =>
        $"\"{JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value}\"";

    public static string Key(int index) => index.ToString(CultureInfo.InvariantCulture);

    private static Node Convert(JsonElement element, Func<Node> time) =>
        element.ValueKind switch
        {
            JsonValueKind.Null => Node.Absent,
            JsonValueKind.String => Node.Of(element.GetString()!),
            JsonValueKind.Array => Node.Branch(
                element.EnumerateArray().Select((item, index) => (IndexKey(index), Convert(item, time))),
                isArray: true
            ),
            JsonValueKind.Object when element.TryGetProperty(DatabaseTime.PlaceholderKey, out _) => time(),
            JsonValueKind.Object => Node.Branch(
                element
                    .EnumerateObject()
                    .Select(member => (SharedKeys.Of(DatabasePath.Checked(member.Name)), Convert(member.Value, time)))
            ),
            _ => Node.FromLiteral(element.GetRawText()),
        };

    private static readonly string[] FirstIndexKeys = [.. Enumerable.Range(0, 64).Select(Key)];

    private static string IndexKey(int index) => index < FirstIndexKeys.Length ? FirstIndexKeys[index] : Key(index);

    /// <summary>
    /// The keys that values are written with, one copy of each: every cell of every match has the same few, and a node
    /// keeps its key for as long as it lives. A slot keeps the last key of its hash, so a flood of new keys costs
    /// nothing but misses.
    /// </summary>
    private static class SharedKeys
    {
        private const int MaxLength = 32;

        private static readonly string?[] Slots = new string?[1024];

        public static string Of(string key)
        {
            if (key.Length > MaxLength)
                return key;
            ref var slot = ref Slots[(uint)key.GetHashCode() % Slots.Length];
            var known = Volatile.Read(ref slot);
            if (known == key)
                return known;
            Volatile.Write(ref slot, key);
            return key;
        }
    }

    private static StringBuilder Append(StringBuilder json, Node node)
    {
        if (node.Literal is not null || !node.Exists)
            return json.Append(node.Literal ?? "null");

        var length = ArrayLength(node);
        json.Append(length is null ? '{' : '[');
        if (length is null)
            foreach (var (key, child) in node.Children.Where(member => member.Value.Exists))
                Append(json.Append(Quote(key)).Append(':'), child).Append(',');
        for (var index = 0; index < length; index++)
            Append(json, node[Key(index)]).Append(',');
        if (json[^1] == ',')
            json.Length--;
        return json.Append(length is null ? '}' : ']');
    }

    /// <summary>Null unless the node was an array and still is: a named or far-off child makes it an object.</summary>
    private static int? ArrayLength(Node node)
    {
        const int MaxGaps = 1000;
        if (!node.IsArray)
            return null;
        var last = node.Children.Max(child => DatabaseKey.AsIndex(child.Key) ?? int.MaxValue);
        return last < node.Count + MaxGaps ? last + 1 : null;
    }
}
