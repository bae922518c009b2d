using System.CommandLine;
using System.Text.Json;
using Glyphora.Levels;
using Vantrel;

namespace Glyphora.Content.Texts;

/// <summary>Compiles content/texts/{language}.json into the tables that the game reads.</summary>
internal static class TextsCommand
{
    private const int TableLength = 1515;

    private static readonly JsonSerializerOptions Strict = new() { AllowDuplicateProperties = false };

    public static Command Create()
    {
        var command = new Command("texts", "Compiles the texts of every language.");
        command.SetAction(_ => Run());
        return command;
    }

    private static void Run()
    {
        if (Enum.GetNames<TextNames>().GroupBy(Enum.Parse<TextNames>).FirstOrDefault(g => g.Count() > 1) is { } clash)
            throw new ContentException($"TextNames: {string.Join(" and ", clash)} have the same value.");

        // Every table is compiled before the first is written, so that a fault leaves the resources as they were.
        foreach (var (language, table) in Enum.GetValues<Language>().ToDictionary(language => language, Compile))
            File.WriteAllBytes(Workspace.Resource($"LanguageData/{language}/strings.bytes"), table);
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

        var table = Enumerable.Repeat("", TableLength).ToArray();
        foreach (var (name, text) in texts)
            table[(int)name] = text;
        return FlexBufferWriter.Write(table);
    }

    private static Dictionary<TextNames, string> Read(string name)
    {
        var file = Workspace.Content(name);
        if (!File.Exists(file))
            throw new ContentException($"{name} is missing.");
        try
        {
            var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file), Strict) ?? [];
            return texts.ToDictionary(text => Member(text.Key), text => text.Value);
        }
        catch (JsonException error)
        {
            throw new ContentException($"{name}: {error.Message}");
        }

        TextNames Member(string key) =>
            Enum.IsDefined(typeof(TextNames), key)
                ? Enum.Parse<TextNames>(key)
                : throw new ContentException($"{name}: \"{key}\" is not a member of TextNames.");
    }
}
