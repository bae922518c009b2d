/*
 * Reacts to two events while shown: a selected language restarts the routine that settles the
 * level set and queues downloads, and a level change tops the queue up. The stored level set
 * status carries the choice between runs, so only a language still marked NotAsked goes through
 * the draw. The fetching itself is left to LevelServerHelper.
 */
using ABTest;

namespace Vantrel.Gameplay;

/// <summary>Chooses the player's level set once for each language, and keeps the coming levels downloaded.</summary>
public sealed partial class LevelServer : VantrelSingleton<LevelServer>
{
    /// <summary>
    /// At level 10 the range is 10 to 310, and at level 20 it is 20 to 320; DownloadLevel skips
    /// files that exist or were already asked for.
    /// </summary>
    private const int LevelBuffer = 300;
    private const int TopUpEvery = 10;

    private Routine? currentSinglePlayer;

    /// <summary>Ends once the downloads are queued; it does not wait for them.</summary>
    public IEnumerator CheckAndDownloadLevels(Language language)
    {
        yield return WaitForFirebase();
        if (PlayerProgress.GetLevelsetStatus(language) == LevelsetStatus.NotAsked)
        {
            var choice = LevelServerHelper.SelectLevelSet(language);
            choice.Forget();
            yield return WaitForTask(choice);
            // The success test must come first, because GetResult would rethrow a failure. A
            // failed draw leaves the status at NotAsked, so a later run tries again, whereas a set
            // that Adopt refuses is recorded as NotExists and is not drawn again.
            if (!choice.IsCompletedSuccessfully || !Adopt(language, choice.GetAwaiter().GetResult()))
                yield break;
        }
        DownloadFrom(language, LSh.CurrentLevel);
    }

    public void HandleRemoteLevels(Language language)
    {
        currentSinglePlayer?.Stop();
        currentSinglePlayer = Run(CheckAndDownloadLevels(language));
        RestartChallengeDownloads(language);
    }

    public void HandleLevelChange(int level)
    {
        if (level % TopUpEvery == 0)
            DownloadFrom(LSh.Language, level);
    }

    protected override void OnShown()
    {
        if (PlayerProgress.HasEvent(GameEvent.LanguageSelected))
            HandleRemoteLevels(LSh.Language);
        LSh.OnLanguageSelected += HandleRemoteLevels;
        PlayerProgress.OnLevelChanged += HandleLevelChange;
    }

    /// <summary>
    /// Mirrors OnShown; a handler left behind would run twice per event after the next showing.
    /// </summary>
    protected override void OnHidden()
    {
        LSh.OnLanguageSelected -= HandleRemoteLevels;
        PlayerProgress.OnLevelChanged -= HandleLevelChange;
    }

    private static bool Adopt(Language language, LevelsetMeta? set)
    {
        if (set is null || set.LevelCount == 0 || !LevelsetMeta.IsPlainName(set.LevelsetName))
        {
            PlayerProgress.SetLevelsetStatus(language, LevelsetStatus.NotExists);
            return false;
        }
        PlayerProgress.SetLevelset(language, set.LevelsetName);
        PlayerProgress.SetLevelsetCount(set.LevelsetName, set.LevelCount);
        PlayerProgress.SetLevelsetStatus(language, LevelsetStatus.Healty);
        ToHundoOrNotToHundoABTest.Initialize(language, set.GoldConfig);
        return true;
    }

    private static void DownloadFrom(Language language, int level) =>
        LevelServerHelper.DownloadLevelSet(
            language,
            PlayerProgress.GetLevelsetName(language),
            level,
            level + LevelBuffer
        );
}
