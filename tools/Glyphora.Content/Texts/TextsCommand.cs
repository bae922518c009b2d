using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Glyphora.Levels;
using Vantrel;

namespace Glyphora.Content.Texts;

/// <summary>Compiles content/texts/{language}.json into the tables that the game reads.</summary>
internal static partial class TextsCommand
{
    private const int TableLength = 1515;

    public static void Run()
    {
        if (Enum.GetNames<TextNames>().GroupBy(Enum.Parse<TextNames>).FirstOrDefault(g => g.Count() > 1) is { } clash)
            throw new ContentException($"TextNames: {string.Join(" and ", clash)} have the same value.");

        // Every table is compiled before the first is written, so that a fault leaves the resources as they were.
        foreach (var (language, table) in Enum.GetValues<Language>().ToDictionary(language => language, Compile))
            Workspace.Publish($"LanguageData/{language}/strings.bytes", table);
    }

    private static byte[] Compile(Language language)
    {
        // Nobody can choose a language that is not offered, so its table holds the English.
        var file = $"texts/{(language.IsOffered() ? language : Language.EN)}.json";
        var texts = Read(file);
        var missing = Enum.GetValues<TextNames>()
            .Where(name => string.IsNullOrWhiteSpace(texts.GetValueOrDefault(name)));
        if (missing.Any())
            throw new ContentException($"{file} has no text for {string.Join(", ", missing)}.");
        var loose = texts.Where(text => language == Language.FR && BreakableFrenchSpace().IsMatch(text.Value));
        if (loose.Any())
            throw new ContentException(
                $"{file}: a line can break at a plain space before a mark or inside quotes in "
                    + $"{string.Join(", ", loose.Select(text => text.Key))}; French puts a no-break space (U+00A0) there."
            );

        var table = Enumerable.Repeat("", TableLength).ToArray();
        foreach (var (name, text) in texts)
            table[(int)name] = text;
        return FlexBufferWriter.Write(table);
    }

    private static Dictionary<TextNames, string> Read(string name)
    {
        var texts =
            JsonFile.Read(Workspace.Content(name)) as JsonObject
            ?? throw new ContentException($"{name} is not a JSON object.");
        return texts.ToDictionary(text => Member(text.Key), text => Text(text.Key, text.Value));

        string Text(string key, JsonNode? node) =>
            node is JsonValue value && value.TryGetValue(out string? text)
                ? text
                : throw new ContentException($"{name}: \"{key}\" is not given a text.");

        TextNames Member(string key) =>
            Enum.IsDefined(typeof(TextNames), key)
                ? Enum.Parse<TextNames>(key)
                : throw new ContentException($"{name}: \"{key}\" is not a member of TextNames.");
    }

    /// <summary>French sets a space before : ; ! ? and inside « », and the line must never break there.</summary>
    [GeneratedRegex(" [:;!?»]|« ")]
    private static partial Regex BreakableFrenchSpace();
}
