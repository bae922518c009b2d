/*
 * Reports starts and closings of an unfinished level and updates its pause time alongside. Showing
 * the manager starts a wait for the level, and the two application handlers cover leaving and
 * returning.
 */
namespace Vantrel.Gameplay;

/// <summary>Reports the start of a level, and each time the player leaves it unfinished and comes back.</summary>
public sealed class TrackingManager : GameplayObject<TrackingManager>
{
    protected override void OnShown() => Run(TrackStart());

    protected override void ExitApplication()
    {
        if (GameBootstrap.IsLevelFinished)
            return;
        PlayerProgress.UpdateLastLevelPauseTime(true);
        Tracking.TrackGameClosed(levelInformation);
    }

    protected override void EnterApplication()
    {
        if (GameBootstrap.IsLevelFinished)
            return;
        After(2, () => PlayerProgress.UpdateLastLevelPauseTime(false));
        Tracking.TrackGameStart(levelInformation);
    }

    private IEnumerator TrackStart()
    {
        // GameplayView sets this key in AnnounceLevel. The finished check follows the wait, so it
        // judges the level as it stands then.
        yield return gameBroker.WaitForInformation(GameBroker.LevelReadyKey, 3);
        if (GameBootstrap.IsLevelFinished)
            yield break;
        Tracking.TrackGameStart(levelInformation);
        PlayerProgress.UpdateLastLevelPauseTime(false);
    }
}
