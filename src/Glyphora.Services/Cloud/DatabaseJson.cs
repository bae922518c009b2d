using System.Text.Json;

namespace Glyphora.Services;

/// <summary>
/// Database values in the dialect of <see cref="Json"/>. Here an empty text is malformed, not absent.
/// </summary>
public static class DatabaseJson
{
    public static string Serialize<T>(T value) => Json.Serialize(value);

    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Json.Options);
}
