using ABTest;

namespace Vantrel.Gameplay;

/// <summary>
/// The result of a numbered level: its gold or, on every fifth, a card, and how far the next card is.
/// </summary>
public sealed partial class SinglePlayerCompleteView : PopupView, ICompleteView
{
    private const int LevelsPerCard = 5;
    private const float FillSeconds = 1.25f;

    private CardDescription? nextCard;
    private int cardRewardCompletePercentage;
    private int cardRewardPlayed;
    private bool owesCelebration;

    private bool IsCardLevel => cardRewardCompletePercentage == 100;

    /// <summary>
    /// The way to the next card in percent, once the level counter has moved on; 0 when none is left.
    /// </summary>
    public int GetCardProgressNormalLogic()
    {
        if (nextCard is null || CardsManager.IsAllCardsClaimed)
            return 0;
        var place = (LSh.CurrentLevel - 1) % LevelsPerCard;
        cardRewardPlayed = place == 0 ? LevelsPerCard : place;
        return 100 * cardRewardPlayed / LevelsPerCard;
    }

    // The gold is only shown here: the broker has paid it, also on a card level.
    public void GiveRewards()
    {
        nextCard = CardsManager.NextCard;
        cardRewardCompletePercentage = GetCardProgressNormalLogic();
        if (IsCardLevel)
            ClaimCard(nextCard.CardId);
        goldRewardText.Text = $"+ {(IsCardLevel ? 0 : ToHundoOrNotToHundoABTest.LevelEndRewardAmount)}";
        justGoldReward.Active = !IsCardLevel;
        justCardReward.Active = IsCardLevel;
        Audio.PlaySound(IsCardLevel ? AudioId.LevelComplete_CardEnding : AudioId.LevelComplete_GoldEnding);
        owesCelebration = true;
    }

    public void Draw()
    {
        levelNameText.Text = LevelName.GetPreviousLevelName();
        captionText.Say(IsCardLevel ? TextNames.NewCard : TextNames.CompletedText);
        cardProgressAnimator.Active = cardRewardCompletePercentage > 0;
        Active = true;
    }

    public void Animate()
    {
        if (cardProgressAnimator.Active)
            cardProgressAnimator.Play(cardRewardPlayed, LevelsPerCard, FillSeconds);
        if (owesCelebration)
            Celebrate();
        owesCelebration = false;
    }

    public void ShutDown() => Active = false;

    protected override void OnCreated()
    {
        nextButton.Clicked += OnNextButtonClick;
        reportButton.Clicked += Report;
    }

    protected override void OnShown() => Appear();

    protected override void OnHidden() => celebration?.Kill(complete: true);

    private void ClaimCard(int cardId)
    {
        PlayerProgress.Set(PPK.LatestCardClaimLevel, LSh.CurrentLevel - 1);
        CardsManager.ClaimCard();
        Scene.Find<CollectionServer>()?.HandleRemoteCards();
        cardView.SetCard(cardId);
        cardView.ShowTitle(CardsData.GetCardInfo(LSh.Language, cardId).CardName);
        cardView.PreventWallpaper();
    }

    private void Report()
    {
        ReportBroker.LevelEnd = true;
        Navigation.ToScreen<BugReportPopupView>(closePopup: false);
    }

    private void OnNextButtonClick() =>
        Disappear(() =>
        {
            // Also a popup that the result covered as it opened: it would come back over the next level.
            Navigation.CloseAllPopups();
            if (Config.InterBeforeLevelComplete)
            {
                Navigation.ToGameplayScreen();
                return;
            }
            AdsService.Instance.ShowIntersitialAd(
                _ => Navigation.ToGameplayScreen(),
                AdsPlacement.SinglePlayerIntersititial
            );
        });
}
