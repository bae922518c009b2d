using System.Text.Json;

namespace Vantrel.Gameplay;

// Keeps a stock of challenge levels ahead of the player.
public sealed partial class LevelServer
{
    private Routine? currentChallenges;

    public void TryDownloadNextChallengeLevels() => RestartChallengeDownloads(LSh.Language);

    /// <summary>Tops the stock up beside whatever is running.</summary>
    public void DownloadChallengeLevels() => Run(DownloadChallengeLevels(LSh.Language));

    public IEnumerator DownloadChallengeLevels(Language language)
    {
        yield return WaitForFirebase();
        DownloadChallengeLevelsTargeted(language, ChallengeType.None);
    }

    /// <summary>Queues the download of one type, or with <see cref="ChallengeType.None"/> of all.</summary>
    public void DownloadChallengeLevelsTargeted(Language language, ChallengeType type)
    {
        try
        {
            var stored = PlayerProgress.GetLanguageSensitive(language, PPK.ChallengeDownloadIdx, "");
            var record =
                Json.Deserialize<Dictionary<ChallengeType, int>>(stored)
                ?? Enum.GetValues<ChallengeType>().ToDictionary(each => each, _ => 0);
            LevelServerHelper.DownloadNextChallenges(language, record, type);
        }
        catch (JsonException error)
        {
            Log.Error($"The record of downloaded challenge levels is damaged: {error.Message}");
        }
    }

    private void RestartChallengeDownloads(Language language)
    {
        currentChallenges?.Stop();
        currentChallenges = Run(DownloadChallengeLevels(language));
    }
}
