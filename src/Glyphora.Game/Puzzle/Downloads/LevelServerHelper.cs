using System.Collections.Concurrent;

namespace Vantrel.Gameplay;

/// <summary>Fetches levels from the database into the local cache. The downloads are safe on any thread.</summary>
public static partial class LevelServerHelper
{
    /// <summary>
    /// The files asked for in this run: a level that did not come is not asked for again until the next.
    /// </summary>
    private static readonly ConcurrentDictionary<string, bool> Downloaded = [];

    public static Task<List<LevelsetMeta>?> GetMeta(Language language) => new LevelsetRepository().GetMeta(language);

    /// <summary>Draws one of the language's sets by weight; null when it has none.</summary>
    public static async Task<LevelsetMeta?> SelectLevelSet(Language language) =>
        (await GetMeta(language))?.OfType<LevelsetMeta>().ToList() switch
        {
            null or [] => null,
            [var only] => only,
            var sets => sets.RandomElementByWeight(set => set.Weight),
        };

    /// <summary>Queues the download of a range, both ends included.</summary>
    public static void DownloadLevelSet(Language language, string levelSet, int currentLevel, int targetLevel)
    {
        if (levelSet != "challenge")
            Tracking.TrackLevelsetDownload(language, levelSet);
        Worker.AddJob(() => DownloadLevels(language, levelSet, currentLevel, targetLevel));
    }

    public static async Task DownloadLevels(Language language, string levelSet, int currentLevel, int targetLevel)
    {
        var failures = new List<Exception>();
        for (long level = currentLevel; level <= targetLevel; level++)
        {
            try
            {
                await DownloadLevel(language, levelSet, (int)level);
            }
            catch (Exception error)
            {
                failures.Add(error);
            }
        }

        // A server that is away fails every level alike, which is worth one line and not three hundred.
        var range = $"{language} levels {currentLevel} to {targetLevel}";
        if (failures is [var first, ..])
            Log.Error($"{failures.Count} of the {range} did not download: {first.Message}");
    }

    public static async Task DownloadLevel(Language language, string levelSet, int levelId)
    {
        if (levelId > CrosswordPuzzleRepository.LastLevelsetLevel)
            (levelSet, levelId) = (
                CrosswordPuzzleRepository.EndlessLevelset,
                levelId - CrosswordPuzzleRepository.LastLevelsetLevel
            );
        if (!LevelsetMeta.IsPlainName(levelSet))
            return;
        var file = CrosswordPuzzleRepository.CachePath(language, levelSet, levelId);
        if (File.Exists(file) || !Downloaded.TryAdd(file, true))
            return;
        if (
            await new LevelsetRepository().GetLevel(language, levelSet, levelId) is { Length: > 0 } json
            && !File.Exists(file)
        )
            AtomicFile.Write(file, Level.TextPrefix + json);
    }
}
