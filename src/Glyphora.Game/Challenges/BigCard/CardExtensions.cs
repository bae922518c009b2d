namespace Vantrel.Cards;

/// <summary>Puts a card's name on a label.</summary>
public static class CardExtensions
{
    public static void SetCardTitle(this Label text, int cardId, CardCategory cardCategory) =>
        text.Say(CardsData.GetCardInfo(cardId).CardName);
}
