namespace Vantrel.Gameplay;

/// <summary>
/// The result screen, which holds a panel for each game mode. The shop can open over it, so it may be shown many
/// times for one level: the interstitial and the reward belong to the first showing alone.
/// </summary>
public sealed class LevelCompleteView : PopupView
{
    private readonly SinglePlayerCompleteView singlePlayerCompleteView = new();
    private readonly MultiplayerCompleteView multiplayerCompleteView = new();
    private readonly ChallengeCompleteView challengeCompleteView = new();
    private readonly ICompleteView[] completeViews;
    private ICompleteView current;
    private int? openedRound;
    private int? rewardedRound;

    public LevelCompleteView()
    {
        current = singlePlayerCompleteView;
        completeViews = [singlePlayerCompleteView, multiplayerCompleteView, challengeCompleteView];
        this.DrawnAt(Layers.Page)
            .Add(Kit.Shade())
            .Add(completeViews.Cast<PopupView>().Select(panel => panel.DrawnAt(Layers.Page).Hidden()));
    }

    public void Run()
    {
        ShutDownPanels();
        current = CurrentGame.GameMode switch
        {
            GameMode.SinglePlayer or GameMode.MiniGame => singlePlayerCompleteView,
            GameMode.MultiPlayer => multiplayerCompleteView,
            GameMode.Challenge => challengeCompleteView,
            _ => current,
        };
        if (IsFirstInRound(ref rewardedRound))
            current.GiveRewards();
        current.Draw();
        current.Animate();
        // Once the result is the popup in front, or opening it would hide the box again.
        After(0, CacheBoxManager.Instance.OpenHeld);
    }

    /// <summary>Lets the game catch up after an ad, so that the panel's entrance is not skipped.</summary>
    public void RunDelayed()
    {
        if (IsShown)
            Run(AfterTwoFrames());

        IEnumerator AfterTwoFrames()
        {
            yield return null;
            yield return null;
            Run();
        }
    }

    protected override void OnShown()
    {
        HeaderView.Instance.LevelFinished();
        Navigation.Get<GameplayView>().SafeArea.Active = false;
        if (IsFirstInRound(ref openedRound) && Config.InterBeforeLevelComplete && !CurrentGame.IsMultiplayer)
        {
            AdsService.Instance.ShowIntersitialAd(
                _ => RunDelayed(),
                CurrentGame.IsChallenge ? AdsPlacement.ChallengeIntersititial : AdsPlacement.SinglePlayerIntersititial
            );
        }
        else
        {
            Run();
        }
    }

    protected override void OnHidden() => ShutDownPanels();

    private static bool IsFirstInRound(ref int? lastRound)
    {
        var isFirst = lastRound != GameBootstrap.Round;
        lastRound = GameBootstrap.Round;
        return isFirst;
    }

    private void ShutDownPanels()
    {
        foreach (var panel in completeViews)
            panel.ShutDown();
    }
}
