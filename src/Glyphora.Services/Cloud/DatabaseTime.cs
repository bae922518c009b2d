using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glyphora.Services;

/// <summary>
/// A time field of a database record: <see cref="Placeholder"/> when written, the backend's clock when read back.
/// </summary>
/// <param name="Milliseconds">Since 1970-01-01 UTC; null for the placeholder.</param>
[JsonConverter(typeof(Converter))]
public readonly record struct DatabaseTime(long? Milliseconds)
{
    /// <summary>The placeholder's only member. No real key holds a dot, so no record can be mistaken for it.</summary>
    public const string PlaceholderKey = ".serverTime";

    /// <summary>Replaced by the backend's time when the write arrives, wherever it stands in the value.</summary>
    public static DatabaseTime Placeholder => default;

    /// <exception cref="InvalidOperationException">This is still the placeholder.</exception>
    public DateTime Utc => DateTimeOffset.FromUnixTimeMilliseconds(Milliseconds!.Value).UtcDateTime;

    private sealed class Converter : JsonConverter<DatabaseTime>
    {
        public override DatabaseTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
                return new(reader.GetInt64());
            return JsonElement.ParseValue(ref reader).TryGetProperty(PlaceholderKey, out _)
                ? Placeholder
                : throw new JsonException("Expected a time.");
        }

        public override void Write(Utf8JsonWriter writer, DatabaseTime value, JsonSerializerOptions options)
        {
            if (value.Milliseconds is { } milliseconds)
                writer.WriteNumberValue(milliseconds);
            else
                writer.WriteRawValue($$"""{"{{PlaceholderKey}}":true}""");
        }
    }
}
