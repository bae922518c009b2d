namespace Vantrel.Economy;

/// <summary>What a product can grant. The member's name is also the name of its icon.</summary>
public enum ShopItemType
{
    Gold = 0,
    NoAds = 1,
    HintPowerUp = 2,
    TargetedHintPowerUp = 3,
    SingleLetterPowerUp = 4,
    EventTicket = 6,
    EventPack = 7,
}
