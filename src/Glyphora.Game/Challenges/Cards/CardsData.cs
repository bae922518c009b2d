namespace Vantrel.Cards;

// PENDING(collection)
public static class CardsData
{
    public static CardCategory GetCardCategory(int id) =>
        ((id - 1) / 1000) switch
        {
            1 => CardCategory.Famous,
            2 => CardCategory.Wildlife,
            3 => CardCategory.Cities,
            4 => CardCategory.Art,
            _ => CardCategory.Wonders,
        };

    public static CardInfo GetCardInfo(Language language, int cardId) => new("");
}
