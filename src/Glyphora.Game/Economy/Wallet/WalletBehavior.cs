using ABTest;

namespace Vantrel.Economy;

/// <summary>The one place where gold is spent. A player who cannot pay is offered more, as their profile says.</summary>
public sealed class WalletBehavior : VantrelGameObject
{
    private GoldButtonView? GoldButton => field ??= Scene.Find<GoldButtonView>();

    /// <summary>Pays with a free unit of the power-up if there is one, and otherwise with gold.</summary>
    public bool SpendGold(int goldAmount, PowerUpType powerUp)
    {
        if (PlayerProgress.PowerUpAmount(powerUp) > 0)
        {
            PlayerProgress.AddPowerUpAmount(powerUp, -1);
            return true;
        }
        if (PlayerProgress.UpdateGold(-goldAmount, "", update: true))
        {
            UpdateGoldButton();
            return true;
        }
        OfferGold();
        return false;
    }

    public bool CanAfford(int goldAmount, PowerUpType powerUp) =>
        PlayerProgress.PowerUpAmount(powerUp) > 0 || PlayerProgress.CurrentGoldAmount() >= goldAmount;

    public bool CanPerformPowerUp(PowerUpType powerUp, int goldAmount) => CanAfford(goldAmount, powerUp);

    /// <summary>Adds gold at once, and flies one coin to the counter from whatever earned it.</summary>
    public void EarnedGold(int goldAmount, Node powerUpTransform)
    {
        if (goldAmount <= 0)
            return;
        PlayerProgress.UpdateGold(goldAmount, "BonusOrSecretWord", update: true);
        if (GoldButton is not { } counter)
            return;
        var coin = Node.Spawn(Kit.Coin(90).DrawnAt(GoldButtonView.FlightLayer));
        coin.Node.WorldPosition = powerUpTransform.WorldPosition;
        coin.MoveTo(counter.CoinPosition, 0.5f).OnComplete(coin.Node.Destroy).OnComplete(UpdateGoldButton);
    }

    public void UpdateGoldButton() => GoldButton?.UpdateGoldAmount();

    private void OfferGold()
    {
        if (ToHundoOrNotToHundoABTest.ShouldGoShopWhenNoGold)
        {
            ShopView.NoGoldContext = true;
            Navigation.ToScreen<ShopView>();
        }
        else if (ToHundoOrNotToHundoABTest.ShouldOpenWheelWhenNoGold && PlayerProgress.IsSpinAvailable())
            OpenOnce<LuckyWheelPopupView>();
        else if (ToHundoOrNotToHundoABTest.HasUnlimitedRewarded)
            OpenOnce<HundoRewardedPopupView>();
        else
            OpenOnce<NoGoldRemainedPopupView>();
    }

    private void OpenOnce<T>()
        where T : PopupView
    {
        if (Scene.Find<T>() is null)
            Navigation.ToScreen<T>();
    }
}
