using System.Text.Json;
using System.Text.Json.Nodes;

namespace Glyphora.Content.Trivia;

/// <summary>Reads the JSON files that the questions are made from.</summary>
internal static class JsonFile
{
    /// <summary>The node that the keys lead to in a JSON file.</summary>
    public static JsonNode Read(string file, params string[] keys)
    {
        try
        {
            return Find(JsonNode.Parse(File.ReadAllBytes(file)), keys)
                ?? throw new ContentException($"{file} has no {string.Join('/', keys)}.");
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            throw new ContentException($"{file} cannot be read: {error.Message}");
        }
    }

    public static JsonNode? Find(JsonNode? node, params string[] keys) => keys.Aggregate(node, (at, key) => at?[key]);
}
