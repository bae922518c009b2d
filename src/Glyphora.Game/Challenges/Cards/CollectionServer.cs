/*
 * Starts passes that fetch missing card pictures, which CollectionServerHelper picks and downloads
 * on a worker. When shown, it asks for a pass at once if a language was chosen in an earlier run,
 * and otherwise at the first selection. A pass waits for the backend before it is queued.
 */
namespace Vantrel.Cards;

/// <summary>Decides when the pictures of owned and coming cards are fetched, and how far ahead.</summary>
public sealed class CollectionServer : VantrelSingleton<CollectionServer>
{
    private const int SinglePlayerLookAhead = 10;
    private const int ChallengeLookAhead = 7;

    private Routine? pendingPass;
    private bool isFirstRun;

    /// <summary>Asks for a pass, in place of one that still waits for the backend.</summary>
    public void HandleRemoteCards()
    {
        // Stops only the waiting: a pass already handed to the worker runs on.
        pendingPass?.Stop();
        pendingPass = Run(CheckAndDownloadCards());
    }

    public void HandleCategoryClaim(CardCategory category) =>
        CollectionServerHelper.HandleCategory(category, CardsManager.ClaimedCards);

    protected override void OnShown()
    {
        // The folder comes first because the next call looks in it, and outdated pictures are
        // renamed before a pass, which would otherwise count them as present.
        CardImages.PersistentDataPath = App.DataFolder;
        CardImages.ForgetOutdatedPictures();
        isFirstRun = !PlayerProgress.HasEvent(GameEvent.LanguageSelected);
        if (!isFirstRun)
            HandleRemoteCards();
        LSh.OnLanguageSelected += HandleLanguageChange;
    }

    protected override void OnHidden() => LSh.OnLanguageSelected -= HandleLanguageChange;

    private void HandleLanguageChange(Language language)
    {
        if (!isFirstRun)
            return;
        isFirstRun = false;
        HandleRemoteCards();
    }

    private static IEnumerator CheckAndDownloadCards()
    {
        yield return WaitForFirebase();
        // Progress is read after the wait, so the pass uses it as it stands then. If the last
        // Wonder offered has order 22, the target is 29 and orders 22 to 28 are covered.
        CollectionServerHelper.CheckAndDownloadDownload(
            LSh.Language,
            CardsManager.ClaimedCards,
            LSh.CurrentLevel / CardsConfig.CardUnlockRateInLevels + SinglePlayerLookAhead,
            PlayerProgress.Get(PPK.LastGivenChallengeCardIndex, 0) + ChallengeLookAhead
        );
    }
}
