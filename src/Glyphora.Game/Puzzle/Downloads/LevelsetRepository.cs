/*
 * Maps a language, set name and level number to a place in the database and hands back the JSON
 * found there. Level sets lie under language, set and number, while the endless sequence has its
 * own root with just language and number. Single levels serve the downloads, and whole lists serve
 * the level check.
 */
using System.Globalization;

namespace Vantrel.Gameplay;

/// <summary>
/// Reads the level sets and the endless levels. A level comes as raw JSON: its Base64 text in quotes.
/// </summary>
public sealed class LevelsetRepository
{
    private const string MetaKey = "meta";
    private const string CountKey = "count";

    private readonly DatabaseLocation levelsets = Platform.Database.At("levelSet");
    private readonly DatabaseLocation nextLevels = Platform.Database.At(CrosswordPuzzleRepository.EndlessLevelset);

    /// <summary>Null when the language has no readable list of sets.</summary>
    public async Task<List<LevelsetMeta>?> GetMeta(Language language) =>
        Json.DeserializeOr<List<LevelsetMeta>>((await levelsets.Child($"{language}", MetaKey).Read()).Json);

    /// <summary>
    /// The endless sequence passes as a set name here, so callers need no case of their own, but
    /// its levels are read from the other root.
    /// </summary>
    public async Task<string?> GetLevel(Language language, string levelsetName, int idx) =>
        levelsetName == CrosswordPuzzleRepository.EndlessLevelset
            ? await GetInfiniteLevel(language, idx)
            : (await Levelset(language, levelsetName).Child(idx).Read()).Json;

    public async Task<string?> GetInfiniteLevel(Language language, int idx) =>
        (await nextLevels.Child($"{language}").Child(idx).Read()).Json;

    public Task<Dictionary<int, string>> GetLevelset(Language language, string levelsetName) =>
        ByNumber(Levelset(language, levelsetName), MetaKey);

    public Task<Dictionary<int, string>> GetInfinite(Language language) =>
        ByNumber(nextLevels.Child($"{language}"), MetaKey, CountKey);

    /// <summary>
    /// Entries that are not levels must be dropped by key before parsing, since int.Parse throws on
    /// a key such as "meta"; one unexpected key fails the whole list.
    /// </summary>
    private static async Task<Dictionary<int, string>> ByNumber(DatabaseLocation list, params string[] notLevels) =>
        (await list.Read())
            .Children.Where(child => !notLevels.Contains(child.Key))
            .ToDictionary(child => int.Parse(child.Key, CultureInfo.InvariantCulture), child => child.Json!);

    private DatabaseLocation Levelset(Language language, string name) =>
        levelsets.Child($"{language}").DirectChild(name);
}
