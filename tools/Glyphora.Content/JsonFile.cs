using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Glyphora.Content;

/// <summary>The JSON that the tool reads and writes.</summary>
internal static class JsonFile
{
    /// <summary>Leaves every alphabet unescaped, so that people can read and compare what is written.</summary>
    public static JsonSerializerOptions Readable { get; } =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, NewLine = "\n" };

    /// <summary>The node that the keys lead to.</summary>
    public static JsonNode Read(string file, params string[] keys)
    {
        try
        {
            var root = JsonNode.Parse(
                File.ReadAllBytes(file),
                documentOptions: new() { AllowDuplicateProperties = false }
            );
            return Find(root, keys) ?? throw new ContentException($"{file} has no {string.Join('/', keys)}.");
        }
        catch (JsonException error)
        {
            throw new ContentException($"{file} cannot be read: {error.Message}");
        }
    }

    public static JsonNode? Find(JsonNode? node, params string[] keys) => keys.Aggregate(node, (at, key) => at?[key]);
}
