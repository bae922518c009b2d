namespace Vantrel.Cards;

/// <summary>The five sets of the collection. Wonders are won in challenges, the others every fifth level.</summary>
public enum CardCategory
{
    Art,
    Cities,
    Wildlife,
    Famous,
    Wonders,
}
