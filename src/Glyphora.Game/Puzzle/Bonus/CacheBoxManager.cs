namespace Vantrel.Gameplay;

/// <summary>
/// The cache box, into which bonus and secret words drop gold until the player collects it. Each time it is emptied
/// full, it holds more.
/// </summary>
public sealed class CacheBoxManager : VantrelSingleton<CacheBoxManager>
{
    private const int CapacityStep = 10;
    private const int LargestCapacity = 40;
    private const float PayOutSeconds = 5.3f;

    private bool isOpeningHeld;

    public bool IsFull => GoldAmount >= GetCacheBoxMaxGold();

    public int GoldAmount
    {
        get => PlayerProgress.Get(PPK.BonusCacheGoldAmount, 0);
        private set => PlayerProgress.Set(PPK.BonusCacheGoldAmount, value);
    }

    private static GoldButtonView Wallet => Scene.Find<GoldButtonView>(includeHidden: true)!;

    private BonusWordsPopupView BonusPopup => Navigation.Get<BonusWordsPopupView>();

    private CacheBoxView View => BonusPopup.CacheBox;

    public int GetCacheBoxMaxGold() => PlayerProgress.Get(PPK.CacheBoxMaxGold, CapacityStep);

    public void IncreaseCacheBoxMaxGold() =>
        PlayerProgress.Set(PPK.CacheBoxMaxGold, Math.Min(GetCacheBoxMaxGold() + CapacityStep, LargestCapacity));

    public void BonusWordFound(bool isSecret)
    {
        var wasFull = IsFull;
        var gold = isSecret ? Config.BonusCacheGoldSecret : Config.BonusCacheGoldBonus;
        GoldAmount = Math.Min(GetCacheBoxMaxGold(), GoldAmount + gold);
        SetText();

        // The box opens on the result, so that it never covers a board in play, where the drags would land on it. A
        // word may land after its level was left; the full box then waits on the next board.
        if (IsFull && !wasFull && Scene.Find<GameplayActionsManager>() is { } board)
        {
            isOpeningHeld = true;
            board.BonusAnimationToFull();
        }
    }

    /// <summary>Opens over the result the box that filled during the level, unless it has been emptied meanwhile.</summary>
    public void OpenHeld()
    {
        if (!isOpeningHeld)
            return;
        isOpeningHeld = false;
        if (IsFull)
            Navigation.ToScreen<BonusWordsPopupView>(closePopup: false);
    }

    public void SetText() => View.ShowAmount(GoldAmount, GetCacheBoxMaxGold());

    /// <summary>Draws the box in the popup and on the board, and tells whether it is full.</summary>
    public bool Draw()
    {
        SetText();
        View.ShowState(IsFull);
        Scene.Find<GameplayActionsManager>()?.BonusAnimationToFull();
        if (IsFull)
            BonusPopup.ToFull();
        else
            BonusPopup.ToNotFull();
        return IsFull;
    }

    public void OnBuyButtonClick() => PayOut(View.BuyButton, factor: 1);

    public void OnBuy2xButtonClick()
    {
        if (GoldAmount <= 0)
            return;
        AdsService.Instance.ShowRewardedAd(
            result =>
            {
                if (result == AdViewResult.Viewed)
                    PayOut(View.X2BuyButton, factor: 2);
                else
                    AdsService.Instance.LoadRewardedAd();
            },
            AdsPlacement.CacheBoxRewarded
        );
    }

    public void OpenAnimation()
    {
        if (IsFull)
            IncreaseCacheBoxMaxGold();
        View.Open();
    }

    private void PayOut(CollectButton button, int factor)
    {
        if (GoldAmount <= 0)
            return;
        OpenAnimation();
        GoldButtonView.ScreenCoin = button.Gem;
        Wallet.EarnedGold(factor * GoldAmount);
        GoldAmount = 0;
        SetText();
        Scene.Find<GameplayActionsManager>()?.BonusAnimationToNormal();
        Run(Redraw());
    }

    // The player may have gone on meanwhile, and then the popup in front is not this one's to close.
    private IEnumerator Redraw()
    {
        yield return Wait.Seconds(PayOutSeconds);
        BonusPopup.OnClosePopup();
        yield return Wait.Seconds(1);
        Draw();
    }
}
