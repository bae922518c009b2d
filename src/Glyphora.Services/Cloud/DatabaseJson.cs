using System.Text.Encodings.Web;
using System.Text.Json;

namespace Glyphora.Services;

/// <summary>How records become database JSON: public properties and fields under their own names, enums as numbers.</summary>
public static class DatabaseJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // Levels travel as Base64 and their reader only trims the quotes, so a plus sign must stay a plus sign.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
}
