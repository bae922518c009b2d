using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glyphora.Services;

/// <summary>
/// The game's one JSON dialect. It writes public members under their own names in declaration order, enumerations as
/// numbers, and leaves <c>+</c> and <c>/</c> alone (levels travel as Base64). It reads what people and other clients
/// write: names in any case, unknown members, numbers in quotes, and numbers or booleans where a text is expected.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            AllowTrailingCommas = true,
            NumberHandling =
                JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters = { new PlainValueAsText() },
        };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>No text gives the default of <typeparamref name="T"/>; malformed text throws.</summary>
    public static T? Deserialize<T>(string? json) =>
        string.IsNullOrWhiteSpace(json) ? default : JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>Like <see cref="Deserialize"/>, but whatever cannot be read gives the fallback.</summary>
    public static T? DeserializeOr<T>(string? json, T? fallback = default)
    {
        try
        {
            return Deserialize<T>(json) ?? fallback;
        }
        catch (Exception)
        {
            // Not only JsonException: a record's own constructor may refuse what it is given.
            return fallback;
        }
    }

    private sealed class PlainValueAsText : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType is JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False
                ? JsonElement.ParseValue(ref reader).GetRawText()
                : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
