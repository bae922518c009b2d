namespace Vantrel.Gameplay;

// The downloads of challenge levels. They run off the main thread, and only their record goes back to it.
public static partial class LevelServerHelper
{
    private const int ChallengeLevelsPerJob = 10;

    /// <param name="downloadIdx">The last level on disk for each type. It belongs to the job from here on.</param>
    public static void DownloadNextChallenges(
        Language language,
        Dictionary<ChallengeType, int> downloadIdx,
        ChallengeType type
    ) => Worker.AddJob(() => DownloadChallengeLevels(language, downloadIdx, type));

    public static async Task DownloadChallengeLevels(
        Language language,
        Dictionary<ChallengeType, int> downloadIdx,
        ChallengeType targetType
    )
    {
        foreach (
            var type in downloadIdx.Keys.Where(key => targetType == ChallengeType.None || key == targetType).ToList()
        )
            downloadIdx[type] = await DownloadChallengeLevels(language, type, downloadIdx[type], ChallengeLevelsPerJob);
        // The player may have changed the language meanwhile.
        MainThread.Post(() =>
            PlayerProgress.SetLanguageSensitive(language, PPK.ChallengeDownloadIdx, Json.Serialize(downloadIdx))
        );
    }

    /// <summary>Returns the new last level on disk. A failed attempt is repeated, but uses up a pass.</summary>
    public static async Task<int> DownloadChallengeLevels(
        Language language,
        ChallengeType type,
        int lastDownloadedIdx,
        int buffer
    )
    {
        var repository = new ChallengeLevelRepository();
        for (var pass = 0; pass < buffer; pass++)
        {
            try
            {
                var path = ChallengeLevelFiles.PathOf(language, type, lastDownloadedIdx + 1);
                if (!File.Exists(path))
                {
                    if (await repository.GetLevel(language, type, lastDownloadedIdx + 1) is not { } json)
                        break;
                    AtomicFile.Write(path, json);
                }
                lastDownloadedIdx++;
            }
            catch (Exception error)
            {
                Log.Error(
                    $"Challenge level {language}/{type}/{lastDownloadedIdx + 1} was not fetched: {error.Message}"
                );
            }
        }
        return lastDownloadedIdx;
    }
}
