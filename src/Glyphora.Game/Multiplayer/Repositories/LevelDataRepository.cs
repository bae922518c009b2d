/*
 * Draws levels from a language's pool, where numbered children sit beside a count, and reads or
 * buffers levels under one game. GetRandomLevel fetches the count and then a single child, whose
 * text Parse turns into a LevelData.
 */
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>The server's pool of match levels, and the level of one game. The pool needs no game id.</summary>
public sealed class LevelDataRepository(string gameId = "")
{
    private const string CountKey = "count";

    public async Task<LevelData> GetRandomLevel(Language language)
    {
        var count = (await Pool(language).Child(CountKey).Read()).As<int>();
        // A count of 50 gives 0 to 49, so the keys must run from 0 without gaps; a missing one
        // throws below.
        var index = App.Random.Next(count);
        var value = (await Pool(language).Child(index).Read()).Text;
        return Parse(
            language,
            index,
            value ?? throw new InvalidDataException($"No match level {index} in {language}.")
        );
    }

    public async Task<LevelData> GetCurrentLevel() =>
        (await GameRepository.GameAt(gameId).Child("CurrentLevel").Read()).As<LevelData>()
        ?? throw new InvalidDataException($"The game {gameId} has no level.");

    public Task<bool> HasLevelData(Language language) => Pool(language).Child(CountKey).Exists();

    /// <summary>
    /// Each level gets LevelId 0 here, not its pool index.
    /// </summary>
    public async Task<List<LevelData>> GetMultiplayerLevels(Language language) =>
        [
            .. (await Pool(language).Read())
                .Children.Where(child => child.Key != CountKey)
                .Select(child => Parse(language, 0, child.Text!)),
        ];

    public async Task PushRandomToBuffer(Language language)
    {
        var level = await GetRandomLevel(language);
        // Keyed by level id, so drawing the same level again overwrites its entry.
        await GameRepository.GameAt(gameId).Child("LevelBuffer").Child(level.LevelId).Write(level);
    }

    private static DatabaseLocation Pool(Language language) => Platform.Database.At("levelRepository", $"{language}");

    private static LevelData Parse(Language language, int levelId, string poolValue)
    {
        // Base64 has no bar, so "abc|5" gives level "abc" and scores "5"; "abc" alone gives empty
        // scores.
        var parts = poolValue.Split('|');
        return LevelData.Create(language, levelId, parts[0], parts.ElementAtOrDefault(1) ?? "");
    }
}
