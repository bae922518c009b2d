namespace Vantrel.Economy;

// PENDING(shop)
public sealed class WalletBehavior : VantrelGameObject
{
    public bool SpendGold(int amount, PowerUpType powerUpType) => PlayerProgress.UpdateGold(-amount, "", true);
}
