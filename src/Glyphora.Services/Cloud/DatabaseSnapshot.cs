using System.Globalization;
using System.Text.Json;

namespace Glyphora.Services;

/// <summary>What a location held at one moment.</summary>
/// <param name="Key">The last key of the location's path.</param>
/// <param name="Json">The raw JSON, or null where there was nothing.</param>
public sealed record DatabaseSnapshot(string Key, string? Json)
{
    public bool Exists => Json is not null;

    /// <summary>A text without its quotes, any other value as its JSON; null when absent.</summary>
    public string? Text => Json is ['"', ..] ? As<string>() : Json;

    /// <summary>The children in key order; a plain value has none.</summary>
    public IReadOnlyList<DatabaseSnapshot> Children
    {
        get
        {
            if (Json is not ['{' or '[', ..])
                return [];
            using var document = JsonDocument.Parse(Json);
            var root = document.RootElement;
            var members =
                root.ValueKind == JsonValueKind.Array
                    ? root.EnumerateArray()
                        .Select((item, i) => (Key: i.ToString(CultureInfo.InvariantCulture), Value: item))
                    : root.EnumerateObject().Select(member => (Key: member.Name, member.Value));
            return
            [
                .. members
                    .Where(member => member.Value.ValueKind != JsonValueKind.Null)
                    .Select(member => new DatabaseSnapshot(member.Key, member.Value.GetRawText()))
                    .OrderBy(child => child.Key, DatabaseKey.Order),
            ];
        }
    }

    public DatabaseSnapshot Child(string key) => Children.FirstOrDefault(child => child.Key == key) ?? new(key, null);

    public bool HasChild(string key) => Child(key).Exists;

    /// <summary>The value read as a record, text or number; the type's default when absent.</summary>
    /// <exception cref="JsonException">The value is something else.</exception>
    public T? As<T>() => Services.Json.Deserialize<T>(Json);
}
