using System.Text.Json;

namespace Glyphora.Levels;

/// <summary>The letter codes of level records: a letter's code is its place in its language's alphabet.</summary>
public static class CharsLookup
{
    /// <summary>Every stored and downloaded level is coded with these alphabets, so their order is fixed.</summary>
    public static IReadOnlyDictionary<Language, char[]> CharsForLanguage { get; } = ReadAlphabets();

    private static readonly Dictionary<Language, Dictionary<char, byte>> Lookup = CharsForLanguage.ToDictionary(
        alphabet => alphabet.Key,
        alphabet => alphabet.Value.Index().ToDictionary(letter => letter.Item, letter => (byte)letter.Index)
    );

    public static char GetChar(Language language, byte code)
    {
        var alphabet = CharsForLanguage[language];
        return code < alphabet.Length
            ? alphabet[code]
            : throw new InvalidDataException($"Language {language} has no letter with the code {code}");
    }

    public static byte GetByte(Language language, char letter) =>
        Lookup[language].TryGetValue(letter, out var code)
            ? code
            : throw new ArgumentException($"Language {language} does not contain letter '{letter}'");

    private static Dictionary<Language, char[]> ReadAlphabets()
    {
        using var file = typeof(CharsLookup).Assembly.GetManifestResourceStream("alphabets.json")!;
        using var json = JsonDocument.Parse(file);
        return json
            .RootElement.EnumerateObject()
            .ToDictionary(entry => Enum.Parse<Language>(entry.Name), entry => entry.Value.GetString()!.ToCharArray());
    }
}
