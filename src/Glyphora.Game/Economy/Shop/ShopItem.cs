namespace Vantrel.Economy;

/// <summary>One of the things that a product grants.</summary>
public sealed record ShopItem(ShopItemType ItemType, int Amount);
