namespace Vantrel.Cards;

/// <summary>How hard a card is to come by.</summary>
public enum CardRarity
{
    None,
    Common,
    Rare,
    Epic,
    Extreme,
}
