namespace Vantrel.Gameplay;

/// <summary>Lists the bonus words found in this level, above the cache box that they fill.</summary>
public sealed partial class BonusWordsPopupView : PopupView
{
    private static CacheBoxManager Manager => CacheBoxManager.Instance;

    /// <summary>Does nothing unless it is the popup in front.</summary>
    public void OnClosePopup()
    {
        if (Navigation.CurrentScreen == this)
            Dismiss();
    }

    /// <summary>A full box gets all the attention.</summary>
    public void ToFull() => bugReportButton.Active = false;

    /// <summary>A finished level is reported from its result, which is about to open.</summary>
    public void ToNotFull() => bugReportButton.Active = CurrentGame.IsSinglePlayer && !GameBootstrap.IsLevelFinished;

    protected override void OnCreated()
    {
        closeButton.Clicked += OnClosePopup;
        bugReportButton.Clicked += BugReport;
        CacheBox.BuyButton.Clicked += Manager.OnBuyButtonClick;
        CacheBox.X2BuyButton.Clicked += Manager.OnBuy2xButtonClick;
    }

    protected override void OnShown()
    {
        var puzzle = GameBootstrap.Puzzle;
        foreach (var word in puzzle.SolvedBonusWords)
        {
            var entry = bonusWordsList.Content.Spawn(new BonusWordView());
            entry.SetBonusWord(word);
            entry.SetSecret(puzzle.SolvedSecretWords.ContainsKey(word));
        }
        bonusWordsList.ScrollTo(0);
        emptyText.Active = puzzle.SolvedBonusWords.Count == 0;
        Manager.Draw();
        HeaderView.Instance.BackListener(OnClosePopup);
        AdsService.Instance.LoadRewardedAd();
        Appear();
    }

    protected override void OnHidden()
    {
        foreach (var entry in bonusWordsList.Content.Children)
            entry.Destroy();
    }

    private void BugReport()
    {
        ReportBroker.OfferWordsOf(GameBootstrap.Puzzle);
        ReportBroker.LevelEnd = false;
        Navigation.ToScreen<BugReportPopupView>(closePopup: false);
    }
}
