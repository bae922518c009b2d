namespace Vantrel.Economy;

// PENDING(shop)
public sealed class GoldButtonView : VantrelGameObject
{
    public void InsertedGoldAnimation(int amount) => PlayerProgress.UpdateGold(amount, "", true);
}
