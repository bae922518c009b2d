namespace Vantrel.Cards;

// PENDING(collection)
public enum CardCategory
{
    Art,
    Cities,
    Wildlife,
    Famous,
    Wonders,
}
