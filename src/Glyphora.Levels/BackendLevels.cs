using System.Text.Json;

namespace Glyphora.Levels;

/// <summary>The level records of a language that the backend hands out, beyond the built-in pack.</summary>
/// <param name="Endless">The levels that follow the last built-in one.</param>
/// <param name="Challenges">The levels of each kind of challenge, by the names in <see cref="ChallengeTypes"/>.</param>
/// <param name="Matches">The pool that multiplayer matches draw from.</param>
public sealed record BackendLevels(
    IReadOnlyList<byte[]> Endless,
    IReadOnlyDictionary<string, IReadOnlyList<ChallengeLevel>> Challenges,
    IReadOnlyList<byte[]> Matches
)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>The kinds of challenge as the database names them, easiest first.</summary>
    public static IReadOnlyList<string> ChallengeTypes { get; } = ["Tutorial", "Easy", "Daily", "Medium", "Hard"];

    /// <summary>Where the levels lie, relative to the resources folder.</summary>
    public static string FilePath(Language language) => $"LanguageData/{language}/backend-levels.json";

    /// <summary>The levels of a language, or null when it has none.</summary>
    public static BackendLevels? Load(string resources, Language language)
    {
        var file = Path.Combine(resources, FilePath(language));
        try
        {
            return File.Exists(file)
                ? JsonSerializer.Deserialize<BackendLevels>(File.ReadAllBytes(file), Format)
                : null;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The levels in {file} are damaged.", error);
        }
    }

    public void Save(string resources, Language language)
    {
        var file = Path.Combine(resources, FilePath(language));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, JsonSerializer.SerializeToUtf8Bytes(this, Format));
    }
}
