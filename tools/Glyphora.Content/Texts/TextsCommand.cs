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

        var english = Read(Language.EN);
        var names = Enum.GetValues<TextNames>();
        if (names.Except(english.Keys).ToList() is [_, ..] missing)
            throw new ContentException($"texts/EN.json has no text for {string.Join(", ", missing)}.");

        foreach (var language in Enum.GetValues<Language>())
        {
            var texts = Read(language);
            var table = Enumerable.Repeat("", TableLength).ToArray();
            foreach (var name in names)
                table[(int)name] = texts.GetValueOrDefault(name) ?? english[name];
            File.WriteAllBytes(
                Workspace.Resource($"LanguageData/{language}/strings.bytes"),
                FlexBufferWriter.Write(table)
            );
        }
    }

    private static Dictionary<TextNames, string> Read(Language language)
    {
        var name = $"texts/{language}.json";
        var file = Workspace.Content(name);
        if (!File.Exists(file))
            return [];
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
